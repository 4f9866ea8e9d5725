using Hush.Content.Art;
using Hush.Engine.Core;

namespace Hush.Content.Prefabs;

/// <summary>
/// The police officer of the police ending, waiting out of play: the root (entry record, figure and its animator,
/// state Idle) is switched off until his ending switches it on.
/// </summary>
public sealed class PoliceBuilder : IEntryBuilder
{
    /// <inheritdoc/>
    public string Kind => "police";

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "Police", interactive: false);
        Figures.Police(root);
        root.SetActive(false);
        return root;
    }
}
