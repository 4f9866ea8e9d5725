using Hush.Content.Level;
using Hush.Engine.Core;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>
/// The least every focusable object of an entry needs once it is built: a caption and, when its kind's builder
/// names one, its interactive component; the builder then fits what else its kind needs. What a builder fitted
/// while building is kept.
/// </summary>
public static class EntryComponents
{
    /// <summary>Fits the caption and kind component on every object of <paramref name="root"/>'s tree on the interactive layer.</summary>
    public static void Fit(GameObject root, EntryData entry, int requireItemId)
    {
        var builder = EntryBuilders.For(entry.Kind);
        var records = new List<LevelEntry>();
        root.GetComponentsInChildren(records, includeInactive: true);
        foreach (var record in records)
        {
            var go = record.GameObject;
            if (go.Layer == PrefabKit.InteractiveLayer)
                FitPart(go, entry, requireItemId, builder?.InteractionOf(entry, go), builder);
        }
        builder?.FitTree(root, entry);
    }

    /// <summary>Fits a caption on <paramref name="go"/>, an interactive component of <paramref name="type"/> when there is one, then the kind's own.</summary>
    internal static void FitPart(GameObject go, EntryData entry, int requireItemId, Interactive.Type? type, IEntryBuilder? builder)
    {
        var title = go.GetComponent<Title>() ?? go.AddComponent<Title>();
        title.titleKeyId = entry.Caption ?? Title.NoCaption;
        title.underTitleKeyId = entry.UnderCaption ?? 0;
        Interactive? interactive = null;
        if (type is not null)
        {
            interactive = go.GetComponent<Interactive>() ?? go.AddComponent<Interactive>();
            interactive.interaction = type.Value;
            interactive.requireItemId = requireItemId;
            interactive.door = false;
            interactive.active = entry.Open;
        }
        builder?.FitPart(go, entry, interactive);
    }
}
