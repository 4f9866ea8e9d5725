/*
 * Builds an openable chest out of boxes, measured from an origin at the middle of its underside.
 * Build sets up the walls and floor through Box, hangs the lid on its own joint, then adds the
 * animator, mount, collider and puzzle to the same root. The entry supplies the id, caption and
 * required item.
 */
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
/// The chest: the root carries the entry record, audio source, solid box collider and the animator that lifts its
/// child "Lid" (trigger "open"); "Inside" is the mount where the things in it lie.
/// </summary>
public sealed class ChestBuilder : IEntryBuilder
{
    /// <summary>Outside width, height and depth.</summary>
    public static readonly Vector3 Size = new(3f, 1.7f, 1.8f);

    /// <inheritdoc/>
    public string Kind => "chest";

    /// <inheritdoc/>
    public Interactive.Type? InteractionOf(EntryData entry, GameObject part) => Interactive.Type.chest;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "Chest-" + c.Entry.Id);
        var t = root.Transform;
        var (w, h, d) = (Size.X, Size.Y, Size.Z);
        // The lid fills the top 0.5, so the walls end at 1.7 - 0.5 = 1.2; keep this in step with
        // the lid box's height and its 0.25 centre.
        var body = h - 0.5f;
        Box(t, new Vector3(0, body * 0.5f, -d * 0.5f + 0.08f), new Vector3(w, body, 0.16f));
        Box(t, new Vector3(0, body * 0.5f, d * 0.5f - 0.08f), new Vector3(w, body, 0.16f));
        Box(t, new Vector3(-w * 0.5f + 0.08f, body * 0.5f, 0), new Vector3(0.16f, body, d));
        Box(t, new Vector3(w * 0.5f - 0.08f, body * 0.5f, 0), new Vector3(0.16f, body, d));
        Box(t, new Vector3(0, 0.08f, 0), new Vector3(w, 0.16f, d));
        // The bands are slightly larger than the walls, so their faces don't coincide and flicker.
        foreach (var x in new[] { -w * 0.35f, w * 0.35f })
            Parts.Shape(t, PrimitiveMesh.Box, new Vector3(x, body * 0.5f, 0), new Vector3(0.14f, body + 0.02f, d + 0.04f), Palette.RustyMetal);
        // The joint sits on the top back edge, so turning it raises the front; the lid's shapes
        // are offset forward by depth to suit.
        var lid = Parts.Joint(t, "Lid", new Vector3(0, body, -d * 0.5f));
        Parts.Shape(lid, PrimitiveMesh.Box, new Vector3(0, 0.25f, d * 0.5f), new Vector3(w + 0.06f, 0.5f, d + 0.06f), Palette.DarkWood).Mapping = UvMapping.Box;
        Parts.Shape(lid, PrimitiveMesh.Box, new Vector3(0, 0.1f, d + 0.06f), new Vector3(0.3f, 0.4f, 0.08f), Palette.Brass);
        // The last argument must match the joint's name above.
        root.AddComponent<Animator>().Controller = PropMotions.Lid("open", new Vector3(-105f, 0, 0), 1.2f, "Lid");
        // Just above the floor board, whose top is at 0.16.
        PrefabKit.Point(t, "Inside", new Vector3(0, 0.2f, 0));
        PrefabKit.Focus(root, Size, new Vector3(0, h * 0.5f, 0));
        // An entry without a caption uses 30.
        Puzzles.Chest(root, c.Entry.Caption ?? 30, c.RequireItemId);
        PrefabKit.Fix(root.Transform);
        return root;
    }

    private static void Box(Transform t, Vector3 at, Vector3 size) => Parts.Shape(t, PrimitiveMesh.Box, at, size, Palette.DarkWood).Mapping = UvMapping.Box;
}
