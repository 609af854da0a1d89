using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A box that rays and pointer presses can hit, in its object's local space (so it follows the
/// object's world position, rotation and scale) and on its object's layer. Only enabled hit areas
/// on active objects are in the physics world.
/// </summary>
public sealed class BoxHitArea : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    protected internal override void OnEnable() => Scene.Physics.Add(this);

    protected internal override void OnDisable() => Scene.Physics.Remove(this);

    /// <summary>
    /// Distance along <paramref name="ray"/> to where it enters the box. A ray that starts inside
    /// the box does not hit it, so a cast from inside an object sees past that object.
    /// </summary>
    internal bool Intersect(in Ray ray, float maxDistance, out float distance)
    {
        distance = 0;
        var half = Vector3.Abs(Size) * 0.5f;
        if (!MayHit(ray, maxDistance, half)) return false;
        if (!Object.TryGetWorldToLocal(out var toLocal)) return false;
        // Not renormalised: a parameter along the local ray is then the world distance.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var min = Center - half;
        var max = Center + half;

        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        if (!Slab(origin.X, direction.X, min.X, max.X, ref near, ref far)) return false;
        if (!Slab(origin.Y, direction.Y, min.Y, max.Y, ref near, ref far)) return false;
        if (!Slab(origin.Z, direction.Z, min.Z, max.Z, ref near, ref far)) return false;
        if (near < 0 || near > maxDistance) return false;
        distance = near;
        return true;
    }

    // Broad phase: most areas are far from a ray, and their world-space bounds say so without
    // inverting the world matrix. The bounds are padded so rounding never rejects a true hit.
    bool MayHit(in Ray ray, float maxDistance, Vector3 half)
    {
        var m = Object.WorldMatrix;
        var center = Vector3.Transform(Center, m);
        var extent = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        extent += (extent + Vector3.Abs(center)) * 1e-4f + new Vector3(1e-4f);
        var min = center - extent;
        var max = center + extent;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        if (!Slab(ray.Origin.X, ray.Direction.X, min.X, max.X, ref near, ref far)) return false;
        if (!Slab(ray.Origin.Y, ray.Direction.Y, min.Y, max.Y, ref near, ref far)) return false;
        if (!Slab(ray.Origin.Z, ray.Direction.Z, min.Z, max.Z, ref near, ref far)) return false;
        return far >= 0 && !(near > maxDistance);
    }

    static bool Slab(float origin, float direction, float min, float max, ref float near, ref float far)
    {
        if (direction == 0) return origin >= min && origin <= max;
        var t1 = (min - origin) / direction;
        var t2 = (max - origin) / direction;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > near) near = t1;
        if (t2 < far) far = t2;
        return near <= far;
    }
}
