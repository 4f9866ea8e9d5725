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
/// A locked steel cabinet (the gun's). The root holds the entry record; its child "Door" is the hinge that opens
/// like a door (entry record copy, audio source, solid focus collider, animator with bool "open"), and its child
/// "Inside" is the mount on the middle shelf where the things in it lie.
/// </summary>
public sealed class CabinetBuilder : IEntryBuilder
{
    /// <summary>Outside width, height and depth.</summary>
    public static readonly Vector3 Size = new(2.8f, 5f, 1.6f);

    private static readonly Material Green = new("cabinet-green", new Vector4(0.3f, 0.36f, 0.3f, 1f)) { MainPicture = Textures.RustyMetal, Tiling = 0.4f, Gloss = 0.5f };

    /// <inheritdoc/>
    public string Kind => "cabinet";

    /// <inheritdoc/>
    public Interactive.Type? InteractionOf(EntryData entry, GameObject part) => Interactive.Type.openClose;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "Cabinet-" + c.Entry.Id, interactive: false);
        var t = root.Transform;
        var (w, h, d) = (Size.X, Size.Y, Size.Z);
        var door = PrefabKit.Root(c, "Door");
        door.Transform.SetParent(t, false);
        door.Transform.LocalPosition = new Vector3(-w * 0.5f + 0.05f, 0.15f, d * 0.5f);
        door.Transform.LocalRotation = Quaternion.Identity;
        var leaf = Parts.Joint(door.Transform, "Leaf", new Vector3(w * 0.5f - 0.05f, (h - 0.3f) * 0.5f, 0.05f));
        Parts.Shape(leaf, PrimitiveMesh.Box, Vector3.Zero, new Vector3(w - 0.1f, h - 0.3f, 0.08f), Green).Mapping = UvMapping.Box;
        for (var i = 0; i < 6; i++)
            Parts.Shape(leaf, PrimitiveMesh.Box, new Vector3(0, 1.2f + i * 0.12f, 0.05f), new Vector3(w * 0.6f, 0.04f, 0.02f), Palette.Black);
        Parts.Shape(leaf, PrimitiveMesh.Box, new Vector3(w * 0.38f, 0, 0.08f), new Vector3(0.12f, 0.5f, 0.08f), Palette.Steel);
        Parts.Shape(leaf, PrimitiveMesh.Cylinder, new Vector3(w * 0.38f, 0.4f, 0.08f), new Vector3(0.14f, 0.04f, 0.14f), Palette.Brass, new Vector3(90, 0, 0));
        var box = door.AddComponent<BoxCollider>();
        box.Size = new Vector3(w - 0.1f, h - 0.3f, 0.12f);
        box.Center = leaf.LocalPosition;
        door.AddComponent<Animator>().Controller = PropMotions.Door(-100f);
        Interactables.Swinging(door);
        PrefabKit.Point(t, "Inside", new Vector3(0, 2.3f, 0));
        Body(c, new Vector3(0, h * 0.5f, -d * 0.5f + 0.06f), new Vector3(w, h, 0.12f));
        Body(c, new Vector3(-w * 0.5f + 0.06f, h * 0.5f, 0), new Vector3(0.12f, h, d));
        Body(c, new Vector3(w * 0.5f - 0.06f, h * 0.5f, 0), new Vector3(0.12f, h, d));
        Body(c, new Vector3(0, h - 0.06f, 0), new Vector3(w, 0.12f, d));
        Body(c, new Vector3(0, 0.08f, 0), new Vector3(w, 0.16f, d));
        Body(c, new Vector3(0, 2.25f, 0), new Vector3(w - 0.2f, 0.06f, d - 0.2f));
        return root;
    }

    private static void Body(EntryContext c, Vector3 local, Vector3 size) =>
        PrefabKit.Body("Cabinet-body", PrefabKit.Local(c, local), PrefabKit.Turn(c), size, Green);
}
