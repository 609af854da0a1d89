using Engine.Tweening;

namespace Engine.Feedback;

/// <summary>Tweens any number (an opacity, a material property) to <see cref="To"/>, from <see cref="From"/> when set, else from its value at the start.</summary>
public sealed class FloatTweenEffect : TweenEffect
{
    public required Func<float> Getter { get; init; }
    public required Action<float> Setter { get; init; }
    public float To { get; set; }
    public float? From { get; set; }

    protected override Tweener CreateTween()
    {
        if (From is { } from) Setter(from);
        return Player.Scene.Tweens.To(Getter, Setter, To, Duration).SetTarget(TargetObject);
    }
}
