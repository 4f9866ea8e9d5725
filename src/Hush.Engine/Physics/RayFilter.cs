using System.Numerics;

namespace Hush.Engine.Physics;

/// <summary>The part of a ray query that every visitor shares: which colliders count, and where the ray hits one.</summary>
internal readonly struct RayFilter(Vector3 origin, Vector3 direction, int layerMask, QueryTriggers triggers)
{
    public readonly Vector3 Origin = origin;
    public readonly Vector3 Direction = direction;

    public bool Hit(Collider c, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if ((layerMask & (1 << c.GameObject.Layer)) == 0 || (c.IsTrigger && triggers == QueryTriggers.Ignore))
            return false;
        if (!ShapeRay.Cast(c.Shape, Origin, Direction, maxDistance, out var distance, out var normal))
            return false;
        hit = new RaycastHit { Collider = c, Distance = distance, Normal = normal, Point = Origin + Direction * distance };
        return true;
    }
}
