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
}
