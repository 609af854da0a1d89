using System.Numerics;
using Engine;

/// <summary>Rocks back and forth between -limit and +limit degrees; stopping straightens it but keeps the angle to resume from.</summary>
public sealed class UIShakeAnimation : UIAnimation
{
    public float speed;
    public float limit = 30f;
    public float direction = 1f;
    public float currentRotation;

    protected override void Update()
    {
        if (!isPlaying) return;
        currentRotation = Math.Clamp(currentRotation + speed * Time.UnscaledDeltaTime * direction, -limit, limit);
        Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, currentRotation * MathEx.Deg2Rad);
        if (MathF.Abs(MathF.Abs(currentRotation) - limit) < float.Epsilon) direction = -direction;
    }

    public override void Stop()
    {
        base.Stop();
        Object.Rotation = Quaternion.Identity;
    }
}
