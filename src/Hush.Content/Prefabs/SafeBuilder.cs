using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Interaction;
using Hush.Content.Level;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>
/// The safe: a heavy steel box whose root carries the entry record, audio source and solid focus collider. Children:
/// "Door" (the hinge, animator with trigger "open"), "Door/Handle" (animator with triggers "open" and "close"),
/// "Door/Keypad", and "Inside", the mount where the things in it lie.
/// </summary>
public sealed class SafeBuilder : IEntryBuilder
{
    /// <summary>Outside width, height and depth.</summary>
    public static readonly Vector3 Size = new(2f, 2.2f, 1.8f);

    private static readonly Material Iron = new("safe-iron", new Vector4(0.22f, 0.24f, 0.26f, 1f)) { MainPicture = Textures.RustyMetal, Tiling = 0.3f, Gloss = 0.6f };

    /// <inheritdoc/>
    public string Kind => "safe";

    /// <inheritdoc/>
    public Interactive.Type? InteractionOf(EntryData entry, GameObject part) => Interactive.Type.safebox;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "Safe-" + c.Entry.Id);
        var t = root.Transform;
        var (w, h, d) = (Size.X, Size.Y, Size.Z);
        var door = Parts.Joint(t, "Door", new Vector3(-w * 0.5f, h * 0.5f, d * 0.5f));
        Parts.Shape(door, PrimitiveMesh.Box, new Vector3(w * 0.5f, 0, 0.06f), new Vector3(w - 0.1f, h - 0.1f, 0.12f), Iron).Mapping = UvMapping.Box;
        var handle = Parts.Joint(door, "Handle", new Vector3(w * 0.7f, -0.1f, 0.16f));
        Parts.Shape(handle, PrimitiveMesh.Box, Vector3.Zero, new Vector3(0.5f, 0.08f, 0.08f), Palette.Steel);
        Parts.Shape(handle, PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.18f, 0.06f, 0.18f), Palette.Steel, new Vector3(90, 0, 0));
        handle.GameObject.AddComponent<Animator>().Controller = PropMotions.Handle();
        var keypad = Parts.Joint(door, "Keypad", new Vector3(w * 0.35f, 0.45f, 0.14f));
        Parts.Shape(keypad, PrimitiveMesh.Box, Vector3.Zero, new Vector3(0.5f, 0.6f, 0.04f), Palette.Black);
        for (var i = 0; i < 9; i++)
            Parts.Shape(keypad, PrimitiveMesh.Box, new Vector3(-0.14f + (i % 3) * 0.14f, 0.18f - (i / 3) * 0.14f, 0.03f), new Vector3(0.09f, 0.09f, 0.03f), Palette.Steel);
        root.AddComponent<Animator>().Controller = PropMotions.Lid("Open", new Vector3(0, -110f, 0), 1.2f, "Door");
        PrefabKit.Point(t, "Inside", new Vector3(0, 0.75f, 0));
        // The walls of the box, hollow so the door opens on something.
        Shell(t, new Vector3(0, h * 0.5f, -d * 0.5f + 0.1f), new Vector3(w, h, 0.2f));
        Shell(t, new Vector3(-w * 0.5f + 0.1f, h * 0.5f, 0), new Vector3(0.2f, h, d));
        Shell(t, new Vector3(w * 0.5f - 0.1f, h * 0.5f, 0), new Vector3(0.2f, h, d));
        Shell(t, new Vector3(0, h - 0.1f, 0), new Vector3(w, 0.2f, d));
        Shell(t, new Vector3(0, 0.1f, 0), new Vector3(w, 0.2f, d));
        PrefabKit.Focus(root, Size, new Vector3(0, h * 0.5f, 0));
        Puzzles.Safe(root, c.Entry.Caption ?? 12);
        PrefabKit.Fix(root.Transform);
        return root;
    }

    private static void Shell(Transform t, Vector3 at, Vector3 size) => Parts.Shape(t, PrimitiveMesh.Box, at, size, Iron).Mapping = UvMapping.Box;
}
