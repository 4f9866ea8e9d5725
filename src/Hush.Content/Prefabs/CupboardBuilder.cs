using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Interaction;
using Hush.Content.Level;
using Hush.Content.Player;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>
/// A wardrobe to hide in, facing the entry's turn: a hollow body the player fits inside, its closed doors as the
/// root's solid focus collider, and the children "EnterPoint" (inside, facing out) and "ExitPoint" (in front,
/// facing out). The points sit at the height of the player body's origin above the floor.
/// </summary>
public sealed class CupboardBuilder : IEntryBuilder
{
    /// <summary>Outside width, height and depth of the wardrobe.</summary>
    public static readonly Vector3 Size = new(3.4f, 5.4f, 2.4f);

    /// <inheritdoc/>
    public string Kind => "hiding-cupboard";

    /// <inheritdoc/>
    public Interactive.Type? InteractionOf(EntryData entry, GameObject part) => Interactive.Type.entercupboard;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "Cupboard-" + c.Entry.Id);
        var t = root.Transform;
        var (w, h, d) = (Size.X, Size.Y, Size.Z);
        var origin = PlayerRig.OriginHeight;
        Points(c, t, d, origin);
        // The hollow: back, sides, top and plinth, static and solid, so the body inside is boxed in.
        Panel(c, new Vector3(0, h * 0.5f, -d * 0.5f + 0.08f), new Vector3(w, h, 0.16f));
        Panel(c, new Vector3(-w * 0.5f + 0.08f, h * 0.5f, 0), new Vector3(0.16f, h, d));
        Panel(c, new Vector3(w * 0.5f - 0.08f, h * 0.5f, 0), new Vector3(0.16f, h, d));
        Panel(c, new Vector3(0, h - 0.1f, 0), new Vector3(w + 0.2f, 0.2f, d + 0.1f));
        Panel(c, new Vector3(0, 0.1f, 0), new Vector3(w, 0.2f, d));
        // The two closed doors at the front with a gap of darkness between them, the handles and a cornice.
        foreach (var side in new[] { -1f, 1f })
        {
            var leaf = Parts.Shape(t, PrimitiveMesh.Box, new Vector3(side * w * 0.25f, h * 0.5f, d * 0.5f - 0.06f), new Vector3(w * 0.5f - 0.05f, h - 0.5f, 0.1f), Palette.DarkWood);
            leaf.Mapping = UvMapping.Box;
            Parts.Shape(t, PrimitiveMesh.Box, new Vector3(side * 0.25f, h * 0.5f, d * 0.5f + 0.03f), new Vector3(0.06f, 0.45f, 0.08f), Palette.Brass);
            Parts.Shape(t, PrimitiveMesh.Box, new Vector3(side * w * 0.25f, h * 0.72f, d * 0.5f + 0.01f), new Vector3(w * 0.36f, h * 0.3f, 0.03f), Palette.DarkWood);
        }
        PrefabKit.Focus(root, new Vector3(w, h - 0.4f, 0.14f), new Vector3(0, h * 0.5f, d * 0.5f - 0.06f));
        PrefabKit.Fix(root.Transform);
        return root;
    }

    private static void Points(EntryContext c, Transform t, float depth, float origin)
    {
        var inside = c.Entry.Enter is { } enter
            ? PrefabKit.WorldPoint(t, "EnterPoint", c.World(enter) + Vector3.UnitY * origin, enter.Turn)
            : PrefabKit.Point(t, "EnterPoint", new Vector3(0, origin, -0.05f));
        var outside = c.Entry.Exit is { } exit
            ? PrefabKit.WorldPoint(t, "ExitPoint", c.World(exit) + Vector3.UnitY * origin, exit.Turn)
            : PrefabKit.Point(t, "ExitPoint", new Vector3(0, origin, depth * 0.5f + 1.6f));
        Interactables.Hiding(t.GameObject, inside, outside);
    }

    private static void Panel(EntryContext c, Vector3 local, Vector3 size) =>
        PrefabKit.Body("Cupboard-panel", PrefabKit.Local(c, local), PrefabKit.Turn(c), size, Palette.DarkWood);
}
