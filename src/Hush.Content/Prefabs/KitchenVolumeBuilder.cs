using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Physics;

namespace Hush.Content.Prefabs;

/// <summary>A kitchen's trigger volume for the companion's kitchen steps: a trigger box of the entry's size tagged "Kitchen1" or "Kitchen2".</summary>
public sealed class KitchenVolumeBuilder : IEntryBuilder
{
    /// <inheritdoc/>
    public string Kind => "kitchen-volume";

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "KitchenVolume-" + c.Entry.Id, interactive: false);
        root.Tag = c.Entry.Tag ?? "Kitchen2";
        var size = c.Entry.Size is { Length: 3 } s ? new Vector3(s[0], s[1], s[2]) : new Vector3(6f, 5f, 6f);
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0, size.Y * 0.5f, 0);
        return root;
    }
}
