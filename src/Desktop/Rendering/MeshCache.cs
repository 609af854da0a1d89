using System.Numerics;
using Desktop.Rendering.Geometry;
using Engine.Rendering;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Desktop.Rendering;

/// <summary>A shape uploaded once, with the half size of its bounds for shaders that fill it.</summary>
readonly record struct BuiltMesh(RlMesh Mesh, Vector3 HalfExtents);

/// <summary>Builds raylib geometry for each distinct shape once, centred on the origin as the scene describes it.</summary>
sealed class MeshCache : IDisposable
{
    readonly Dictionary<Engine.Rendering.Mesh, BuiltMesh> meshes = new();

    /// <summary>Draws one mesh item of a draw list with its material, face culling and blending.</summary>
    public void Draw(in DrawItem item)
    {
        var renderer = (MeshRenderer)item.Component;
        var built = Get(renderer.Mesh!);
        var binding = item.Binding!;
        var program = binding.Program;
        program.SetMaterial(binding, built.HalfExtents);
        if (program.Style.CullBackFaces) Rlgl.EnableBackfaceCulling(); else Rlgl.DisableBackfaceCulling();
        if (item.Additive) Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive);
        Raylib.DrawMesh(built.Mesh, program.RaylibMaterial, RaylibSpace.Transform(renderer.Object.WorldMatrix));
        if (item.Additive) Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
    }

    public BuiltMesh Get(Engine.Rendering.Mesh shape)
    {
        if (meshes.TryGetValue(shape, out var built)) return built;
        built = Build(shape);
        meshes[shape] = built;
        return built;
    }

    static BuiltMesh Build(Engine.Rendering.Mesh shape) => shape switch
    {
        BoxMesh b => new(Raylib.GenMeshCube(b.Size.X, b.Size.Y, b.Size.Z), b.Size * 0.5f),
        RoundedBoxMesh r => new(RoundedBox.Build(r.Size, r.CornerRadius).Upload(), r.Size * 0.5f),
        SphereMesh s => new(Raylib.GenMeshSphere(s.Radius, 16, 24), new Vector3(s.Radius)),
        CylinderMesh c => new(Lathe.Cylinder(c.Radius, c.Height).Upload(), new Vector3(c.Radius, c.Height * 0.5f, c.Radius)),
        BottleMesh b => new(Lathe.Bottle(b.Radius, b.Height, b.NeckRadius, b.NeckHeight).Upload(), new Vector3(b.Radius, b.Height * 0.5f, b.Radius)),
        QuadMesh q => new(Quad(q.Size).Upload(), new Vector3(q.Size * 0.5f, 0)),
        _ => throw new NotSupportedException($"no geometry for {shape}"),
    };

    /// <summary>Faces -Z in the scene, which is +Z in raylib's mirrored space.</summary>
    static MeshBuilder Quad(Vector2 size)
    {
        var h = size * 0.5f;
        var b = new MeshBuilder();
        var a = b.Vertex(new Vector3(-h.X, -h.Y, 0), Vector3.UnitZ, new Vector2(0, 1));
        var c = b.Vertex(new Vector3(h.X, -h.Y, 0), Vector3.UnitZ, new Vector2(1, 1));
        var d = b.Vertex(new Vector3(h.X, h.Y, 0), Vector3.UnitZ, new Vector2(1, 0));
        var e = b.Vertex(new Vector3(-h.X, h.Y, 0), Vector3.UnitZ, new Vector2(0, 0));
        b.Quad(a, c, d, e);
        return b;
    }

    public void Dispose()
    {
        foreach (var built in meshes.Values) Raylib.UnloadMesh(built.Mesh);
        meshes.Clear();
    }
}
