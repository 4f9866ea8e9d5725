using System.Numerics;
using Hush.Content.Interaction;
using Hush.Content.Level;
using Hush.Engine.Core;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>A pocket item (bullets, magazine, flat spring, trigger plate): the root with its focus collider and look.</summary>
public sealed class PocketItemBuilder : IEntryBuilder
{
    /// <inheritdoc/>
    public string Kind => "pocket-item";

    /// <inheritdoc/>
    public void FitPart(GameObject part, EntryData entry, Interactive? interactive) =>
        (part.GetComponent<HiddenObject>() ?? part.AddComponent<HiddenObject>()).itemId = entry.ItemId ?? 0;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "Pocket-" + c.Entry.Id);
        var size = PropLooks.PocketItem(root.Transform, c.Entry.ItemId ?? 0);
        PrefabKit.Focus(root, size, new Vector3(0, size.Y * 0.5f, 0));
        Puzzles.PocketItem(root, c.Entry.ItemId ?? 0, c.Entry.Caption ?? -1);
        return root;
    }
}
