namespace Engine.Tweening;

public enum LoopType
{
    /// <summary>Every loop plays from the start again.</summary>
    Restart,
    /// <summary>Odd loops play backwards, so the tween swings back and forth.</summary>
    Yoyo,
    /// <summary>Every loop continues from where the last one ended.</summary>
    Incremental,
}

internal enum TweenState { Active, Completed, Killed }

/// <summary>
/// Something that plays over time: a value tween, a sequence, a delayed call. Its timeline is the
/// delay, then the loops. Callbacks run in this order: OnStart once (when the delay is over, right
/// after the start values have been read), OnUpdate after every step, OnStepComplete after every
/// loop, OnComplete, and OnKill last, however the tween ended. A tween is gone once it has completed
/// or been killed; only the parts of a looping sequence play again, with it.
/// </summary>
public abstract class Tween
{
    private protected double loopDuration;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal bool ignoreTimeScale;
    internal object? target;
    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;

    TweenState state;
    bool paused, started, reached;
    int currentLoop, version;
    // 0: the end not reached; 1: its OnStepComplete has run; 2: its OnComplete has run too.
    int endStage;
    double time;

    private protected Tween(float duration) => Renew(duration);

    /// <summary>
    /// Fresh settings and a fresh timeline, for a new tween or a pooled one taken again. The version
    /// goes on counting, so a render of the tween's previous life still sees itself interrupted.
    /// </summary>
    private protected void Renew(float duration)
    {
        if (!(duration >= 0f)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "a duration cannot be negative");
        loopDuration = duration;
        delay = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        ignoreTimeScale = false;
        target = null;
        onStart = onUpdate = onStepComplete = onComplete = onKill = null;
        state = TweenState.Active;
        paused = started = reached = false;
        currentLoop = endStage = 0;
        time = 0;
        version++;
        Parent = null;
        Released = AwaitsPool = false;
    }

    /// <summary>Whether the engine may take this tween back for reuse once it has ended (see <see cref="TweenPool"/>).</summary>
    internal virtual bool Poolable => false;

    /// <summary>Set when whoever made the tween keeps no hold on it past its end.</summary>
    internal bool Released { get; set; }

    /// <summary>In the engine's lists of tweens to step.</summary>
    internal bool Listed { get; set; }

    /// <summary>Given back to the pool while still listed: it goes there once the engine drops it.</summary>
    internal bool AwaitsPool { get; set; }

    /// <summary>Length of one loop; for a speed-based tween, known once it has started.</summary>
    public float Duration => (float)loopDuration;

    public object? Target => target;

    /// <summary>Neither completed nor killed (nor part of a sequence that is).</summary>
    public bool IsActive => state == TweenState.Active && (Parent is null || Parent.IsActive);

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => IsActive && !paused && (Parent is null || Parent.IsPlaying);

    public bool IsComplete => state == TweenState.Completed;

    internal Sequence? Parent { get; set; }
    internal bool IsPaused => paused;
    internal bool HasReached => reached;
    internal bool IsLiveState => state == TweenState.Active;
    internal bool IsLoose => Parent is null && state == TweenState.Active;

    /// <summary>Delay plus every loop: the room the tween takes in a sequence.</summary>
    internal double FullDuration => loops < 0 ? double.PositiveInfinity : delay + loops * loopDuration;

    internal bool HasDeadTarget => target is SceneObject { IsDestroyed: true } or Component { IsDestroyed: true };

    /// <summary>The same object, or (for an object) a component on it.</summary>
    internal bool Targets(object candidate) =>
        target is not null && (ReferenceEquals(target, candidate) || (candidate is SceneObject o && target is Component c && c.Object == o));

    // ---- controls ---------------------------------------------------------------------------

    /// <summary>
    /// Jumps to the end value at once. With callbacks, everything still pending runs in order
    /// (OnStart if the tween had not started, a sequence's inner callbacks ahead of the playhead,
    /// OnStepComplete, OnComplete). An endless loop ends at the end of its current loop. OnKill
    /// runs either way.
    /// </summary>
    public void Complete(bool withCallbacks = true)
    {
        ThrowIfPart(nameof(Complete));
        if (state != TweenState.Active) return;
        if (!started)
        {
            RenderAt(Math.Max(time, delay), withCallbacks);
            if (state != TweenState.Active) return;
        }
        if (loops < 0) loops = currentLoop + 1;
        RenderAt(delay + loops * loopDuration, withCallbacks);
        if (state == TweenState.Active) RunEnd(withCallbacks);
    }

    /// <summary>Stops where it stands; only OnKill runs. With <paramref name="complete"/>, completes first.</summary>
    public void Kill(bool complete = false)
    {
        if (state != TweenState.Active) return;
        if (complete) Complete();
        else End(TweenState.Killed);
    }

    public void Pause()
    {
        ThrowIfPart(nameof(Pause));
        paused = true;
    }

    public void Play()
    {
        ThrowIfPart(nameof(Play));
        paused = false;
    }

    // ---- playback -----------------------------------------------------------------------------

    /// <summary>Reads start values (and, speed-based, works out the duration) when the delay is over.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the state at <paramref name="loopTime"/> of loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(int loop, double loopTime, bool callbacks);

    private protected virtual void EndParts(TweenState final) { }

    private protected int Version => version;

    /// <summary>True once a callback has killed, completed or moved this tween since render <paramref name="v"/> began.</summary>
    private protected bool Interrupted(int v) => v != version || state != TweenState.Active;

    internal void Advance(float deltaTime) => RenderAt(time + deltaTime, callbacks: true);

    /// <summary>
    /// Moves the playhead to <paramref name="t"/> (seconds since the tween was created, delay
    /// included). Forward moves run callbacks; backward moves (a sequence swinging back) only
    /// show values.
    /// </summary>
    internal void RenderAt(double t, bool callbacks)
    {
        if (reached && t == time) return;
        var forward = !reached || t > time;
        reached = true;
        time = t;
        var v = ++version;
        if (t < delay)
        {
            if (!forward && started) ShowStart();
            return;
        }
        if (!started)
        {
            started = true;
            Begin();
            if (loops < 0 && loopDuration <= 0) loops = 1; // nothing to repeat for ever
            if (callbacks && onStart is not null)
            {
                onStart();
                if (Interrupted(v)) return;
            }
        }
        Locate(t - delay, out var loop, out var loopTime, out var atEnd);
        if (!forward)
        {
            currentLoop = loop;
            if (!atEnd) endStage = 0;
            Render(loop, loopTime, callbacks: false);
            return;
        }
        while (currentLoop < loop)
        {
            Render(currentLoop, loopDuration, callbacks);
            if (Interrupted(v)) return;
            currentLoop++;
            if (callbacks && onStepComplete is not null)
            {
                onStepComplete();
                if (Interrupted(v)) return;
            }
        }
        Render(loop, loopTime, callbacks);
        if (Interrupted(v)) return;
        if (callbacks && onUpdate is not null)
        {
            onUpdate();
            if (Interrupted(v)) return;
        }
        if (atEnd) RunEnd(callbacks);
    }

    /// <summary>Back to before the start, so a restarting sequence plays this part (and its callbacks) again.</summary>
    internal virtual void Rewind()
    {
        if (!reached) return;
        reached = false;
        time = 0;
        if (started) ShowStart();
    }

    void ShowStart()
    {
        currentLoop = 0;
        endStage = 0;
        Render(0, 0, callbacks: false);
    }

    void Locate(double local, out int loop, out double loopTime, out bool atEnd)
    {
        if (loopDuration <= 0)
        {
            loop = loops - 1;
            loopTime = 0;
            atEnd = true;
            return;
        }
        if (loops > 0 && local >= loops * loopDuration)
        {
            loop = loops - 1;
            loopTime = loopDuration;
            atEnd = true;
            return;
        }
        var whole = Math.Floor(local / loopDuration);
        loop = (int)whole;
        loopTime = Math.Clamp(local - whole * loopDuration, 0, loopDuration);
        atEnd = false;
    }

    // Re-entrant: a callback that completes the tween picks up where this left off.
    void RunEnd(bool callbacks)
    {
        if (endStage == 0)
        {
            endStage = 1;
            if (callbacks && onStepComplete is not null)
            {
                onStepComplete();
                if (state != TweenState.Active) return;
            }
        }
        if (endStage == 1)
        {
            endStage = 2;
            if (callbacks && onComplete is not null)
            {
                onComplete();
                if (state != TweenState.Active) return;
            }
        }
        if (Parent is null && state == TweenState.Active) End(TweenState.Completed);
    }

    internal void End(TweenState final)
    {
        state = final;
        EndParts(final);
        onKill?.Invoke();
    }

    // ---- checks -------------------------------------------------------------------------------

    internal void ThrowIfLocked(string option)
    {
        if (reached) throw new InvalidOperationException($"{option} must be set before the tween starts playing");
        if (Parent is not null) throw new InvalidOperationException($"{option} must be set before the tween joins a sequence");
    }

    internal void ThrowIfNotPlaceable()
    {
        if (Parent is not null) throw new InvalidOperationException("this tween is already part of a sequence");
        if (reached || state != TweenState.Active) throw new InvalidOperationException("only a tween that has not begun playing can join a sequence");
        if (loops < 0) throw new InvalidOperationException("a tween that loops for ever cannot join a sequence: the sequence would never end");
        if (this is Tweener { speedBased: true })
            throw new InvalidOperationException("a speed-based tween cannot join a sequence: its length is only known once it starts");
    }

    void ThrowIfPart(string control)
    {
        if (Parent is not null) throw new InvalidOperationException($"{control} a tween's sequence, not the tween inside it");
    }
}
