using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// Builds raylib geometry for each distinct shape once. Every shape comes out centred on the
/// origin, as the scene describes it; raylib's own generators that are not get an offset matrix.
/// </summary>
sealed class MeshCache : IDisposable
{
    readonly Dictionary<Engine.Rendering.Mesh, (RlMesh Mesh, Matrix4x4 Offset)> meshes = new();

    public (RlMesh Mesh, Matrix4x4 Offset) Get(Engine.Rendering.Mesh shape)
    {
        if (meshes.TryGetValue(shape, out var built)) return built;
        built = Build(shape);
        meshes[shape] = built;
        return built;
    }

    static (RlMesh, Matrix4x4) Build(Engine.Rendering.Mesh shape) => shape switch
    {
        BoxMesh b => (Raylib.GenMeshCube(b.Size.X, b.Size.Y, b.Size.Z), Matrix4x4.Identity),
        RoundedBoxMesh r => (Raylib.GenMeshCube(r.Size.X, r.Size.Y, r.Size.Z), Matrix4x4.Identity),
        SphereMesh s => (Raylib.GenMeshSphere(s.Radius, 16, 24), Matrix4x4.Identity),
        CylinderMesh c => (Raylib.GenMeshCylinder(c.Radius, c.Height, 32), Matrix4x4.CreateTranslation(0, -c.Height / 2, 0)),
        BottleMesh b => (Raylib.GenMeshCylinder(b.Radius, b.Height, 32), Matrix4x4.CreateTranslation(0, -b.Height / 2, 0)),
        QuadMesh q => (Raylib.GenMeshPlane(q.Size.X, q.Size.Y, 1, 1), Matrix4x4.CreateRotationX(-MathF.PI / 2)),
        _ => throw new NotSupportedException($"no geometry for {shape}"),
    };

    public void Dispose()
    {
        foreach (var (mesh, _) in meshes.Values) Raylib.UnloadMesh(mesh);
        meshes.Clear();
    }
}
