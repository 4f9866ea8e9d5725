using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Physics;

namespace Hush.Game.World;

/// <summary>What the contraptions do with a part they take from the hand.</summary>
public static class Contraptions
{
    private static readonly List<Collider> Colliders = new();

    /// <summary>
    /// Seats <paramref name="part"/> at the origin of <paramref name="mount"/> and strips its body and colliders, so
    /// it becomes a fixed piece of the contraption that can no longer be focused or picked up.
    /// </summary>
    public static void Fix(GameObject part, Transform mount)
    {
        part.Transform.SetParent(mount, worldPositionStays: true);
        part.Transform.LocalRotation = Quaternion.Identity;
        part.Transform.LocalPosition = Vector3.Zero;
        if (part.GetComponent<Rigidbody>() is { } body)
            EngineObject.Destroy(body);
        Colliders.Clear();
        part.GetComponents(Colliders);
        foreach (var collider in Colliders)
            EngineObject.Destroy(collider);
        Colliders.Clear();
    }
}
