using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Our scene is left-handed (+Z into the screen); raylib is right-handed (-Z into the screen).
/// Mirroring Z on both sides of every transform keeps shapes, sizes and winding intact, and the
/// camera's own projection then gives the very clip space our picking uses. Matrices come out
/// transposed, as raylib reads them.
/// </summary>
static class RaylibSpace
{
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    public static Vector3 Direction(Vector3 d) => new(d.X, d.Y, -d.Z);

    /// <summary>A world matrix of ours (row vectors) as the model matrix raylib draws with.</summary>
    public static Matrix4x4 Transform(Matrix4x4 world) => Matrix4x4.Transpose(MirrorZ * world * MirrorZ);

    public static Matrix4x4 View(Engine.Rendering.Camera camera) => Matrix4x4.Transpose(MirrorZ * camera.WorldToCameraMatrix * MirrorZ);

    /// <summary>Raylib's camera space looks down -Z; ours looks down +Z, so mirror before projecting.</summary>
    public static Matrix4x4 Projection(Engine.Rendering.Camera camera) => Matrix4x4.Transpose(MirrorZ * camera.ProjectionMatrix);

    public static Raylib_cs.Color ToRaylib(this Engine.Color c) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));
}
