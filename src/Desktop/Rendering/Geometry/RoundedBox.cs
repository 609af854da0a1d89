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
        var rounded = radius > 0;
        for (var j = 0; j < vs.Length - 1; j++)
        for (var i = 0; i < us.Length - 1; i++)
        {
            if (rounded && InBand(i, row) && InBand(j, vs.Length)) continue; // a corner, below
            var a = first + j * row + i;
            builder.Quad(a, a + 1, a + row + 1, a + row);
        }
        if (!rounded) return;
        foreach (var ci in (int[])[0, row - 1])
        foreach (var cj in (int[])[0, vs.Length - 1])
            Corner(builder, first, row, ci, cj);
    }

    static bool InBand(int cell, int lines) => cell < CornerSteps || cell >= lines - 1 - CornerSteps;

    /// <summary>
    /// The face's share of a rounded corner, as a fan from the corner's middle point (<paramref name="ci"/>,
    /// <paramref name="cj"/>) to the edge bands' points. The points between on the seams with the
    /// two other faces are left out by all three faces alike, so the box stays closed: the corner is a
    /// few pixels across on screen, where a grid of thin slivers would cost setup for next to nothing.
    /// </summary>
    static void Corner(MeshBuilder builder, int first, int row, int ci, int cj)
    {
        // Where the patch's two seams end, away from the corner's middle point.
        var innerI = ci == 0 ? CornerSteps : ci - CornerSteps;
        var innerJ = cj == 0 ? CornerSteps : cj - CornerSteps;
        int i0 = Math.Min(ci, innerI), i1 = Math.Max(ci, innerI), j0 = Math.Min(cj, innerJ), j1 = Math.Max(cj, innerJ);
        // The patch's rim, counter-clockwise seen from outside as the face's quads wind, from the middle point on.
        var rim = new List<(int I, int J)>();
        for (var i = i0; i < i1; i++) rim.Add((i, j0));
        for (var j = j0; j < j1; j++) rim.Add((i1, j));
        for (var i = i1; i > i0; i--) rim.Add((i, j1));
        for (var j = j1; j > j0; j--) rim.Add((i0, j));
        var start = rim.IndexOf((ci, cj));
        rim = [.. rim[start..], .. rim[..start]];
        rim.RemoveAll(p => p != (ci, cj) && (p.I == ci && p.J != innerJ || p.J == cj && p.I != innerI));
        var middle = first + cj * row + ci;
        for (var k = 1; k < rim.Count - 1; k++)
            builder.Triangle(middle, first + rim[k].J * row + rim[k].I, first + rim[k + 1].J * row + rim[k + 1].I);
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
