using System.Numerics;
using Desktop.Rendering.Geometry;

namespace Desktop.Tests;

/// <summary>Our generated shapes: inside their bounds, and every face turned outwards (so culling keeps it).</summary>
public sealed class GeometryTests
{
    public static TheoryData<string> Shapes => new() { "block", "cube", "sharp box", "bottle", "cylinder" };

    static MeshBuilder Build(string shape) => shape switch
    {
        "block" => RoundedBox.Build(new Vector3(3.9f, 0.92f, 0.9f), 0.18f),
        "cube" => RoundedBox.Build(new Vector3(1f), 0.5f),
        "sharp box" => RoundedBox.Build(new Vector3(2f, 1f, 0.5f), 0f),
        "bottle" => Lathe.Bottle(0.7f, 2.5f, 0.3f, 0.55f),
        "cylinder" => Lathe.Cylinder(0.5f, 2f),
        _ => throw new ArgumentException(shape),
    };

    static Vector3 HalfSize(string shape) => shape switch
    {
        "block" => new Vector3(3.9f, 0.92f, 0.9f) / 2,
        "cube" => new Vector3(0.5f),
        "sharp box" => new Vector3(1f, 0.5f, 0.25f),
        "bottle" => new Vector3(0.7f + 0.1f, 1.25f, 0.7f + 0.1f), // the lip may stand out a little past the neck
        "cylinder" => new Vector3(0.5f, 1f, 0.5f),
        _ => throw new ArgumentException(shape),
    };

    [Theory, MemberData(nameof(Shapes))]
    public void StaysInsideItsBounds(string shape)
    {
        var mesh = Build(shape);
        var half = HalfSize(shape) + new Vector3(1e-4f);
        foreach (var p in mesh.Positions)
            Assert.True(Vector3.Abs(p).X <= half.X && Vector3.Abs(p).Y <= half.Y && Vector3.Abs(p).Z <= half.Z, $"{p} is outside {half}");
    }

    [Theory, MemberData(nameof(Shapes))]
    public void EveryTriangleFacesOutwards(string shape)
    {
        var mesh = Build(shape);
        var indices = mesh.Indices;
        Assert.True(indices.Count >= 36 && indices.Count % 3 == 0);
        for (var i = 0; i < indices.Count; i += 3)
        {
            Vector3 a = mesh.Positions[indices[i]], b = mesh.Positions[indices[i + 1]], c = mesh.Positions[indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue; // a sliver where bands meet
            var smooth = mesh.Normals[indices[i]] + mesh.Normals[indices[i + 1]] + mesh.Normals[indices[i + 2]];
            Assert.True(Vector3.Dot(face, smooth) > 0, $"triangle {i / 3} of the {shape} winds against its normals");
            // Convex shapes face away from their centre everywhere; the bottle's lip folds back, so it is left out.
            if (shape != "bottle") Assert.True(Vector3.Dot(face, (a + b + c) / 3) >= -1e-6f, $"triangle {i / 3} of the {shape} faces inwards");
        }
    }

    [Fact]
    public void DrawsABoxsFrontFaceFirstAndItsBackFaceLast()
    {
        // The camera looks along -Z here: the liquid, drawn from both sides, relies on the front
        // filling the depth buffer before the inner faces behind it are shaded.
        var mesh = RoundedBox.Build(new Vector3(2f, 1f, 1f), 0.25f);
        var face = mesh.Indices.Count / 3 / 6;
        Assert.True(MeanNormal(mesh, 0, face).Z > 0.99f, "the first face should be the one towards the camera (+Z)");
        Assert.True(MeanNormal(mesh, 5 * face, face).Z < -0.99f, "the last face should be the one away from the camera (-Z)");
    }

    static Vector3 MeanNormal(MeshBuilder mesh, int firstTriangle, int triangles)
    {
        var sum = Vector3.Zero;
        for (var i = firstTriangle * 3; i < (firstTriangle + triangles) * 3; i++) sum += mesh.Normals[mesh.Indices[i]];
        return Vector3.Normalize(sum);
    }

    [Theory]
    [InlineData("block"), InlineData("cube"), InlineData("sharp box")]
    public void ABoxIsClosedWithoutCracks(string shape)
    {
        // Every edge is met once from each side: a corner that leaves out points on its seams must
        // match the faces beside it, or the background shows through in pinholes.
        var mesh = Build(shape);
        var edges = new Dictionary<((int, int, int), (int, int, int)), int>();
        static (int, int, int) Key(Vector3 p) => ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var corners = new[] { Key(mesh.Positions[mesh.Indices[i]]), Key(mesh.Positions[mesh.Indices[i + 1]]), Key(mesh.Positions[mesh.Indices[i + 2]]) };
            if (corners.Distinct().Count() < 3) continue; // zero-width bands of a box rounded all the way
            for (var k = 0; k < 3; k++)
            {
                var edge = (corners[k], corners[(k + 1) % 3]);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }
        foreach (var ((from, to), count) in edges)
            Assert.True(count == 1 && edges.GetValueOrDefault((to, from)) == 1, $"the {shape}'s edge {from} -> {to} is met {count} times one way and {edges.GetValueOrDefault((to, from))} the other");
    }

    [Fact]
    public void RoundsTheCornersOfABlock()
    {
        var mesh = RoundedBox.Build(new Vector3(2f, 1f, 1f), 0.25f);
        // No point reaches the box's sharp corner: the farthest corner point sits on the rounding.
        var farthest = mesh.Positions.Max(p => (Vector3.Abs(p) - new Vector3(0.75f, 0.25f, 0.25f)).Length());
        Assert.Equal(0.25f, farthest, 3);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }
}
