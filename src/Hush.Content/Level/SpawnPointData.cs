namespace Hush.Content.Level;

/// <summary>A spot where the hard mode may put an item: on a surface in a room, open or tucked away, big or small.</summary>
public sealed class SpawnPointData
{
    /// <summary>Its id.</summary>
    public string Id { get; set; } = "";

    /// <summary>The room's id.</summary>
    public string Room { get; set; } = "";

    /// <summary>x, height of the surface above the floor, z.</summary>
    public float[] At { get; set; } = [];

    /// <summary>Degrees about the vertical.</summary>
    public float Turn { get; set; }

    /// <summary>open (in plain sight) or close (tucked away).</summary>
    public string Zone { get; set; } = "open";

    /// <summary>big (room for a crowbar or a trap) or small.</summary>
    public string Size { get; set; } = "small";
}
