using System.Numerics;

namespace Desktop.Rendering.Geometry;

/// <summary>
/// A box with rounded edges and corners: each face is a grid whose outer bands are pushed onto
/// quarter circles, so long blocks keep round ends without a dense middle.
/// </summary>
static class RoundedBox
{
    const int CornerSteps = 2;

    public static MeshBuilder Build(Vector3 size, float cornerRadius)
    {
        var half = size * 0.5f;
        var radius = Math.Clamp(cornerRadius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(radius);
        var builder = new MeshBuilder();
        // Each face: its outward axis, and two in-face axes ordered so (u x v) points outwards.
        // The face towards the camera (+Z here) goes first and the far one last, so in a shape drawn
        // from both sides the depth test spares the inner faces that the front hides.
        Face(builder, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, half, inner, radius);
        Face(builder, Vector3.UnitX, Vector3.UnitZ * -1, Vector3.UnitY, half, inner, radius);
        Face(builder, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, half, inner, radius);
        Face(builder, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, half, inner, radius);
        Face(builder, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, half, inner, radius);
        Face(builder, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, half, inner, radius);
        return builder;
    }

    static void Face(MeshBuilder builder, Vector3 normal, Vector3 u, Vector3 v, Vector3 half, Vector3 inner, float radius)
    {
        var us = Steps(Extent(u, half), radius);
        var vs = Steps(Extent(v, half), radius);
        var depth = Extent(normal, half);
        var first = builder.VertexCount;
        for (var j = 0; j < vs.Length; j++)
        for (var i = 0; i < us.Length; i++)
        {
            var onBox = normal * depth + u * us[i] + v * vs[j];
            var core = Vector3.Clamp(onBox, -inner, inner);
            var offset = onBox - core;
            var n = offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : normal;
            var uv = new Vector2((us[i] / Extent(u, half) + 1f) * 0.5f, 1f - (vs[j] / Extent(v, half) + 1f) * 0.5f);
            builder.Vertex(radius > 0 ? core + n * radius : onBox, n, uv);
        }
        var row = us.Length;
        for (var j = 0; j < vs.Length - 1; j++)
        for (var i = 0; i < us.Length - 1; i++)
        {
            var a = first + j * row + i;
            builder.Quad(a, a + 1, a + row + 1, a + row);
        }
    }

    static float Extent(Vector3 axis, Vector3 half) => MathF.Abs(Vector3.Dot(axis, half));

    /// <summary>Grid lines along one axis: fine steps in both rounded bands, none in the flat middle.</summary>
    static float[] Steps(float halfLength, float radius)
    {
        if (radius <= 0) return new[] { -halfLength, halfLength };
        var steps = new float[(CornerSteps + 1) * 2];
        for (var k = 0; k <= CornerSteps; k++)
        {
            // Evenly spaced in angle round the quarter circle.
            var along = radius * (1f - MathF.Cos(k * MathF.PI * 0.5f / CornerSteps));
            steps[k] = -halfLength + along;
            steps[steps.Length - 1 - k] = halfLength - along;
        }
        return steps;
    }
}
