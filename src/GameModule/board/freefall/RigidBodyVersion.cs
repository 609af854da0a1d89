using System.Numerics;

/// <summary>
/// Slides sideways with the pointer, snapped to whole multiples of the grid size, keeping its
/// height. Our engine has no rigid bodies: the object moves as a kinematic body would.
/// </summary>
public class RigidBodyVersion : PointerDrag
{
    protected override void Follow(Vector3 pointer)
    {
        var p = Object.Position;
        Object.Position = new Vector3(MathF.Round(pointer.X / gridSize, MidpointRounding.ToEven) * gridSize, p.Y, p.Z);
    }
}
