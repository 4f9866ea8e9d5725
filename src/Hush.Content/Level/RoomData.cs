namespace Hush.Content.Level;

/// <summary>A rectangular room: its extent inside the walls, its storey, surfaces, openings and contents.</summary>
public sealed class RoomData
{
    /// <summary>Its id, which entries name.</summary>
    public string Id { get; set; } = "";

    /// <summary>The name on the floor plan.</summary>
    public string Name { get; set; } = "";

    /// <summary>The storey's id.</summary>
    public string Storey { get; set; } = "";

    /// <summary>West x, south z, east x, north z: the inner faces of its walls.</summary>
    public float[] Extent { get; set; } = [];

    /// <summary>Floor height when it differs from its storey's.</summary>
    public float? FloorHeight { get; set; }

    /// <summary>Floor to ceiling when it differs from its storey's.</summary>
    public float? Ceiling { get; set; }

    /// <summary>The floor's surface: wood, tiles, concrete.</summary>
    public string Floor { get; set; } = "wood";

    /// <summary>The walls' surface: wallpaper, plaster, tiles, concrete, wood.</summary>
    public string Walls { get; set; } = "wallpaper";

    /// <summary>The ceiling's surface.</summary>
    public string CeilingSurface { get; set; } = "plaster";

    /// <summary>A lower band of the walls (tiles), or null.</summary>
    public string? LowerWalls { get; set; }

    /// <summary>The lower band's height.</summary>
    public float LowerHeight { get; set; }

    /// <summary>Doorways and windows. One written on either side of a shared wall cuts both walls.</summary>
    public List<OpeningData> Openings { get; set; } = new();

    /// <summary>Static furniture.</summary>
    public List<FurnitureData> Furniture { get; set; } = new();

    /// <summary>Hanging bulbs and unseen lights.</summary>
    public List<BulbData> Bulbs { get; set; } = new();

    /// <summary>Blood, dust, cobwebs and other dressing.</summary>
    public List<DressingData> Dressing { get; set; } = new();
}
