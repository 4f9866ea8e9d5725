using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Content.Prefabs;

/// <summary>
/// A spot where one digit of the safe's code is shown: the root (entry record, named "DigitSpot" and its order 0, 1
/// or 2) turned so that a digit model put at its child "Mount" faces out from the surface it stands on.
/// </summary>
public sealed class DigitSpotBuilder : IEntryBuilder
{
    /// <inheritdoc/>
    public string Kind => "digit-spot";

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "DigitSpot" + (c.Entry.Order ?? 0), interactive: false);
        // The digit models face -Z; the spot's forward is the way the surface faces, so the mount is turned round.
        PrefabKit.Point(root.Transform, "Mount", new Vector3(0, 0, 0.05f), 180f);
        return root;
    }
}
