using System.Numerics;
using Engine.Tweening;

namespace Engine.Feedback;

/// <summary>Moves the target to a position, world or local.</summary>
public sealed class MoveEffect : TweenEffect
{
    public Vector3 To { get; set; }
    public bool Local { get; set; }

    protected override Tweener CreateTween() =>
        Local ? TargetObject.TweenLocalPosition(To, Duration) : TargetObject.TweenPosition(To, Duration);
}

/// <summary>Scales the target to a local scale.</summary>
public sealed class ScaleEffect : TweenEffect
{
    public Vector3 To { get; set; } = Vector3.One;

    protected override Tweener CreateTween() => TargetObject.TweenScale(To, Duration);
}

/// <summary>Turns the target the short way to a rotation in Euler degrees, world or local.</summary>
public sealed class RotateEffect : TweenEffect
{
    public Vector3 To { get; set; }
    public bool Local { get; set; }

    protected override Tweener CreateTween() =>
        Local ? TargetObject.TweenLocalRotation(To, Duration) : TargetObject.TweenRotation(To, Duration);
}

/// <summary>
/// A punch or shake: it always comes back to rest, so stopping or replaying it mid-way puts the target
/// back at rest first instead of leaving it (and the next one's rest) displaced.
/// </summary>
public abstract class OffsetEffect : TweenEffect
{
    public TransformChannel Channel { get; set; }
    public int Vibrato { get; set; } = 10;

    protected override void Interrupt(Tween running) => running.Complete(withCallbacks: false);
}

public sealed class PunchEffect : OffsetEffect
{
    public Vector3 Punch { get; set; }
    public float Elasticity { get; set; } = 1f;

    protected override Tweener CreateTween() => TargetObject.Punch(Channel, Punch, Duration, Vibrato, Elasticity);
}

public sealed class ShakeEffect : OffsetEffect
{
    public Vector3 Strength { get; set; }
    public float Randomness { get; set; } = 90f;
    public bool FadeOut { get; set; } = true;

    protected override Tweener CreateTween() => TargetObject.Shake(Channel, Duration, Strength, Vibrato, Randomness, FadeOut);
}
