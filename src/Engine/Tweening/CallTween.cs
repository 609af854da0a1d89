namespace Engine.Tweening;

/// <summary>Calls an action at the end of each loop: a delayed call, or a callback inside a sequence.</summary>
internal sealed class CallTween : Tween
{
    readonly Action action;

    public CallTween(float delay, Action action) : base(delay) => this.action = action;

    private protected override void Render(int loop, double loopTime, bool callbacks)
    {
        if (callbacks && loopTime >= loopDuration) action();
    }
}
