using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Core;
using Hush.Engine.Physics;

namespace Hush.Content.Prefabs;

/// <summary>
/// The head scare: the root is the trigger volume the player walks into (entry record, trigger box of the entry's
/// size, audio source); its child "Head" is the mounted deer's head on the wall at the entry's prop place, with its
/// animator (trigger "pulse", event PulsationAnimationCallBack) and the point "Head/LookPoint" to turn the view to.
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
        var head = new GameObject("Head");
        head.Transform.SetParent(root.Transform, false);
        if (c.Entry.Prop is { } prop)
        {
            head.Transform.Position = c.World(prop);
            head.Transform.Rotation = Rotations.Euler(prop.Pitch, prop.Turn, 0f);
        }
        Figures.DeerHead(head);
        return root;
    }
}
