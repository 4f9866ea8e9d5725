using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Interaction;
using Hush.Content.Level;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>
/// A cathode-ray television on its low cabinet, screen towards the entry's turn. The root carries the entry record,
/// audio source and solid focus collider; its first child "AntennaMount" on top receives the antenna, and "Screen"
/// has its own material whose main picture is swapped. A faint glow in front stands for the screen's light.
/// </summary>
public sealed class TelevisionBuilder : IEntryBuilder
{
    /// <summary>The screen's colour when nothing is on it yet.</summary>
    public static readonly Vector4 ScreenColor = new(0.45f, 0.52f, 0.56f, 1f);

    /// <inheritdoc/>
    public string Kind => "television";

    /// <inheritdoc/>
    public Interactive.Type? InteractionOf(EntryData entry, GameObject part) => Interactive.Type.tv;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "Tv-" + c.Entry.Id);
        var t = root.Transform;
        PrefabKit.Point(t, "AntennaMount", new Vector3(0, 3.12f, -0.2f));
        Parts.Shape(t, PrimitiveMesh.Box, new Vector3(0, 0.8f, 0), new Vector3(2.4f, 1.6f, 1.4f), Palette.DarkWood).Mapping = UvMapping.Box;
        Parts.Shape(t, PrimitiveMesh.Box, new Vector3(0, 2.35f, -0.1f), new Vector3(2.0f, 1.5f, 1.5f), Palette.Black);
        Parts.Shape(t, PrimitiveMesh.Box, new Vector3(0.75f, 2.0f, 0.66f), new Vector3(0.2f, 0.5f, 0.02f), Palette.Steel);
        var screen = new GameObject("Screen");
        screen.Transform.SetParent(t, false);
        screen.Transform.LocalPosition = new Vector3(-0.15f, 2.4f, 0.66f);
        screen.Transform.LocalRotation = Rotations.Euler(0, 180f, 0);
        screen.Transform.LocalScale = new Vector3(1.45f, 1.1f, 1f);
        var r = screen.AddComponent<MeshRenderer>();
        r.SetPrimitive(PrimitiveMesh.Quad);
        r.Material = new Material("tv-screen-" + c.Entry.Id, ScreenColor) { MainPicture = Textures.Plaster, Unlit = true, Emission = new Vector3(0.02f, 0.03f, 0.04f) };
        var glow = new GameObject("ScreenGlow");
        glow.Transform.SetParent(t, false);
        glow.Transform.LocalPosition = new Vector3(0, 2.4f, 1.8f);
        var light = glow.AddComponent<Light>();
        (light.Color, light.Intensity, light.Range, light.Flicker, light.Zone) = (new Vector3(0.55f, 0.65f, 0.85f), 0.35f, 7f, 0.25f, c.Room.Zone);
        PrefabKit.Focus(root, new Vector3(2.4f, 3.1f, 1.5f), new Vector3(0, 1.55f, 0));
        // The set that waits for its antenna shows the clue; the other is the intro's.
        if (c.RequireItemId != 0)
            Puzzles.Television(root, r.Material, c.Entry.Caption ?? 27, c.RequireItemId);
        else
            // Nothing can be done with the intro's set: solid and in the way of the focus ray, but offering no hand.
            root.Layer = Hush.Content.Level.ShellBuilder.OccluderLayer;
        PrefabKit.Fix(root.Transform);
        // The screen's picture is swapped in play, so it stays a renderer of its own.
        r.IsStatic = false;
        return root;
    }
}
