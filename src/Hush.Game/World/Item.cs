using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>A hand item: keys, tools, the gun, the trap, the first aid kit.</summary>
public sealed class Item : Component
{
    public int id;
    public Vector3 positionInHand;
    public Vector3 rotationInHand;
    public Vector3 spawnPosition;
    public Vector3 spawnRotation;

    protected override void Awake()
    {
        // A plain item needs no interactive of its own in the level; the gun and the trap bring theirs.
        if (GetComponent<Interactive>() is null)
            GameObject.AddComponent<Interactive>().interaction = Interactive.Type.item;
    }
}
