namespace Engine.Tweening;

/// <summary>A tween that moves a value along an ease curve (out-quad unless told otherwise).</summary>
public abstract class Tweener : Tween
{
    internal Ease ease = Ease.OutQuad;
    internal float overshoot = Easing.DefaultOvershoot;
    internal bool speedBased;

    private protected Tweener(float duration) : base(duration) { }

    /// <summary>As <see cref="Tween.Renew"/>, with the ease back to its default.</summary>
    private protected void RenewTweener(float duration)
    {
        Renew(duration);
        ease = Ease.OutQuad;
        overshoot = Easing.DefaultOvershoot;
        speedBased = false;
    }

    /// <summary>Whether the value has a length that a speed can turn into a duration.</summary>
    internal virtual bool CanBeSpeedBased => true;

    /// <summary>Reads the start value(s) from the target.</summary>
    private protected abstract void Capture();

    /// <summary>Distance from the start to the end value, for speed-based tweens.</summary>
    private protected virtual float Measure() => 0f;

    /// <summary>Shows the value at eased progress <paramref name="eased"/>, <paramref name="cycle"/> incremental loops on.</summary>
    private protected abstract void Apply(float eased, int cycle);

    private protected sealed override void Begin()
    {
        Capture();
        // Speed-based tweens were given units per second in place of the duration.
        if (speedBased) loopDuration = Measure() / loopDuration;
    }

    private protected sealed override void Render(int loop, double loopTime, bool callbacks)
    {
        var progress = loopDuration > 0 ? (float)(loopTime / loopDuration) : 1f;
        var cycle = 0;
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) progress = 1f - progress;
        else if (loopType == LoopType.Incremental) cycle = loop;
        Apply(Easing.Evaluate(ease, progress, overshoot), cycle);
    }
}
