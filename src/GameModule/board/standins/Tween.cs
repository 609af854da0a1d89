using Engine;

namespace BoardStandIns;

/// <summary>
/// One running tween: an eased 0..1 progress handed to an apply step. It measures game time the way
/// routines do, so a tween and a routine wait of the same length started together end in the same
/// frame. The start value is read when the tween starts, not when it is built.
/// </summary>
public sealed class Tween
{
    readonly GameClock clock;
    readonly Action<float> apply;
    readonly Action? readStart;
    Action? onStart, onComplete;
    readonly double createdAt;
    double startAt, endAt;
    bool started, backwards;

    internal Tween(GameClock clock, SceneObject? target, float duration, Action<float> apply, Action? readStart)
    {
        this.clock = clock;
        Target = target;
        Duration = duration;
        this.apply = apply;
        this.readStart = readStart;
        createdAt = clock.TimePrecise;
        Schedule();
    }

    public SceneObject? Target { get; }
    public float Duration { get; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public bool IsAlive { get; private set; } = true;
    public bool Loops { get; private set; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetDelay(float delay)
    {
        delayTime = delay;
        Schedule();
        return this;
    }

    public Tween SetYoyoForever() { Loops = true; return this; }
    public Tween OnStart(Action action) { onStart = action; return this; }
    public Tween OnComplete(Action action) { onComplete = action; return this; }

    float delayTime;

    void Schedule()
    {
        startAt = createdAt + delayTime;
        endAt = startAt + Duration;
    }

    /// <summary>Stops where it stands; no callback runs.</summary>
    public void Kill() => IsAlive = false;

    /// <summary>Jumps to the end and runs the pending callbacks.</summary>
    public void Complete()
    {
        if (!IsAlive) return;
        if (!started) Begin();
        if (!IsAlive) return;
        apply(Loops ? 0f : 1f);
        IsAlive = false;
        onComplete?.Invoke();
    }

    internal void Step()
    {
        if (!IsAlive) return;
        var now = clock.TimePrecise;
        if (now < startAt) return;
        if (!started)
        {
            Begin();
            if (!IsAlive) return;
        }
        if (Loops)
        {
            if (Duration <= 0f) return;
            var laps = (now - startAt) / Duration;
            var lap = (long)laps;
            backwards = (lap & 1) == 1;
            Apply((float)(laps - lap));
            return;
        }
        if (now >= endAt)
        {
            apply(1f);
            IsAlive = false;
            onComplete?.Invoke();
            return;
        }
        Apply((float)((now - startAt) / Duration));
    }

    void Begin()
    {
        started = true;
        readStart?.Invoke();
        onStart?.Invoke();
    }

    void Apply(float t) => apply(EaseCurve.Evaluate(Ease, backwards ? 1f - t : t));
}
