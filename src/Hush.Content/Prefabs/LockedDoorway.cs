using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>
/// Keeps the killer's paths out of a locked door's doorway while it is locked and shut: his agent walks through
/// walls and doors alike, and a locked door he bumps only rattles. Once the door is unlocked or stands open, the
/// doorway is his again (a shut, unlocked door he bumps open).
/// </summary>
public sealed class LockedDoorway : Component
{
    private Interactive? _door;
    private NavBlock? _block;

    /// <summary>Fits the doorway's block under <paramref name="door"/>'s hinge: a box <paramref name="width"/> by <paramref name="height"/> through the wall where the shut leaf stands.</summary>
    public static LockedDoorway Fit(GameObject door, float width, float height)
    {
        var go = new GameObject("LockedDoorway");
        go.Transform.SetParent(door.Transform, false);
        var block = go.AddComponent<NavBlock>();
        // The hinge stands just inside the room; the box runs along the leaf and through the wall behind it.
        block.Center = new Vector3(width * 0.5f, height * 0.5f, -0.2f);
        block.Size = new Vector3(width, height, 0.8f);
        var doorway = door.AddComponent<LockedDoorway>();
        doorway._block = block;
        return doorway;
    }

    protected override void Awake() => _door = GetComponent<Interactive>();

    protected override void Update()
    {
        if (_block == null || _door == null)
            return;
        var shut = !_door.unLocked && !_door.active;
        if (_block.Enabled != shut)
            _block.Enabled = shut;
    }
}
