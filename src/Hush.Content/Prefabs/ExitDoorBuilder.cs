using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Level;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>
/// The front door: like a door, but heavier and bolted, with the house number "322" on a brass plate on its inner
/// face (child "Leaf/NumberPlate"). It never opens to a hand; the escape ending takes over when it is used.
/// </summary>
public sealed class ExitDoorBuilder : IEntryBuilder
{
    /// <summary>The house number on the plate.</summary>
    public const string HouseNumber = "322";

    private static readonly Material Painted = new("front-door", new Vector4(0.38f, 0.16f, 0.12f, 1f)) { MainPicture = Textures.DarkWood, Tiling = 0.5f, Gloss = 0.35f };

    /// <inheritdoc/>
    public string Kind => "exit-door";

    /// <inheritdoc/>
    public Interactive.Type? InteractionOf(EntryData entry, GameObject part) => Interactive.Type.endDoor;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var door = DoorBuilder.Hang(c, "ExitDoor-" + c.Entry.Id, Painted);
        var leaf = door.Transform.Find("Leaf")!;
        var plate = Parts.Joint(leaf, "NumberPlate", new Vector3(0, 0.9f, 0.1f));
        Parts.Shape(plate, PrimitiveMesh.Box, Vector3.Zero, new Vector3(1.1f, 0.5f, 0.03f), Palette.Brass);
        for (var i = 0; i < HouseNumber.Length; i++)
        {
            var digit = HouseNumber[i] - '0';
            // The numerals face the hall, the way the door's inner face looks.
            var model = Parts.Model(plate, "Digit" + digit, DigitMeshes.Get(digit), Palette.Black, new Vector3(0.3f - i * 0.3f, -0.15f, 0.03f), new Vector3(0, 180, 0));
            model.Transform.LocalScale = new Vector3(0.3f);
        }
        // Two bolts and a chain on the inside.
        Parts.Shape(leaf, PrimitiveMesh.Box, new Vector3(0.8f, 1.6f, 0.12f), new Vector3(0.5f, 0.12f, 0.06f), Palette.Steel);
        Parts.Shape(leaf, PrimitiveMesh.Box, new Vector3(0.8f, -1.4f, 0.12f), new Vector3(0.5f, 0.12f, 0.06f), Palette.Steel);
        Parts.Shape(leaf, PrimitiveMesh.Cylinder, new Vector3(0.7f, 1.1f, 0.13f), new Vector3(0.04f, 0.7f, 0.04f), Palette.Steel, new Vector3(0, 0, 70));
        var animator = door.AddComponent<Animator>();
        animator.Controller = PropMotions.Door(DoorBuilder.OpenAngle);
        return door;
    }
}
