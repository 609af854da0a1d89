using Engine.Tweening;

namespace Engine.Feedback;

/// <summary>An effect played by one tween, on the player's clock. Playing it again replaces the running tween.</summary>
public abstract class TweenEffect : FeedbackEffect
{
    Tween? tween;

    public float Duration { get; set; } = 0.2f;
    public Ease Ease { get; set; } = Ease.OutQuad;
    public int Loops { get; set; } = 1;
    public LoopType LoopType { get; set; }

    /// <summary>The object acted on; the player's own when unset.</summary>
    public SceneObject? Target { get; set; }

    protected SceneObject TargetObject => Target ?? Owner;

    protected override bool IsRunning => tween is { IsActive: true };

    protected abstract Tweener CreateTween();

    /// <summary>Stops a running tween to make way (or on Stop). By default it stops where it stands.</summary>
    protected virtual void Interrupt(Tween running) => running.Kill();

    protected override void OnPlay()
    {
        if (tween is not null)
        {
            if (tween.IsActive) Interrupt(tween);
            // Only this effect holds its tween: the next play may reuse it.
            Owner.Scene.Tweens.Release(tween);
        }
        tween = CreateTween()
            .SetEase(Ease)
            .SetLoops(Loops, LoopType)
            .SetIgnoreTimeScale(Player.IgnoreTimeScale);
    }

    protected override void OnStop()
    {
        if (tween is { IsActive: true }) Interrupt(tween);
    }

    protected override void OnIdle()
    {
        if (tween is null || tween.IsActive) return;
        Owner.Scene.Tweens.Release(tween);
        tween = null;
    }

    protected override void OnSkipToEnd()
    {
        if (!HasStarted) OnPlay();
        if (tween is { IsActive: true }) tween.Complete();
    }
}
