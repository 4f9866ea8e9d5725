namespace Hush.Content.Level;

/// <summary>
/// One interactive thing or figure of the level: its kind picks the builder; the id is stable and is what hints,
/// links and the puzzle chain name.
/// </summary>
public sealed class EntryData
{
    /// <summary>A stable id.</summary>
    public string Id { get; set; } = "";

    /// <summary>The kind, which names its builder (door, item, safe, ...).</summary>
    public string Kind { get; set; } = "";

    /// <summary>The room it stands in (for a door, the room it opens into).</summary>
    public string Room { get; set; } = "";

    /// <summary>x, height above the room's floor, z.</summary>
    public float[] At { get; set; } = [];

    /// <summary>Degrees about the vertical; 0 faces north (+z).</summary>
    public float Turn { get; set; }

    /// <summary>The caption number (an index into the interactive titles).</summary>
    public int? Caption { get; set; }

    /// <summary>The under-caption number: 0 none, 1 "Need key".</summary>
    public int? UnderCaption { get; set; }

    /// <summary>The id of the item entry that this one needs in the hand, or null.</summary>
    public string? Needs { get; set; }

    /// <summary>For a hand item, its number (what locks compare); for a pocket item, its pocket slot.</summary>
    public int? ItemId { get; set; }

    /// <summary>For an item that lies inside something (the safe, the chest, a cabinet): that entry's id.</summary>
    public string? In { get; set; }

    /// <summary>For a door: open at the start.</summary>
    public bool Open { get; set; }

    /// <summary>For a door: the killer opens it when he walks into it closed.</summary>
    public bool KillerOpens { get; set; } = true;

    /// <summary>For a cupboard: where the player stands inside.</summary>
    public PlaceData? Enter { get; set; }

    /// <summary>For a cupboard: where the player steps out to.</summary>
    public PlaceData? Exit { get; set; }

    /// <summary>For a volume, a cupboard or a piece with a size: width, height, depth.</summary>
    public float[]? Size { get; set; }

    /// <summary>For a digit spot: which digit of the code (0, 1, 2) it shows.</summary>
    public int? Order { get; set; }

    /// <summary>For a volume: the tag it carries ("Kitchen1", "Kitchen2").</summary>
    public string? Tag { get; set; }

    /// <summary>For a scare: where its prop hangs or waits.</summary>
    public PlaceData? Prop { get; set; }

    /// <summary>A note for the person who edits the level; the game ignores it.</summary>
    public string? Note { get; set; }
}
