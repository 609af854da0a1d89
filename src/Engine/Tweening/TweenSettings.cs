namespace Engine.Tweening;

/// <summary>
/// Fluent options, e.g. <c>obj.TweenPosition(to, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f)</c>.
/// Timing options (delay, loops, speed) must be set before the tween starts playing and before it
/// joins a sequence; callbacks replace any set before.
/// </summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.ThrowIfLocked(nameof(SetDelay));
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a delay cannot be negative");
        tween.delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times in all (-1: for ever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.ThrowIfLocked(nameof(SetLoops));
        if (loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "loops are a count, or -1 for ever");
        tween.loops = loops == 0 ? 1 : loops;
        tween.loopType = type;
        return tween;
    }

    /// <summary>Runs on unscaled time, so the tween keeps its pace whatever the time scale.</summary>
    public static T SetIgnoreTimeScale<T>(this T tween, bool ignore = true) where T : Tween
    {
        tween.ignoreTimeScale = ignore;
        return tween;
    }

    /// <summary>What the tween belongs to: <see cref="TweenEngine.Kill"/> finds it by this, and destroying the object (or the component's object) kills it.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>
    /// The maker keeps no reference to the tween past its end, so the engine may reuse it for a
    /// tween made later: for fire-and-forget tweens, set while making them.
    /// </summary>
    public static T SetRecyclable<T>(this T tween) where T : Tween
    {
        if (!tween.Listed || !tween.IsLiveState) throw new InvalidOperationException("a tween is made recyclable while it is being made; release an ended one through the engine");
        tween.Released = true;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tweener
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>An ease with its overshoot (the back eases' swing past the ends).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tweener
    {
        tween.ease = ease;
        tween.overshoot = overshoot;
        return tween;
    }

    /// <summary>
    /// Reads the duration given at creation as units (degrees, for rotations) per second; the
    /// duration follows from the distance when the tween starts.
    /// </summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true) where T : Tweener
    {
        tween.ThrowIfLocked(nameof(SetSpeedBased));
        if (speedBased && !tween.CanBeSpeedBased) throw new NotSupportedException($"a {tween.GetType().Name} has no distance to cover, so it cannot be speed-based");
        if (speedBased && !(tween.Duration > 0f)) throw new ArgumentOutOfRangeException(nameof(tween), tween.Duration, "a speed must be positive");
        tween.speedBased = speedBased;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.onStart = action;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.onUpdate = action;
        return tween;
    }

    public static T OnStepComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.onStepComplete = action;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.onComplete = action;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.onKill = action;
        return tween;
    }
}
