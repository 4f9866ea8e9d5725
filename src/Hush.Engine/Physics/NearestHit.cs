namespace Hush.Engine.Physics;

/// <summary>Keeps the nearest hit; each one found shortens the ray.</summary>
internal struct NearestHit(RayFilter filter) : IRayVisitor
{
    public RaycastHit Best;
    public bool Found;

    public float Visit(Collider collider, float maxDistance)
    {
        if (!filter.Hit(collider, maxDistance, out var hit))
            return maxDistance;
        Best = hit;
        Found = true;
        return hit.Distance;
    }
}
