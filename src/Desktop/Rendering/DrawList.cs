using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>One thing to draw this camera frame, with what orders it; meshes carry their material's binding.</summary>
readonly record struct DrawItem(Component Component, MaterialBinding? Binding, int Queue, int Order, float Distance, bool Additive);

/// <summary>
/// What one camera sees, split and ordered: opaque meshes by queue and from near to far, so the
/// depth test spares the pixels they hide (the board's back wall behind its blocks), then
/// everything see-through by queue, sorting order, and from far to near. What is wholly
/// transparent is left out.
/// </summary>
sealed class DrawList
{
    static readonly Comparison<DrawItem> OpaqueOrder = static (a, b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : a.Distance.CompareTo(b.Distance);

    static readonly Comparison<DrawItem> TransparentOrder = static (a, b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : b.Distance.CompareTo(a.Distance);

    readonly List<DrawItem> opaque = new();
    readonly List<DrawItem> transparent = new();

    public IReadOnlyList<DrawItem> Opaque => opaque;
    public IReadOnlyList<DrawItem> Transparent => transparent;

    /// <summary>Room for <paramref name="items"/> of each kind, so no frame grows the lists.</summary>
    public void Reserve(int items)
    {
        opaque.EnsureCapacity(items);
        transparent.EnsureCapacity(items);
    }

    public void Collect(RenderSettings rendering, Camera camera, ShaderLibrary shaders)
    {
        opaque.Clear();
        transparent.Clear();
        var eye = camera.Object.Position;
        var forward = camera.Forward;

        for (var i = 0; i < rendering.MeshRenderers.Count; i++)
        {
            var r = rendering.MeshRenderers[i];
            if (r.Mesh is null || !camera.Draws(r.Object.Layer)) continue;
            var material = r.SharedMaterial;
            var binding = MaterialBinding.For(material, shaders);
            var blend = material?.Blend ?? BlendMode.Opaque;
            var seeThrough = blend != BlendMode.Opaque || binding.Program.Style.AlwaysTransparent || binding.Alpha < 0.999f;
            if (seeThrough && binding.Alpha <= 0f) continue;
            var queue = material?.RenderQueue ?? Material.GeometryQueue;
            if (seeThrough && queue < Material.TransparentQueue && blend == BlendMode.Opaque) queue = Material.TransparentQueue;
            var item = new DrawItem(r, binding, queue, r.SortingOrder, Depth(r.Object.Position, eye, forward), blend == BlendMode.Additive);
            (seeThrough ? transparent : opaque).Add(item);
        }
        for (var i = 0; i < rendering.LineRenderers.Count; i++)
        {
            var line = rendering.LineRenderers[i];
            if (line.PositionCount < 2 || !camera.Draws(line.Object.Layer)) continue;
            var queue = line.Material?.RenderQueue ?? Material.TransparentQueue;
            transparent.Add(new DrawItem(line, null, Math.Max(queue, Material.TransparentQueue), 0, Depth(line.Object.Position, eye, forward), line.Material?.Blend == BlendMode.Additive));
        }
        for (var i = 0; i < rendering.ParticleSystems.Count; i++)
        {
            var particles = rendering.ParticleSystems[i];
            if (particles.ParticleCount == 0 || !camera.Draws(particles.Object.Layer)) continue;
            transparent.Add(new DrawItem(particles, null, Material.TransparentQueue, 0, Depth(particles.Object.Position, eye, forward), false));
        }
        opaque.Sort(OpaqueOrder);
        transparent.Sort(TransparentOrder);
    }

    static float Depth(Vector3 position, Vector3 eye, Vector3 forward) => Vector3.Dot(position - eye, forward);
}
