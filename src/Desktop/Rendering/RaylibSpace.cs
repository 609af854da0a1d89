using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Our scene is left-handed (+Z into the screen); raylib is right-handed. Mirroring Z on both
/// sides of every transform keeps shapes, sizes and winding intact.
/// </summary>
static class RaylibSpace
{
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>A world matrix of ours (row vectors) as the column-major matrix raylib draws with.</summary>
    public static Matrix4x4 Transform(Matrix4x4 world) => Matrix4x4.Transpose(MirrorZ * world * MirrorZ);

    public static Raylib_cs.Color ToRaylib(this Engine.Color c) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f), (byte)(Math.Clamp(c.B, 0f, 1f) * 255f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f));
}
