namespace Engine.Tweening;

/// <summary>Calls an action at the end of each loop: a delayed call, or a callback inside a sequence.</summary>
internal sealed class CallTween : Tween
{
    Action action = null!;

    CallTween() : base(0f) { }

    internal static CallTween Spare() => new();

    internal override bool Poolable => true;

    /// <summary>A call from the pool, not yet playing: the caller adds it to the engine or to a sequence.</summary>
    internal static CallTween Make(TweenPool pool, float delay, Action action)
    {
        var tween = pool.Take<CallTween>() ?? new CallTween();
        tween.Renew(delay);
        tween.action = action;
        return tween;
    }

    private protected override void Render(int loop, double loopTime, bool callbacks)
    {
        if (callbacks && loopTime >= loopDuration) action();
    }
}
