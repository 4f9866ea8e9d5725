using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Level;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>
/// The steel ventilation window high on a wall, its face towards the entry's turn: a bolted grate over a dark
/// shaft. The root carries the entry record, audio source and solid focus collider; "Grate" is the part a crowbar
/// prises off.
/// </summary>
public sealed class SteelWindowBuilder : IEntryBuilder
{
    /// <summary>Width and height of the grate.</summary>
    public static readonly Vector2 Size = new(2.6f, 1.8f);

    /// <inheritdoc/>
    public string Kind => "steel-window";

    /// <inheritdoc/>
    public Interactive.Type? InteractionOf(EntryData entry, GameObject part) => Interactive.Type.steelWindow;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "SteelWindow-" + c.Entry.Id);
        var t = root.Transform;
        Parts.Shape(t, PrimitiveMesh.Box, new Vector3(0, 0, -0.05f), new Vector3(Size.X, Size.Y, 0.04f), Palette.Black);
        var grate = Parts.Joint(t, "Grate", new Vector3(0, 0, 0.04f));
        Parts.Shape(grate, PrimitiveMesh.Box, new Vector3(0, Size.Y * 0.5f, 0), new Vector3(Size.X + 0.2f, 0.16f, 0.1f), Palette.Steel);
        Parts.Shape(grate, PrimitiveMesh.Box, new Vector3(0, -Size.Y * 0.5f, 0), new Vector3(Size.X + 0.2f, 0.16f, 0.1f), Palette.Steel);
        Parts.Shape(grate, PrimitiveMesh.Box, new Vector3(-Size.X * 0.5f, 0, 0), new Vector3(0.16f, Size.Y, 0.1f), Palette.Steel);
        Parts.Shape(grate, PrimitiveMesh.Box, new Vector3(Size.X * 0.5f, 0, 0), new Vector3(0.16f, Size.Y, 0.1f), Palette.Steel);
        for (var i = 1; i < 8; i++)
            Parts.Shape(grate, PrimitiveMesh.Box, new Vector3(-Size.X * 0.5f + i * Size.X / 8f, 0, 0), new Vector3(0.08f, Size.Y, 0.06f), Palette.RustyMetal);
        foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Parts.Shape(grate, PrimitiveMesh.Sphere, new Vector3(x * (Size.X * 0.5f), y * (Size.Y * 0.5f), 0.07f), new Vector3(0.12f), Palette.RustyMetal);
        PrefabKit.Focus(root, new Vector3(Size.X + 0.2f, Size.Y + 0.2f, 0.3f), Vector3.Zero);
        PrefabKit.Fix(root.Transform);
        return root;
    }
}
