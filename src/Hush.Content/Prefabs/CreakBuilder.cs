using System.Numerics;
using Hush.Content.Interaction;
using Hush.Content.Sounds;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>
/// A loose floorboard ("loose-board") or stair tread ("loose-tread"): a low trigger of the entry's size ([width,
/// depth], or [width, height, depth]) standing on the floor at the entry's place, and a source there that plays its
/// creaks, heard through the house's walls, doors and floors as every sound there is, and further than a door.
/// </summary>
public sealed class CreakBuilder(string kind, string wood) : IEntryBuilder
{
    /// <summary>How high above the floor the trigger reaches: his body, not his head.</summary>
    public const float Height = 1.4f;

    /// <summary>
    /// Within this a creak keeps its whole level: old wood under a heavy man is the loudest thing in a still house,
    /// and must stand out of its hum through a shut door from across the hall.
    /// </summary>
    public const float NearDistance = 20f;

    /// <summary>Beyond this it is gone.</summary>
    public const float FarDistance = 50f;

    /// <inheritdoc/>
    public string Kind => kind;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "Creak-" + c.Entry.Id, interactive: false);
        root.Layer = 0;
        var size = c.Entry.Size switch
        {
            { Length: 2 } s => new Vector3(s[0], Height, s[1]),
            { Length: 3 } s => new Vector3(s[0], s[1], s[2]),
            _ => new Vector3(2f, Height, 2f),
        };
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        var source = Interactables.Sounding(root);
        (source.MinDistance, source.MaxDistance) = (NearDistance, FarDistance);
        var board = root.AddComponent<CreakingBoard>();
        board.audioSource = source;
        board.clips = SoundLibrary.Creaks(wood);
        return root;
    }
}
