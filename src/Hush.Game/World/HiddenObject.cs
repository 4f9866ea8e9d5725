using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>A small part that goes into a pocket slot and is only counted.</summary>
public sealed class HiddenObject : Component
{
    public int itemId;
    public Vector3 spawnPosition;
    public Vector3 spawnRotation;

    protected override void Awake() => GameObject.AddComponent<Interactive>().interaction = Interactive.Type.hiddenItem;
}
