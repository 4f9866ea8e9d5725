using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Prefabs;

/// <summary>A letter lying on a surface: a folded sheet with its focus collider, to be read.</summary>
public sealed class LetterBuilder : IEntryBuilder
{
    /// <inheritdoc/>
    public string Kind => "letter";

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        // Only a caption for the hint window: nothing happens when it is used, so the focus ray passes it by.
        var root = PrefabKit.Root(c, "Letter-" + c.Entry.Id, interactive: false);
        root.AddComponent<Hush.Game.World.Title>().titleKeyId = c.Entry.Caption ?? Hush.Game.World.Title.NoCaption;
        Parts.Shape(root.Transform, PrimitiveMesh.Box, new Vector3(0, 0.01f, 0), new Vector3(0.9f, 0.02f, 1.2f), Palette.Linen, new Vector3(0, 8, 0));
        Parts.Shape(root.Transform, PrimitiveMesh.Box, new Vector3(0.1f, 0.025f, 0.1f), new Vector3(0.6f, 0.005f, 0.04f), Palette.Black, new Vector3(0, 8, 0));
        Parts.Shape(root.Transform, PrimitiveMesh.Box, new Vector3(0.05f, 0.025f, -0.1f), new Vector3(0.6f, 0.005f, 0.04f), Palette.Black, new Vector3(0, 8, 0));
        Parts.Shape(root.Transform, PrimitiveMesh.Box, new Vector3(-0.3f, 0.04f, 0.5f), new Vector3(0.6f, 0.04f, 0.35f), Palette.Blood, new Vector3(0, -20, 0));
        PrefabKit.Focus(root, new Vector3(1.1f, 0.3f, 1.3f), new Vector3(0, 0.15f, 0));
        return root;
    }
}
