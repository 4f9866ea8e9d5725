using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Interaction;
using Hush.Content.Level;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>
/// The cupboard under the sink where the companion hides: its first two children are the doors "DoorLeft" and
/// "DoorRight", each a hinge with its own animator (bool "open"), a solid box collider and an audio source, on the
/// interactive layer. The sink unit around them is static.
/// </summary>
public sealed class CompanionCupboardBuilder : IEntryBuilder
{
    /// <summary>Width, height and depth of the sink unit.</summary>
    public static readonly Vector3 Size = new(3.6f, 2.7f, 1.8f);

    /// <inheritdoc/>
    public string Kind => "companion-cupboard";

    /// <inheritdoc/>
    public void FitTree(GameObject root, EntryData entry)
    {
        // Its two doors open the companion's cupboard, whatever they need otherwise.
        for (var i = 0; i < 2 && i < root.Transform.ChildCount; i++)
            EntryComponents.FitPart(root.Transform.GetChild(i).GameObject, entry, 0, Interactive.Type.elizaCupboard, null);
    }

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "ElizaCupboard-" + c.Entry.Id, interactive: false);
        var (w, h, d) = (Size.X, Size.Y, Size.Z);
        Door(root.Transform, "DoorLeft", new Vector3(-w * 0.5f + 0.1f, 0.3f, d * 0.5f), 0f, -100f, w * 0.5f - 0.12f, h - 0.6f);
        Door(root.Transform, "DoorRight", new Vector3(w * 0.5f - 0.1f, 0.3f, d * 0.5f), 180f, 100f, w * 0.5f - 0.12f, h - 0.6f);
        // The unit: a hollow carcass with a worktop, the basin sunk in it and a tap.
        Body(c, new Vector3(0, h * 0.5f, -d * 0.5f + 0.08f), new Vector3(w, h, 0.16f), Palette.DarkWood);
        Body(c, new Vector3(-w * 0.5f + 0.08f, h * 0.5f, 0), new Vector3(0.16f, h, d), Palette.DarkWood);
        Body(c, new Vector3(w * 0.5f - 0.08f, h * 0.5f, 0), new Vector3(0.16f, h, d), Palette.DarkWood);
        Body(c, new Vector3(0, 0.15f, 0), new Vector3(w, 0.3f, d), Palette.DarkWood);
        Body(c, new Vector3(0, h + 0.06f, 0.05f), new Vector3(w + 0.1f, 0.12f, d + 0.1f), Palette.Concrete);
        var t = root.Transform;
        Parts.Shape(t, PrimitiveMesh.Box, new Vector3(0, h + 0.13f, 0.1f), new Vector3(1.8f, 0.03f, 1f), Palette.Steel);
        Parts.Shape(t, PrimitiveMesh.Cylinder, new Vector3(0, h + 0.6f, -0.55f), new Vector3(0.1f, 0.9f, 0.1f), Palette.Steel);
        Parts.Shape(t, PrimitiveMesh.Box, new Vector3(0, h + 1.0f, -0.35f), new Vector3(0.1f, 0.1f, 0.5f), Palette.Steel);
        Puzzles.CompanionCupboard(root, c.Entry.Caption ?? 11);
        PrefabKit.Fix(root.Transform);
        return root;
    }

    private static void Door(Transform parent, string name, Vector3 hinge, float yaw, float open, float width, float height)
    {
        var door = new GameObject(name) { Layer = PrefabKit.InteractiveLayer };
        door.Transform.SetParent(parent, false);
        door.Transform.LocalPosition = hinge;
        door.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        var leaf = Parts.Joint(door.Transform, "Leaf", new Vector3(width * 0.5f, height * 0.5f, 0.05f * (yaw == 0f ? 1f : -1f)));
        var slab = Parts.Shape(leaf, PrimitiveMesh.Box, Vector3.Zero, new Vector3(width, height, 0.1f), Palette.DarkWood);
        slab.Mapping = UvMapping.Box;
        Parts.Shape(leaf, PrimitiveMesh.Box, new Vector3(width * 0.4f, height * 0.3f, 0.08f * (yaw == 0f ? 1f : -1f)), new Vector3(0.06f, 0.3f, 0.06f), Palette.Brass);
        var box = door.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, height, 0.12f);
        box.Center = leaf.LocalPosition;
        door.AddComponent<Hush.Engine.Audio.AudioSource>();
        var animator = door.AddComponent<Animator>();
        animator.Controller = PropMotions.Door(open);
    }

    private static void Body(EntryContext c, Vector3 local, Vector3 size, Material material) =>
        PrefabKit.Body("Sink-unit", PrefabKit.Local(c, local), PrefabKit.Turn(c), size, material);
}
