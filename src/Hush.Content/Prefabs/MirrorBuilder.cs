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
/// The tall mirror on a wall, its back to the wall and its face towards the entry's turn. The root (entry record)
/// carries the animator that slides its child "Mirror" aside (trigger "move"), uncovering "Niche" with the mount
/// "Niche/Mount" where the thing behind it lies. Children "Button1" to "Button4" are the four buttons on a shelf
/// below, each on the interactive layer with a solid focus collider and an audio source.
/// </summary>
public sealed class MirrorBuilder : IEntryBuilder
{
    /// <summary>How far the mirror slides to uncover the niche.</summary>
    public const float Slide = 3.2f;

    /// <summary>The number of buttons.</summary>
    public const int Buttons = 4;

    // Old silvered glass in a dark room gives back the dark: near black, glossy enough to hold the bulb's
    // highlight, with a faint grey sheen across it and the silvering gone to blotches at the edges. A pale or
    // mottled grey glass read as a board.
    private static readonly Material Glass = new("mirror-glass", new Vector4(0.4f, 0.4f, 0.42f, 1f))
    {
        MainPicture = Art.Textures.OldMirror,
        Tiling = 1f,
        Gloss = 1f,
        Emission = new Vector3(0.008f, 0.009f, 0.011f),
    };

    private static readonly Material Reflection = new("mirror-bulb", new Vector4(0.75f, 0.62f, 0.42f, 1f)) { Unlit = true };
    private static readonly Material Sheen = new("mirror-sheen", new Vector4(0.11f, 0.12f, 0.14f, 1f)) { Unlit = true };

    private static readonly Material[] ButtonColors =
    [
        new("button-1", new Vector4(0.55f, 0.1f, 0.08f, 1f)) { Gloss = 0.6f },
        new("button-2", new Vector4(0.12f, 0.3f, 0.12f, 1f)) { Gloss = 0.6f },
        new("button-3", new Vector4(0.12f, 0.16f, 0.4f, 1f)) { Gloss = 0.6f },
        new("button-4", new Vector4(0.5f, 0.42f, 0.1f, 1f)) { Gloss = 0.6f },
    ];

    /// <inheritdoc/>
    public string Kind => "mirror";

    /// <inheritdoc/>
    public Interactive.Type? InteractionOf(EntryData entry, GameObject part) =>
        part.Name.StartsWith("Button", StringComparison.Ordinal) ? Interactive.Type.mirrorButton : null;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "MirrorWall-" + c.Entry.Id, interactive: false);
        var t = root.Transform;
        // The niche: a dark box set against the wall, open at the front, hidden by the mirror until it moves.
        var niche = Parts.Joint(t, "Niche", new Vector3(0, 3.2f, 0.35f));
        Parts.Shape(niche, PrimitiveMesh.Box, new Vector3(0, 0, -0.3f), new Vector3(1.6f, 1.6f, 0.1f), Palette.Black);
        Parts.Shape(niche, PrimitiveMesh.Box, new Vector3(0, -0.8f, 0), new Vector3(1.6f, 0.1f, 0.7f), Palette.DarkWood);
        Parts.Shape(niche, PrimitiveMesh.Box, new Vector3(0, 0.8f, 0), new Vector3(1.6f, 0.1f, 0.7f), Palette.DarkWood);
        Parts.Shape(niche, PrimitiveMesh.Box, new Vector3(-0.8f, 0, 0), new Vector3(0.1f, 1.6f, 0.7f), Palette.DarkWood);
        Parts.Shape(niche, PrimitiveMesh.Box, new Vector3(0.8f, 0, 0), new Vector3(0.1f, 1.6f, 0.7f), Palette.DarkWood);
        PrefabKit.Point(niche, "Mount", new Vector3(0, -0.74f, 0));
        var mirror = Parts.Joint(t, "Mirror", new Vector3(0, 3.2f, 0.8f));
        Parts.Shape(mirror, PrimitiveMesh.Box, Vector3.Zero, new Vector3(2.8f, 4.2f, 0.16f), Palette.DarkWood).Mapping = UvMapping.Box;
        Parts.Shape(mirror, PrimitiveMesh.Box, new Vector3(0, 0, 0.07f), new Vector3(2.4f, 3.8f, 0.04f), Glass);
        // What the glass gives back: the room's bulb as a small warm blur high on it, and a cold streak of sheen.
        Parts.Shape(mirror, PrimitiveMesh.Sphere, new Vector3(-0.55f, 1.25f, 0.092f), new Vector3(0.13f, 0.17f, 0.01f), Reflection);
        Parts.Shape(mirror, PrimitiveMesh.Box, new Vector3(0.25f, 0.2f, 0.091f), new Vector3(0.3f, 3.2f, 0.005f), Sheen, new Vector3(0, 0, -22));
        Parts.Shape(mirror, PrimitiveMesh.Box, new Vector3(0.3f, 0.9f, 0.1f), new Vector3(0.9f, 0.02f, 0.01f), Palette.Black, new Vector3(0, 0, 35));
        Parts.Shape(mirror, PrimitiveMesh.Box, new Vector3(0, 2.15f, 0), new Vector3(1.2f, 0.3f, 0.2f), Palette.DarkWood);
        var solid = mirror.GameObject.AddComponent<BoxCollider>();
        solid.Size = new Vector3(2.8f, 4.2f, 0.2f);
        solid.GameObject.Layer = Level.ShellBuilder.OccluderLayer;
        root.AddComponent<Animator>().Controller = PropMotions.Mirror(Slide, "Mirror");
        // The shelf of buttons under the mirror.
        Parts.Shape(t, PrimitiveMesh.Box, new Vector3(0, 0.9f, 0.35f), new Vector3(2.6f, 0.1f, 0.7f), Palette.DarkWood);
        var buttons = new List<GameObject>();
        for (var i = 0; i < Buttons; i++)
        {
            var button = new GameObject("Button" + (i + 1)) { Layer = PrefabKit.InteractiveLayer };
            button.Transform.SetParent(t, false);
            button.Transform.LocalPosition = new Vector3(-0.9f + i * 0.6f, 1.0f, 0.45f);
            Parts.Shape(button.Transform, PrimitiveMesh.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.36f, 0.12f, 0.36f), Palette.Brass);
            Parts.Shape(button.Transform, PrimitiveMesh.Cylinder, new Vector3(0, 0.14f, 0), new Vector3(0.26f, 0.08f, 0.26f), ButtonColors[i]);
            PrefabKit.Focus(button, new Vector3(0.5f, 0.4f, 0.5f), new Vector3(0, 0.15f, 0));
            button.AddComponent<Hush.Engine.Audio.AudioSource>();
            var record = button.AddComponent<Level.LevelEntry>();
            record.Entry = c.Entry;
            record.Caption = c.Entry.Caption ?? -1;
            record.UnderCaption = c.Entry.UnderCaption ?? 0;
            buttons.Add(button);
        }
        Puzzles.Mirror(root, buttons);
        PrefabKit.Fix(root.Transform);
        PrefabKit.Fix(niche);
        return root;
    }
}
