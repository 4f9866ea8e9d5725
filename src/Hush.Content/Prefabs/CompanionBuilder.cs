using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Interaction;
using Hush.Content.Level;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Game.Companion;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>
/// The companion, lying wounded on the floor of her room: the root tagged "Eliza" carries the entry record, audio
/// source, a solid focus collider over her body (switched off once she stands), the figure's animator (states Lie,
/// StandUp, Idle, Run, stealth, attack, death), her agent, the trigger volume she feels the kitchens with and
/// <see cref="Eliza"/>; the figure's joints (Body, Hips, Spine, Head, ArmL...) are its children, and her body zones
/// ride on Spine and Hips. The entry's prop place is her first kitchen point, by the upper kitchen's sink.
/// </summary>
public sealed class CompanionBuilder : IEntryBuilder
{
    /// <inheritdoc/>
    public string Kind => "companion";

    /// <inheritdoc/>
    public Interactive.Type? InteractionOf(EntryData entry, GameObject part) => Interactive.Type.eliza;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "Eliza");
        root.Tag = "Eliza";
        Companion.Build(root).Play("Lie");
        // Lying, she is long and low; the box covers her from head to feet along her forward.
        PrefabKit.Focus(root, new Vector3(1.4f, 1f, 4f), new Vector3(0, 0.5f, 0));
        var kitchenPoint = c.Entry.Prop is { } prop ? c.World(prop) : c.Position;
        ScareRigs.Companion(root, kitchenPoint);
        var bandages = new List<GameObject>();
        foreach (var name in new[] { "Bandage", "BandagePad" })
        {
            if (root.Transform.FindDescendant(name) is { } part)
                bandages.Add(part.GameObject);
        }
        root.AddComponent<Bandaged>().bandages = bandages.ToArray();
        return root;
    }

}
