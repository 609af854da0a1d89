using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a ray met a hit area. Meaningful only when the cast reported a hit.</summary>
public readonly record struct RaycastHit(Vector3 Point, float Distance, BoxHitArea HitArea)
{
    public SceneObject Object => HitArea.Object;
}
