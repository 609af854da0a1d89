/*
 * Gathers a shape's vertices and indices on the CPU, then copies them into one raylib mesh. Shape
 * code calls Vertex for each point, joins the resulting indices with Triangle or Quad, and Upload
 * comes last. Positions, normals and uvs grow together, so one index reads the same vertex in
 * each.
 */
using System.Numerics;
using RlMesh = Raylib_cs.Mesh;

namespace Desktop.Rendering.Geometry;

/// <summary>
/// Collects triangles in raylib's local space (right-handed, counter-clockwise front faces) and
/// uploads them as one raylib mesh.
/// </summary>
sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<ushort> indices = new();

    public int VertexCount => positions.Count;
    public IReadOnlyList<Vector3> Positions => positions;
    public IReadOnlyList<Vector3> Normals => normals;
    public IReadOnlyList<ushort> Indices => indices;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        // Indices are stored as ushort; the check runs before the add, so the last vertex accepted
        // gets index 65534.
        if (positions.Count >= ushort.MaxValue) throw new InvalidOperationException("a mesh holds at most 65535 vertices");
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Two triangles over a quad whose corners run counter-clockwise seen from its front.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public unsafe RlMesh Upload()
    {
        // The second argument counts triangles, not indices, and the Alloc calls size their
        // buffers from these counts.
        var mesh = new RlMesh(positions.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var v = mesh.VerticesAs<Vector3>();
        var n = mesh.NormalsAs<Vector3>();
        var t = mesh.TexCoordsAs<Vector2>();
        var idx = mesh.IndicesAs<ushort>();
        for (var i = 0; i < positions.Count; i++)
        {
            v[i] = positions[i];
            n[i] = normals[i];
            t[i] = uvs[i];
        }
        for (var i = 0; i < indices.Count; i++) idx[i] = indices[i];
        // By ref, because the upload writes the GPU buffer ids into the struct; whoever receives
        // the mesh has to unload it.
        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
