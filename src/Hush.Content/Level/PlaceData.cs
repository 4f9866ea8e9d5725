namespace Hush.Content.Level;

/// <summary>A place in a room: x, height above the room's floor, z, a turn about the vertical and a tilt.</summary>
public sealed class PlaceData
{
    /// <summary>The room's id.</summary>
    public string Room { get; set; } = "";

    /// <summary>x, height above the floor, z.</summary>
    public float[] At { get; set; } = [];

    /// <summary>Degrees about the vertical; 0 faces north (+z).</summary>
    public float Turn { get; set; }

    /// <summary>Degrees of looking down (positive) or up.</summary>
    public float Pitch { get; set; }
}
