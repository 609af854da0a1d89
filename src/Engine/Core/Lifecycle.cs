namespace Engine;

/// <summary>Runs components' lifecycle steps in the engine's order and keeps the per-frame lists.</summary>
internal sealed class Lifecycle
{
    readonly Scene scene;
    readonly List<Component> live = new();
    // Only the components whose class has an Update or LateUpdate, in the order of live: most
    // components (renderers, hit areas, UI elements) have neither, and a frame need not visit them.
    readonly List<Component> updating = new();
    readonly List<Component> lateUpdating = new();
    readonly List<Component> pendingStart = new();
    readonly List<Component> pendingActivation = new();
    // One per nesting level of batches (a batch made while another wakes), reused across frames.
    readonly Stack<List<Component>> spareBatches = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    int deferDepth;
    int destroyedSinceCompaction;
    long nextSerial;
    // The update pass's place in updating while it runs, kept right as components leave or join it.
    int updateCursor = -1;

    public Lifecycle(Scene scene) => this.scene = scene;

    public int LiveCount => live.Count - destroyedSinceCompaction;

    // ---- creation -----------------------------------------------------------------------------

    public void BeginDefer() => deferDepth++;

    public void EndDefer()
    {
        if (--deferDepth > 0) return;
        // Awake steps of a batch run in creation order, once every object of it exists. The batch
        // is taken out first: one made while it wakes (a template created in an Awake) wakes
        // within that step, as it would outside a batch.
        while (pendingActivation.Count > 0)
        {
            var batch = spareBatches.Count > 0 ? spareBatches.Pop() : new List<Component>();
            batch.AddRange(pendingActivation);
            pendingActivation.Clear();
            for (var i = 0; i < batch.Count; i++) Activate(batch[i]);
            batch.Clear();
            spareBatches.Push(batch);
        }
    }

    public void Added(Component component)
    {
        component.Serial = nextSerial++;
        live.Add(component);
        UiChanged(component);
        var steps = FrameSteps.Of(component.GetType());
        if (steps.Update && !component.UpdatePaused) updating.Add(component);
        if (steps.LateUpdate) lateUpdating.Add(component);
        Activate(component);
    }

    void Activate(Component c)
    {
        if (deferDepth > 0)
        {
            // Also objects switched on and components enabled during a batch: they wake at its end.
            pendingActivation.Add(c);
            return;
        }
        if (c.IsDestroyed || !c.Object.ActiveInHierarchy) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.Awake();
        }
        if (c.Enabled && !c.EnableCalled && !c.IsDestroyed && c.Object.ActiveInHierarchy)
        {
            c.EnableCalled = true;
            c.OnEnable();
            QueueStart(c);
        }
    }

    // Routines end with their object's activity, not with the component's enabled flag; so a
    // disabled component's routines still end when its object goes inactive.
    void Deactivate(Component c, bool objectGoesInactive = true)
    {
        if (objectGoesInactive) scene.Routines.StopOwnedBy(c);
        if (!c.EnableCalled) return;
        c.EnableCalled = false;
        c.OnDisable();
    }

    void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued) return;
        c.StartQueued = true;
        pendingStart.Add(c);
    }

    public void ActiveChanged(SceneObject root, bool nowActive) => Walk(root, nowActive);

    void Walk(SceneObject o, bool nowActive)
    {
        if (nowActive && !o.ActiveInHierarchy) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (nowActive) Activate(components[i]);
            else Deactivate(components[i]);
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue; // its subtree's state did not change
            Walk(child, nowActive);
        }
    }

    public void EnabledChanged(Component c)
    {
        UiChanged(c);
        if (!c.Object.ActiveInHierarchy) return;
        if (c.Enabled) Activate(c);
        else Deactivate(c, objectGoesInactive: false);
    }

    // ---- the frame ----------------------------------------------------------------------------

    public void RunStarts()
    {
        // Starts may create objects; theirs run in this pass too, before anything updates.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            c.StartQueued = false;
            if (c.IsDestroyed || c.Started) continue;
            if (!c.IsActiveAndEnabled) continue; // queued again when enabled
            c.Started = true;
            c.Start();
        }
        pendingStart.Clear();
    }

    public void RunUpdates()
    {
        // Components created during the pass update from the next frame on.
        var newest = nextSerial;
        for (updateCursor = 0; updateCursor < updating.Count; updateCursor++)
        {
            var c = updating[updateCursor];
            if (c.Serial >= newest) break;
            if (c.Started && c.EnableCalled && !c.IsDestroyed) c.Update();
        }
        updateCursor = -1;
    }

    /// <summary>
    /// Puts a component into the update pass at its place in creation order, or takes it out.
    /// During the pass, one that joins ahead of the pass's place updates in this frame, as it
    /// would have had it never left.
    /// </summary>
    public void UpdatePausedChanged(Component c)
    {
        if (!FrameSteps.Of(c.GetType()).Update) return;
        var index = IndexInUpdating(c.Serial);
        if (c.UpdatePaused)
        {
            if (index < 0) return;
            updating.RemoveAt(index);
            if (index <= updateCursor) updateCursor--;
        }
        else
        {
            if (index >= 0) return;
            index = ~index;
            updating.Insert(index, c);
            if (index <= updateCursor) updateCursor++;
        }
    }

    int IndexInUpdating(long serial)
    {
        int low = 0, high = updating.Count - 1;
        while (low <= high)
        {
            var mid = (low + high) >>> 1;
            var s = updating[mid].Serial;
            if (s == serial) return mid;
            if (s < serial) low = mid + 1;
            else high = mid - 1;
        }
        return ~low;
    }

    public void RunLateUpdates()
    {
        var count = lateUpdating.Count;
        for (var i = 0; i < count; i++)
        {
            var c = lateUpdating[i];
            if (c.Started && c.EnableCalled && !c.IsDestroyed) c.LateUpdate();
        }
    }

    // ---- destruction --------------------------------------------------------------------------

    public void QueueDestroy(SceneObject o)
    {
        if (o.IsDestroyed) throw new InvalidOperationException($"\"{o.Name}\" has already been destroyed");
        if (o.DestroyQueued) return;
        o.DestroyQueued = true;
        destroyQueue.Add(o);
    }

    public void QueueDestroy(Component c)
    {
        if (c.IsDestroyed) throw new InvalidOperationException($"{c} has already been destroyed");
        if (!componentDestroyQueue.Contains(c)) componentDestroyQueue.Add(c);
    }

    public void FlushDestroyQueue()
    {
        for (var i = 0; i < destroyQueue.Count; i++)
            if (!destroyQueue[i].IsDestroyed) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        for (var i = 0; i < componentDestroyQueue.Count; i++)
            if (!componentDestroyQueue[i].IsDestroyed) DestroyNow(componentDestroyQueue[i]);
        componentDestroyQueue.Clear();
        if (destroyedSinceCompaction > 0) Compact();
    }

    public void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) throw new InvalidOperationException($"\"{o.Name}\" has already been destroyed");
        TearDown(o);
        o.DetachForDestroy();
        MarkDestroyed(o);
    }

    public void DestroyNow(Component c)
    {
        if (c.IsDestroyed) throw new InvalidOperationException($"{c} has already been destroyed");
        TearDown(c);
        UiChanged(c);
        c.Object.RemoveComponent(c);
    }

    // A layout, canvas or rectangle coming or going on a UI object changes how its canvas places it.
    void UiChanged(Component c)
    {
        if (c.Object.UiRect is not null) scene.Ui.Changed(c.Object);
    }

    void TearDown(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (!components[i].IsDestroyed) TearDown(components[i]);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) TearDown(children[i]);
        scene.NotifyDestroyed(o);
    }

    void TearDown(Component c)
    {
        Deactivate(c);
        c.IsDestroyed = true;
        destroyedSinceCompaction++;
        scene.Routines.StopOwnedBy(c);
        scene.Timers.CancelOwnedBy(c);
        if (c.Awoken) c.OnDestroy();
    }

    static void MarkDestroyed(SceneObject o)
    {
        o.IsDestroyed = true;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) MarkDestroyed(children[i]);
    }

    void Compact()
    {
        live.RemoveAll(IsDestroyed);
        updating.RemoveAll(IsDestroyed);
        lateUpdating.RemoveAll(IsDestroyed);
        destroyedSinceCompaction = 0;
    }

    static readonly Predicate<Component> IsDestroyed = c => c.IsDestroyed;

    public void DestroyEverything()
    {
        var roots = scene.Roots;
        while (roots.Count > 0) DestroyNow(roots[^1]);
        destroyQueue.Clear();
        componentDestroyQueue.Clear();
        pendingStart.Clear();
        pendingActivation.Clear();
        Compact();
    }
}
