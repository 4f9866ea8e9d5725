using System.Numerics;
using Hush.Content.Interaction;
using Hush.Content.Level;
using Hush.Engine.Core;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>A coin for the coin counter: the root with its focus collider and look.</summary>
public sealed class CoinBuilder : IEntryBuilder
{
    /// <inheritdoc/>
    public string Kind => "coin";

    /// <inheritdoc/>
    public Interactive.Type? InteractionOf(EntryData entry, GameObject part) => Interactive.Type.coins;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "Coin-" + c.Entry.Id);
        var size = PropLooks.Coin(root.Transform);
        PrefabKit.Focus(root, size, new Vector3(0, size.Y * 0.5f, 0));
        Interactables.Sounding(root);
        return root;
    }
}
