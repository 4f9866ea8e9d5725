namespace Hush.Content.Level;

/// <summary>A hole in one wall of a room: a doorway, a window, or the foot of a stair well.</summary>
public sealed class OpeningData
{
    /// <summary>Which wall: north, south, east or west.</summary>
    public string Wall { get; set; } = "";

    /// <summary>The opening's centre along the wall: an x for north and south walls, a z for east and west walls.</summary>
    public float At { get; set; }

    /// <summary>door (2.4 wide, 4.6 high), window (3 wide, from 2.2 to 5 up), arch (3.2 wide, 5 high) or vent (an air shaft's mouth, 2.3 wide, from 3.75 to 5.45 up).</summary>
    public string Kind { get; set; } = "door";

    /// <summary>Width, when it is not the kind's.</summary>
    public float? Width { get; set; }

    /// <summary>Bottom above the floor, when it is not the kind's.</summary>
    public float? Bottom { get; set; }

    /// <summary>Top above the floor, when it is not the kind's.</summary>
    public float? Top { get; set; }
}
