using Hush.Content.Art;
using Hush.Content.Interaction;
using Hush.Content.Level;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>
/// A door in a doorway: the hinge object (entry record, audio source, solid focus collider on the leaf, animator
/// with bool "open") and its child "Leaf". The door swings into the entry's room.
/// </summary>
public sealed class DoorBuilder : IEntryBuilder
{
    /// <summary>How far an open door has swung, in degrees; negative swings into the room.</summary>
    public const float OpenAngle = -95f;

    /// <inheritdoc/>
    public string Kind => "door";

    /// <inheritdoc/>
    public Interactive.Type? InteractionOf(EntryData entry, GameObject part) => Interactive.Type.openClose;

    /// <inheritdoc/>
    public void FitPart(GameObject part, EntryData entry, Interactive? interactive)
    {
        // Only a door he may open answers his door ray.
        if (interactive is not null)
            interactive.door = entry.KillerOpens;
    }

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var door = Hang(c, "Door-" + c.Entry.Id, Palette.DarkWood);
        var animator = door.AddComponent<Animator>();
        animator.Controller = PropMotions.Door(OpenAngle);
        animator.SetBool("open", c.Entry.Open);
        if (c.Entry.Open)
            animator.Play("Open");
        Interactables.Swinging(door);
        if (c.RequireItemId != 0)
        {
            var opening = Doorway.Find(c.Room, c.Position)!;
            LockedDoorway.Fit(door, opening.Width, opening.Top - opening.Bottom);
        }
        return door;
    }

    /// <summary>The hinge object with its leaf filling the entry's doorway.</summary>
    public static GameObject Hang(EntryContext c, string name, Hush.Engine.Rendering.Material material)
    {
        var opening = Doorway.Find(c.Room, c.Position)
            ?? throw new InvalidOperationException($"door '{c.Entry.Id}' stands in no doorway of '{c.Room.Id}'");
        var door = PrefabKit.Root(c, name);
        var (hinge, rotation) = Doorway.Hinge(c.Room, opening);
        door.Transform.Position = hinge;
        door.Transform.Rotation = rotation;
        DoorLeaf.Build(door.Transform, opening.Width, opening.Top - opening.Bottom, material);
        return door;
    }
}
