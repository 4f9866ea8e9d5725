namespace Hush.Content.Level;

/// <summary>A rectangular room: its extent inside the walls, its storey, surfaces, openings and contents.</summary>
public sealed class RoomData
{
    /// <summary>Its id, which entries name.</summary>
    public string Id { get; init; } = "";

    /// <summary>The name on the floor plan.</summary>
    public string Name { get; init; } = "";

    /// <summary>The storey's id.</summary>
    public string Storey { get; init; } = "";

    /// <summary>West x, south z, east x, north z: the inner faces of its walls.</summary>
    public float[] Extent { get; init; } = [];

    /// <summary>Floor height when it differs from its storey's.</summary>
    public float? FloorHeight { get; init; }

    /// <summary>Floor to ceiling when it differs from its storey's.</summary>
    public float? Ceiling { get; init; }

    /// <summary>The floor's surface: wood, tiles, concrete.</summary>
    public string Floor { get; init; } = "wood";

    /// <summary>The walls' surface: wallpaper, plaster, tiles, concrete, wood.</summary>
    public string Walls { get; init; } = "wallpaper";

    /// <summary>The ceiling's surface.</summary>
    public string CeilingSurface { get; init; } = "plaster";

    /// <summary>A lower band of the walls (tiles), or null.</summary>
    public string? LowerWalls { get; init; }

    /// <summary>The lower band's height.</summary>
    public float LowerHeight { get; init; }

    /// <summary>Doorways and windows. One written on either side of a shared wall cuts both walls.</summary>
    public List<OpeningData> Openings { get; init; } = new();

    /// <summary>Static furniture.</summary>
    public List<FurnitureData> Furniture { get; init; } = new();

    /// <summary>Hanging bulbs and unseen lights.</summary>
    public List<BulbData> Bulbs { get; init; } = new();

    /// <summary>Blood, dust, cobwebs and other dressing.</summary>
    public List<DressingData> Dressing { get; init; } = new();
}
