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

    private static readonly Material Gap = new("night-under-door", new System.Numerics.Vector4(0.3f, 0.36f, 0.48f, 1f)) { Unlit = true };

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
        // Two heavy bolts shot home, and a chain drawn across in big links, hung with a padlock.
        foreach (var y in new[] { 1.6f, -1.4f })
        {
            Parts.Shape(leaf, PrimitiveMesh.Box, new Vector3(0.75f, y, 0.12f), new Vector3(0.6f, 0.16f, 0.08f), Palette.RustyMetal);
            Parts.Shape(leaf, PrimitiveMesh.Cylinder, new Vector3(0.85f, y, 0.17f), new Vector3(0.07f, 0.75f, 0.07f), Palette.Steel, new Vector3(0, 0, 90));
            Parts.Shape(leaf, PrimitiveMesh.Box, new Vector3(0.55f, y + 0.12f, 0.18f), new Vector3(0.05f, 0.2f, 0.05f), Palette.Steel);
        }
        for (var i = 0; i < 9; i++)
        {
            var x = -0.85f + i * 0.2f;
            var sag = 0.35f * MathF.Sin(i / 8f * MathF.PI);
            Parts.Shape(leaf, PrimitiveMesh.Cylinder, new Vector3(x, 0.4f - sag, 0.16f), new Vector3(0.14f, 0.04f, 0.09f), Palette.Steel, new Vector3(i % 2 == 0 ? 90f : 0f, 0, 90));
        }
        Parts.Shape(leaf, PrimitiveMesh.Box, new Vector3(0.05f, -0.15f, 0.18f), new Vector3(0.26f, 0.3f, 0.1f), Palette.Brass);
        Parts.Shape(leaf, PrimitiveMesh.Cylinder, new Vector3(0.05f, 0.04f, 0.18f), new Vector3(0.18f, 0.04f, 0.05f), Palette.Steel, new Vector3(90, 0, 0));
        // The night's cold grey shows under the door: the way out.
        Parts.Shape(leaf, PrimitiveMesh.Box, new Vector3(0f, -2.25f, 0.02f), new Vector3(2.1f, 0.05f, 0.02f), Gap);
        var animator = door.AddComponent<Animator>();
        animator.Controller = PropMotions.Door(DoorBuilder.OpenAngle);
        return door;
    }
}
