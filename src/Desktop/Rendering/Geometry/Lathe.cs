using System.Numerics;

namespace Desktop.Rendering.Geometry;

/// <summary>Shapes turned round the Y axis from a profile of (radius, height) points, bottom to top.</summary>
static class Lathe
{
    const int Segments = 24;

    static readonly int[] NearFirst = Enumerable.Range(0, Segments).OrderByDescending(s => MathF.Sin((s + 0.5f) * MathF.Tau / Segments)).ToArray();

    public static MeshBuilder Build(IReadOnlyList<Vector2> profile)
    {
        var builder = new MeshBuilder();
        var ring = Segments + 1;
        for (var p = 0; p < profile.Count; p++)
        {
            var tangent = profile[Math.Min(p + 1, profile.Count - 1)] - profile[Math.Max(p - 1, 0)];
            // Outward normal of the profile: the tangent turned a quarter clockwise.
            var flat = tangent.LengthSquared() > 0 ? Vector2.Normalize(new Vector2(tangent.Y, -tangent.X)) : Vector2.UnitX;
            for (var s = 0; s <= Segments; s++)
            {
                var angle = s * MathF.Tau / Segments;
                var (sin, cos) = MathF.SinCos(angle);
                var position = new Vector3(profile[p].X * cos, profile[p].Y, profile[p].X * sin);
                var normal = new Vector3(flat.X * cos, flat.Y, flat.X * sin);
                builder.Vertex(position, normal, new Vector2((float)s / Segments, (float)p / (profile.Count - 1)));
            }
        }
        // The half that faces the camera (+Z) first: in a shape drawn from both sides the depth
        // test then spares the far half's pixels that the near half hides.
        foreach (var s in NearFirst)
        for (var p = 0; p < profile.Count - 1; p++)
        {
            var a = p * ring + s;
            // Going up the profile and round towards +Z from +X: this order faces outwards. Where
            // the profile starts or ends on the axis the quad is a triangle, and a band between two
            // equal points (a hard edge: one point, two normals) has nothing to draw.
            if (profile[p] == profile[p + 1]) continue;
            if (profile[p + 1].X != 0) builder.Triangle(a, a + ring, a + ring + 1);
            if (profile[p].X != 0) builder.Triangle(a, a + ring + 1, a + 1);
        }
        return builder;
    }

    /// <summary>A closed cylinder centred on the origin, with hard edges round its ends.</summary>
    public static MeshBuilder Cylinder(float radius, float height)
    {
        var h = height * 0.5f;
        return Build(new[]
        {
            new Vector2(0, -h), new Vector2(radius, -h), new Vector2(radius, -h), new Vector2(radius, h),
            new Vector2(radius, h), new Vector2(0, h),
        });
    }

    /// <summary>
    /// A bottle centred on the origin: rounded foot, straight body, a shoulder that curves into
    /// the neck, and a small lip at the top.
    /// </summary>
    public static MeshBuilder Bottle(float radius, float height, float neckRadius, float neckHeight)
    {
        var bottom = -height * 0.5f;
        var top = height * 0.5f;
        var foot = MathF.Min(radius * 0.35f, height * 0.15f);
        var shoulderTop = top - neckHeight;
        var shoulder = MathF.Min((radius - neckRadius) * 1.2f, (shoulderTop - bottom) * 0.4f);
        var bodyTop = shoulderTop - shoulder;
        var profile = new List<Vector2> { new(0, bottom) };
        for (var k = 0; k <= 4; k++)
        {
            var a = k * MathF.PI * 0.125f; // quarter circle in four steps
            profile.Add(new Vector2(radius - foot + foot * MathF.Sin(a), bottom + foot - foot * MathF.Cos(a)));
        }
        profile.Add(new Vector2(radius, bodyTop));
        for (var k = 1; k <= 6; k++)
        {
            var t = k / 6f;
            var ease = t * t * (3f - 2f * t);
            profile.Add(new Vector2(radius + (neckRadius - radius) * ease, bodyTop + shoulder * t));
        }
        var lip = MathF.Min(neckRadius * 0.25f, neckHeight * 0.3f);
        profile.Add(new Vector2(neckRadius, top - lip));
        profile.Add(new Vector2(neckRadius + lip * 0.6f, top - lip * 0.5f));
        profile.Add(new Vector2(neckRadius + lip * 0.6f, top));
        profile.Add(new Vector2(0, top));
        return Build(profile);
    }
}
