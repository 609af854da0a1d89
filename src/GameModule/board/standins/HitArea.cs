using System.Numerics;
using Engine;

namespace BoardStandIns;

/// <summary>A box hit area on its object's layer; a disabled one is neither hit nor pressed.</summary>
public sealed class HitArea : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    protected override void OnEnable() => BoardPhysics.Of(Scene).Register(this);

    protected override void OnDisable() => BoardPhysics.Of(Scene).Unregister(this);

    /// <summary>Distance along the ray to the box (axis-aligned in world space), or false.</summary>
    public bool Intersect(Vector3 origin, Vector3 direction, out float distance)
    {
        var scale = Object.LossyScale;
        var center = Object.Position + Center * scale;
        var half = Size * scale * 0.5f;
        var min = center - half;
        var max = center + half;
        float tMin = 0f, tMax = float.MaxValue;
        distance = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        distance = tMin;
        return true;
    }
}

public readonly record struct RayHit(HitArea Area, Vector3 Point, float Distance);

/// <summary>Ray casts against the enabled hit areas of a scene.</summary>
public sealed class BoardPhysics : Component
{
    readonly List<HitArea> areas = new();

    public static BoardPhysics Of(Scene scene) =>
        scene.FindFirst<BoardPhysics>(includeInactive: true) ?? throw new InvalidOperationException("the scene has no BoardPhysics");

    internal void Register(HitArea area)
    {
        if (!areas.Contains(area)) areas.Add(area);
    }

    internal void Unregister(HitArea area) => areas.Remove(area);

    /// <summary>The nearest hit within maxDistance on a layer of the mask (bit n = layer n).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RayHit hit)
    {
        hit = default;
        var dir = Vector3.Normalize(direction);
        var best = float.MaxValue;
        for (var i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            if (!a.IsActiveAndEnabled || (layerMask & (1 << a.Object.Layer)) == 0) continue;
            if (!a.Intersect(origin, dir, out var d) || d > maxDistance || d >= best) continue;
            best = d;
            hit = new RayHit(a, origin + dir * d, d);
        }
        return best < float.MaxValue;
    }
}
