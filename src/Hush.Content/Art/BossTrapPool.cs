using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;
using Hush.Game.World;

namespace Hush.Content.Art;

/// <summary>
/// The traps the raging killer drops behind him: a pool object whose children are hidden traps, each lying set and
/// open with a small trigger volume that knows the player's step. The killer takes them one by one.
/// </summary>
public static class BossTrapPool
{
    /// <summary>How many traps the killer carries.</summary>
    public const int Count = 5;

    /// <summary>Reach of a dropped trap's volume.</summary>
    public const float Radius = 0.6f;

    /// <summary>Builds the pool with its hidden traps, out of the way under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform? parent = null)
    {
        var pool = new GameObject("BossTrapPool");
        pool.Transform.SetParent(parent, false);
        for (var i = 0; i < Count; i++)
        {
            var trap = new GameObject("BossTrap" + i);
            trap.Transform.SetParent(pool.Transform, false);
            Look(trap.Transform);
            var volume = trap.AddComponent<SphereCollider>();
            volume.IsTrigger = true;
            volume.Radius = Radius;
            trap.AddComponent<BossTrap>();
            trap.SetActive(false);
        }
        return pool;
    }

    /// <summary>An open trap lying on the floor: the plate, its chain, and the jaws laid flat.</summary>
    public static void Look(Transform trap)
    {
        Parts.Shape(trap, PrimitiveMesh.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(0.5f, 0.05f, 0.5f), Palette.RustyMetal);
        Parts.Shape(trap, PrimitiveMesh.Box, new Vector3(0f, 0.03f, 0f), new Vector3(1.6f, 0.05f, 0.12f), Palette.RustyMetal);
        Parts.Shape(trap, PrimitiveMesh.Cylinder, new Vector3(0.9f, 0.03f, 0.4f), new Vector3(0.04f, 0.8f, 0.04f), Palette.RustyMetal, new Vector3(90f, 40f, 0f));
        for (var side = 0; side < 2; side++)
        {
            var jaw = Parts.Joint(trap, "Jaw" + side, new Vector3(0f, 0.05f, 0f));
            jaw.LocalRotation = Rotations.Euler(TrapJaws.SetEuler);
            Parts.Model(jaw, "Jaw-mesh", TrapJaws.Jaw(side), Palette.RustyMetal);
        }
    }
}
