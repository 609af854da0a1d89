using System.Numerics;
using Engine;

/// <summary>Spins about the screen's axis at a steady speed, whatever the game's time scale.</summary>
public sealed class UIRotateAnimation : UIAnimation
{
    public float speed;
    public float currentRotation;

    protected override void Update()
    {
        if (!isPlaying) return;
        currentRotation += speed * Time.UnscaledDeltaTime;
        Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, currentRotation * MathEx.Deg2Rad);
    }
}
