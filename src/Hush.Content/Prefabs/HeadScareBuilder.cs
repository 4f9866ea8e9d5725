using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Interaction;
using Hush.Engine.Core;
using Hush.Engine.Physics;

namespace Hush.Content.Prefabs;

/// <summary>
/// The head scare: the root is the trigger volume the player walks into (entry record, trigger box of the entry's
/// size, the component that starts the scare and hides the volume). The mounted deer's head stands apart from it
/// (hiding the volume must not hide the head): "Head-ID" on the wall at the entry's prop place, with its animator
/// (trigger "pulse", event PulsationAnimationCallBack), its switched-off agent carrying it at the mount's height,
/// its scream and the point "LookPoint" (its first child) to turn the view to.
/// </summary>
public sealed class HeadScareBuilder : IEntryBuilder
{
    /// <inheritdoc/>
    public string Kind => "head-scare";

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "HeadScare-" + c.Entry.Id);
        root.Layer = 0;
        var size = c.Entry.Size is { Length: 3 } s ? new Vector3(s[0], s[1], s[2]) : new Vector3(4f, 4f, 2f);
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0, size.Y * 0.5f, 0);
        var head = new GameObject("Head-" + c.Entry.Id);
        var height = 4.4f;
        if (c.Entry.Prop is { } prop)
        {
            head.Transform.Position = c.World(prop);
            head.Transform.Rotation = Rotations.Euler(prop.Pitch, prop.Turn, 0f);
            height = prop.At.Length > 1 ? prop.At[1] : height;
        }
        Figures.DeerHead(head);
        ScareRigs.Head(head, root, height);
        return root;
    }
}
