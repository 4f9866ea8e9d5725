using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Physics;

/// <summary>Ray queries against the live colliders, and the world's gravity.</summary>
public static class Physics
{
    /// <summary>The layer that ordinary rays pass through.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer that rays normally test: all but the ignore-ray layer.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The pull on falling bodies, in units per second squared.</summary>
    public static Vector3 Gravity
    {
        get => World.Current.Gravity;
        set => World.Current.Gravity = value;
    }

    /// <summary>The nearest collider on the ray within <paramref name="maxDistance"/>, on a layer of the mask.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        if (!Prepare(ref direction, maxDistance))
            return false;
        var visitor = new NearestHit(new RayFilter(origin, direction, layerMask, triggers));
        PhysicsWorld.Current.Ray(origin, direction, maxDistance, ref visitor);
        hit = visitor.Best;
        return visitor.Found;
    }

    /// <summary>True when anything on the mask lies on the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>
    /// Fills <paramref name="results"/> with the hits on the ray, nearest first, and returns how many; when there are
    /// more hits than room, the nearest are kept. Allocates nothing.
    /// </summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0 || !Prepare(ref direction, maxDistance))
            return 0;
        var visitor = new BufferedHits(new RayFilter(origin, direction, layerMask, triggers), results);
        PhysicsWorld.Current.Ray(origin, direction, maxDistance, ref visitor);
        return visitor.Count;
    }

    private static bool Prepare(ref Vector3 direction, float maxDistance)
    {
        var length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance >= 0f) || !float.IsFinite(length))
            return false;
        direction /= length;
        return true;
    }
}
