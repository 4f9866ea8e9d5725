namespace Hush.Content.Level;

/// <summary>The whole level as the file holds it: storeys, rooms, stairs, entries and the killer's and the endings' places.</summary>
public sealed class LevelData
{
    /// <summary>The storeys, each a floor height and a ceiling height.</summary>
    public List<StoreyData> Storeys { get; set; } = new();

    /// <summary>The floor height of storey <paramref name="id"/> ("ground", "first", "basement").</summary>
    public float FloorOf(string id) =>
        Storeys.Find(s => s.Id == id)?.Floor ?? throw new KeyNotFoundException($"the level has no storey '{id}'");

    /// <summary>Every room with its walls, openings, furniture, bulbs and dressing.</summary>
    public List<RoomData> Rooms { get; set; } = new();

    /// <summary>The flights of stairs that join the storeys.</summary>
    public List<StairData> Stairs { get; set; } = new();

    /// <summary>Every interactive thing and figure, by kind.</summary>
    public List<EntryData> Entries { get; set; } = new();

    /// <summary>The killer's patrol, in the order he walks it.</summary>
    public List<PointData> WalkPoints { get; set; } = new();

    /// <summary>Candidate spots for the scattered items of the hard mode.</summary>
    public List<SpawnPointData> SpawnPoints { get; set; } = new();

    /// <summary>Where the killer keeps the traps he drops.</summary>
    public List<PointData> BossTraps { get; set; } = new();

    /// <summary>The places of the endings' cutscenes.</summary>
    public List<CutsceneData> Cutscenes { get; set; } = new();

    /// <summary>Where the player wakes up.</summary>
    public PlaceData PlayerStart { get; set; } = new();

    /// <summary>The hint window's targets per ending ("0" to "6"), by entry id, in order.</summary>
    public Dictionary<string, List<string>> Hints { get; set; } = new();

    /// <summary>The puzzle chain: entry ids in an order in which a player can reach each one.</summary>
    public List<string> PuzzleChain { get; set; } = new();
}
