using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Behaviour attached to a scene object. Steps, in order of a component's life: Awake (when
/// created), OnEnable, Start (before its first frame), Update (every frame), LateUpdate (end of
/// frame), OnDisable, OnDestroy.
/// </summary>
[DynamicallyAccessedMembers(FrameSteps.Looked)]
public abstract class Component
{
    SceneObject? owner;
    bool enabled = true;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");
    public Scene Scene => Object.Scene;
    public GameClock Time => Object.Scene.Time;

    public bool IsDestroyed { get; internal set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnableCalled { get; set; }
    internal bool StartQueued { get; set; }
    /// <summary>Creation order in the scene: the order of every frame step.</summary>
    internal long Serial { get; set; }
    internal bool UpdatePaused { get; private set; }

    /// <summary>
    /// Takes this component out of the frame's update pass while it has nothing to do (an idle
    /// player among hundreds), or puts it back in its place; it keeps its order among the others.
    /// </summary>
    protected bool SkipsUpdates
    {
        get => UpdatePaused;
        set
        {
            if (UpdatePaused == value) return;
            UpdatePaused = value;
            if (owner is not null && !IsDestroyed) Scene.Lifecycle.UpdatePausedChanged(this);
        }
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner is not null && !IsDestroyed) Scene.Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && Awoken && !IsDestroyed && Object.ActiveInHierarchy;

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // ---- routines and timers ---------------------------------------------------------------

    /// <summary>Runs the routine up to its first wait now; it stops when this component is destroyed or its object deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot start a routine on destroyed {GetType().Name} of \"{owner?.Name}\"");
        if (!Object.ActiveInHierarchy) throw new InvalidOperationException($"cannot start a routine on inactive \"{Object.Name}\"");
        return Scene.Routines.Start(this, body);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Scene.Routines.StopOwnedBy(this);

    /// <summary>
    /// Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of game time.
    /// Nobody holds its timer (<see cref="CancelInvokes"/> stops it), so the queue reuses it.
    /// </summary>
    public void Invoke(Action action, float delay) => Scene.Timers.StartOnce(this, action, delay);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="interval"/> seconds.</summary>
    public Timer InvokeRepeating(Action action, float delay, float interval)
    {
        if (interval <= 0) throw new ArgumentOutOfRangeException(nameof(interval), "a repeating timer needs a positive interval");
        return Scene.Timers.Start(this, action, delay, interval, realTime: false);
    }

    public void CancelInvokes() => Scene.Timers.CancelOwnedBy(this);

    // ---- lookups ---------------------------------------------------------------------------

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();
    public T? FindFirst<T>() where T : class => Scene.FindFirst<T>();

    public override string ToString() => $"{GetType().Name} on \"{owner?.Name}\"";
}
