using System.Numerics;

namespace Engine.Physics;

/// <summary>Ray casts against the scene's enabled box hit areas on active objects.</summary>
public sealed class PhysicsWorld
{
    static readonly IComparer<RaycastHit> NearestFirst = Comparer<RaycastHit>.Create(static (a, b) => a.Distance.CompareTo(b.Distance));

    readonly Registry<BoxHitArea> areas = new();

    // Every system is handed its scene; ray casts need only the areas that register themselves.
    internal PhysicsWorld(Scene scene) { }

    internal void Add(BoxHitArea area) => areas.Add(area);

    internal void Remove(BoxHitArea area) => areas.Remove(area);

    /// <summary>The nearest hit within <paramref name="maxDistance"/> on a layer of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit) =>
        Raycast(new Ray(origin, direction), maxDistance, layerMask, out hit);

    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero) return false;
        var found = false;
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            if (!LayerMask.Contains(layerMask, area.Object.Layer)) continue;
            if (!area.Intersect(ray, maxDistance, out var distance)) continue;
            if (found && distance >= hit.Distance) continue;
            hit = new RaycastHit(ray.GetPoint(distance), distance, area);
            found = true;
        }
        return found;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every hit, nearest first; returns their count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results)
    {
        results.Clear();
        var ray = new Ray(origin, direction);
        if (ray.Direction == Vector3.Zero) return 0;
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            if (LayerMask.Contains(layerMask, area.Object.Layer) && area.Intersect(ray, maxDistance, out var distance))
                results.Add(new RaycastHit(ray.GetPoint(distance), distance, area));
        }
        results.Sort(NearestFirst);
        return results.Count;
    }
}
