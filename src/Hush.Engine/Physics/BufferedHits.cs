namespace Hush.Engine.Physics;

/// <summary>Keeps the nearest hits in a caller's buffer, nearest first; once it is full the ray shortens to the farthest kept.</summary>
internal struct BufferedHits(RayFilter filter, RaycastHit[] buffer) : IRayVisitor
{
    public int Count;

    public float Visit(Collider collider, float maxDistance)
    {
        if (!filter.Hit(collider, maxDistance, out var hit))
            return maxDistance;
        var slot = Count < buffer.Length ? Count++ : buffer.Length - 1;
        while (slot > 0 && buffer[slot - 1].Distance > hit.Distance)
        {
            buffer[slot] = buffer[slot - 1];
            slot--;
        }
        buffer[slot] = hit;
        return Count == buffer.Length ? buffer[^1].Distance : maxDistance;
    }
}
