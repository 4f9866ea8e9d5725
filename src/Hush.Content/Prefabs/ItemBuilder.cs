using System.Numerics;
using Hush.Content.Interaction;
using Hush.Content.Level;
using Hush.Content.Maniac;
using Hush.Engine.Core;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>
/// A hand item (keys, crowbar, handset, antenna, first aid kit, gun): the root with its entry record, audio source
/// and focus collider, the look as its children. An item that lies in something is moved to that thing's "Inside"
/// mount when the house is put together.
/// </summary>
public sealed class ItemBuilder : IEntryBuilder
{
    /// <inheritdoc/>
    public string Kind => "item";

    /// <inheritdoc/>
    public Interactive.Type? InteractionOf(EntryData entry, GameObject part) =>
        entry.ItemId == GunRig.ItemId ? Interactive.Type.gun : Interactive.Type.item;

    /// <inheritdoc/>
    public void FitPart(GameObject part, EntryData entry, Interactive? interactive) =>
        (part.GetComponent<Item>() ?? part.AddComponent<Item>()).id = entry.ItemId ?? 0;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "Item-" + c.Entry.Id);
        var size = PropLooks.HandItem(root.Transform, c.Entry.ItemId ?? 0);
        PrefabKit.Focus(root, size, new Vector3(0, size.Y * 0.5f, 0));
        Puzzles.HandItem(root, c.Entry.ItemId ?? 0, c.Entry.Caption ?? -1);
        if (c.Entry.ItemId == GunRig.ItemId)
            GunRig.Arm(root);
        return root;
    }
}
