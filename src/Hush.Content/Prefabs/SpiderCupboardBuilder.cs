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
/// The bedroom's tall cupboard with the spider in it. The root carries the entry record, the audio source, a solid
/// focus collider over the front and the animator that swings its child "Door" (bool "open"); its first child is
/// "Spider", crouched on the middle shelf with its own animator (trigger "jump", event AnimatorCallback), its hiss
/// and the scare's component, with the point before the cupboard the player is put at.
/// </summary>
public sealed class SpiderCupboardBuilder : IEntryBuilder
{
    /// <summary>Outside width, height and depth.</summary>
    public static readonly Vector3 Size = new(2.6f, 5.2f, 1.8f);

    /// <inheritdoc/>
    public string Kind => "spider-cupboard";

    /// <inheritdoc/>
    public Interactive.Type? InteractionOf(EntryData entry, GameObject part) => Interactive.Type.spidercupboard;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "SpiderCupboard-" + c.Entry.Id);
        var t = root.Transform;
        var (w, h, d) = (Size.X, Size.Y, Size.Z);
        var spider = new GameObject("Spider");
        spider.Transform.SetParent(t, false);
        spider.Transform.LocalPosition = new Vector3(0, 2.6f, 0.1f);
        Hush.Content.Art.Spider.Build(spider).Controller = PropMotions.SpiderJump();
        Interactables.Releases(spider);
        // The player is put square before the open cupboard, looking into it.
        ScareRigs.Spider(spider, t, new Vector3(0f, 0f, d * 0.5f + 2.6f), 180f);
        var hinge = Parts.Joint(t, "Door", new Vector3(-w * 0.5f + 0.1f, 0.2f, d * 0.5f));
        var leaf = Parts.Shape(hinge, PrimitiveMesh.Box, new Vector3(w * 0.5f - 0.1f, (h - 0.4f) * 0.5f, 0.05f), new Vector3(w - 0.2f, h - 0.4f, 0.1f), Palette.DarkWood);
        leaf.Mapping = UvMapping.Box;
        Parts.Shape(hinge, PrimitiveMesh.Box, new Vector3(w - 0.45f, h * 0.45f, 0.14f), new Vector3(0.06f, 0.4f, 0.06f), Palette.Brass);
        var animator = root.AddComponent<Animator>();
        animator.Controller = PropMotions.Door(-105f, "Door");
        Interactables.Swinging(root);
        PrefabKit.Focus(root, new Vector3(w, h - 0.4f, 0.2f), new Vector3(0, h * 0.5f, d * 0.5f));
        Body(c, new Vector3(0, h * 0.5f, -d * 0.5f + 0.08f), new Vector3(w, h, 0.16f));
        Body(c, new Vector3(-w * 0.5f + 0.08f, h * 0.5f, 0), new Vector3(0.16f, h, d));
        Body(c, new Vector3(w * 0.5f - 0.08f, h * 0.5f, 0), new Vector3(0.16f, h, d));
        Body(c, new Vector3(0, h - 0.1f, 0), new Vector3(w, 0.2f, d));
        Body(c, new Vector3(0, 0.1f, 0), new Vector3(w, 0.2f, d));
        Body(c, new Vector3(0, 2.5f, 0), new Vector3(w - 0.3f, 0.08f, d - 0.2f));
        // Old clothes and boxes on the shelves.
        Parts.Shape(t, PrimitiveMesh.Box, new Vector3(0.5f, 3.0f, -0.1f), new Vector3(0.8f, 0.9f, 0.9f), Palette.Linen);
        Parts.Shape(t, PrimitiveMesh.Box, new Vector3(-0.5f, 0.6f, 0f), new Vector3(1f, 0.8f, 1f), Palette.Fabric);
        PrefabKit.Fix(root.Transform);
        return root;
    }

    private static void Body(EntryContext c, Vector3 local, Vector3 size) =>
        PrefabKit.Body("SpiderCupboard-body", PrefabKit.Local(c, local), PrefabKit.Turn(c), size, Palette.DarkWood);
}
