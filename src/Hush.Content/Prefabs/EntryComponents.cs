using Hush.Content.Level;
using Hush.Engine.Core;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>
/// The least every focusable object of an entry needs once it is built: a caption and the interactive component
/// of its kind (items and pocket items through their own components, which add it). A kind's builder may fit more
/// (clips, points, its behaviour); what it fitted is kept.
/// </summary>
public static class EntryComponents
{
    /// <summary>Fits the caption and kind component on every object of <paramref name="root"/>'s tree on the interactive layer.</summary>
    public static void Fit(GameObject root, EntryData entry, int requireItemId)
    {
        var records = new List<LevelEntry>();
        root.GetComponentsInChildren(records, includeInactive: true);
        foreach (var record in records)
        {
            var go = record.GameObject;
            if (go.Layer == PrefabKit.InteractiveLayer)
                FitOne(go, entry, requireItemId);
        }
        if (entry.Kind == "companion-cupboard")
        {
            for (var i = 0; i < 2 && i < root.Transform.ChildCount; i++)
                FitOne(root.Transform.GetChild(i).GameObject, entry, 0, Interactive.Type.elizaCupboard);
        }
    }

    private static void FitOne(GameObject go, EntryData entry, int requireItemId, Interactive.Type? forced = null)
    {
        var title = go.GetComponent<Title>() ?? go.AddComponent<Title>();
        title.titleKeyId = entry.Caption ?? Title.NoCaption;
        title.underTitleKeyId = entry.UnderCaption ?? 0;
        if (entry.Kind == "pocket-item")
        {
            var hidden = go.GetComponent<HiddenObject>() ?? go.AddComponent<HiddenObject>();
            hidden.itemId = entry.ItemId ?? 0;
            return;
        }
        var type = forced ?? TypeOf(entry, go);
        if (type is null)
            return;
        var interactive = go.GetComponent<Interactive>() ?? go.AddComponent<Interactive>();
        interactive.interaction = type.Value;
        interactive.requireItemId = requireItemId;
        interactive.door = entry.Kind == "door" && entry.KillerOpens;
        interactive.active = entry.Open;
        if (entry.Kind is "item" or "bear-trap")
        {
            var item = go.GetComponent<Item>() ?? go.AddComponent<Item>();
            item.id = entry.ItemId ?? 0;
        }
    }

    private static Interactive.Type? TypeOf(EntryData e, GameObject go) => e.Kind switch
    {
        "door" or "cabinet" or "drawer" => Interactive.Type.openClose,
        "exit-door" => Interactive.Type.endDoor,
        "hiding-cupboard" => Interactive.Type.entercupboard,
        "item" => e.ItemId == 10 ? Interactive.Type.gun : Interactive.Type.item,
        "bear-trap" => Interactive.Type.trap,
        "coin" => Interactive.Type.coins,
        "safe" => Interactive.Type.safebox,
        "television" => Interactive.Type.tv,
        "telephone" => Interactive.Type.telephone,
        "chest" => Interactive.Type.chest,
        "steel-window" => Interactive.Type.steelWindow,
        "spider-cupboard" => Interactive.Type.spidercupboard,
        "companion" => Interactive.Type.eliza,
        "mirror" when go.Name.StartsWith("Button", StringComparison.Ordinal) => Interactive.Type.mirrorButton,
        _ => null,
    };
}
