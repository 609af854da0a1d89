using System.Numerics;
using Engine.Audio;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Engine;

/// <summary>
/// One live scene: the object tree, its clocks, and the systems that step it. A host calls
/// <see cref="Step"/> once per frame.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();

    public Scene()
    {
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(Time);
        Timers = new TimerQueue(Time);
        Tweens = new TweenEngine(Time);
        Physics = new PhysicsWorld(this);
        Pointer = new PointerDispatcher(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem();
        Rendering = new RenderSettings();
    }

    public GameClock Time { get; } = new();
    public InputState Input { get; } = new();
    public TweenEngine Tweens { get; }
    public PhysicsWorld Physics { get; }
    public PointerDispatcher Pointer { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public RenderSettings Rendering { get; }

    /// <summary>Shared random generator; the host seeds it.</summary>
    public Random Random { get; set; } = new();

    public IReadOnlyList<SceneObject> Roots => roots;
    internal List<SceneObject> MutableRoots => roots;
    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal TimerQueue Timers { get; }

    public int RunningRoutineCount => Routines.Count;

    /// <summary>Keeps <paramref name="count"/> spare timers for one-shot <see cref="Component.Invoke"/> calls, so the first busy moments of play make none.</summary>
    public void ReserveTimers(int count) => Timers.Reserve(count);
    public int LiveComponentCount => Lifecycle.LiveCount;

    /// <summary>Raised for each object of a destroyed tree, before it leaves the scene.</summary>
    public event Action<SceneObject>? ObjectDestroyed;

    // ---- building ---------------------------------------------------------------------------

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        if (parent is null) roots.Add(o);
        else o.SetParentInitial(parent);
        return o;
    }

    /// <summary>
    /// Runs <paramref name="build"/> with awake steps held back, then wakes every component it
    /// added in creation order, so components can find each other when they wake.
    /// </summary>
    public void Build(Action build)
    {
        Lifecycle.BeginDefer();
        try { build(); }
        finally { Lifecycle.EndDefer(); }
    }

    /// <summary>Creates a template's tree; with no parent it stands at the template's own position and rotation.</summary>
    public SceneObject Create(Template template, SceneObject? parent = null) =>
        Create(template, parent is null ? template.Position : parent.TransformPoint(template.Position), template.Rotation, parent);

    public SceneObject Create(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        // Not through Build: a closure per created tree adds up when a line of blocks spawns.
        Lifecycle.BeginDefer();
        try
        {
            var root = CreateObject(template.Name, parent);
            root.Position = position;
            root.Rotation = rotation;
            template.Build(root);
            return root;
        }
        finally { Lifecycle.EndDefer(); }
    }

    // ---- destruction ------------------------------------------------------------------------

    /// <summary>Destroys at the end of this frame. Asking again before then changes nothing.</summary>
    public void Destroy(SceneObject o) => Lifecycle.QueueDestroy(o);

    public void Destroy(Component c) => Lifecycle.QueueDestroy(c);

    public void DestroyImmediate(SceneObject o) => Lifecycle.DestroyNow(o);

    /// <summary>Tears the whole scene down: every component gets its destroy step, every routine and tween stops.</summary>
    public void Clear()
    {
        Lifecycle.DestroyEverything();
        Routines.StopAll();
        Timers.CancelAll();
        Tweens.KillAll();
    }

    internal void NotifyDestroyed(SceneObject o)
    {
        Tweens.KillTargetsOf(o);
        ObjectDestroyed?.Invoke(o);
    }

    internal void AddRoot(SceneObject o) => roots.Add(o);
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    // ---- lookup -----------------------------------------------------------------------------

    /// <summary>The first live component of a type on an active object, depth-first in tree order.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        for (var i = 0; i < roots.Count; i++) roots[i].CollectInChildren(results, includeInactive);
        return results;
    }

    public SceneObject? FindWithTag(string tag)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindWithTag(roots[i], tag);
            if (found is not null) return found;
        }
        return null;
    }

    // Roots have no parent, so each node's own flags decide as the walk goes down.
    static SceneObject? FindWithTag(SceneObject o, string tag)
    {
        if (!o.ActiveUnderActiveParent) return null;
        if (o.Tag == tag) return o;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindWithTag(children[i], tag);
            if (found is not null) return found;
        }
        return null;
    }

    // ---- the frame --------------------------------------------------------------------------

    /// <summary>
    /// One frame: clocks, first-frame steps, pointer delivery, updates, tweens, routines, timers,
    /// late updates, end-of-frame routines, deferred destruction, sound.
    /// </summary>
    public void Step(float unscaledDeltaTime)
    {
        Time.Advance(unscaledDeltaTime);
        Lifecycle.RunStarts();
        Ui.HandleKeys();
        Pointer.Dispatch();
        Lifecycle.RunUpdates();
        // Tweens before routines: a routine that waits as long as a tween runs finds it finished.
        Tweens.Step();
        Routines.Step(endOfFrame: false);
        Timers.Step();
        Lifecycle.RunLateUpdates();
        Routines.Step(endOfFrame: true);
        Lifecycle.FlushDestroyQueue();
        Audio.Step(unscaledDeltaTime);
        Input.EndFrame();
    }

    /// <summary>A delayed call that belongs to no component, in game or real time.</summary>
    public Timer DelayedCall(float delay, Action action, bool realTime = false) => Timers.Start(null, action, delay, 0f, realTime);
}
