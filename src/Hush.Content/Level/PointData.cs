namespace Hush.Content.Level;

/// <summary>A named point on the floor of a room.</summary>
public sealed class PointData
{
    /// <summary>Its id.</summary>
    public string Id { get; set; } = "";

    /// <summary>The room's id.</summary>
    public string Room { get; set; } = "";

    /// <summary>x, height above the floor, z.</summary>
    public float[] At { get; set; } = [];

    /// <summary>Degrees about the vertical.</summary>
    public float Turn { get; set; }

    /// <summary>
    /// For a walk point: the door whose first opening puts it on the killer's round; until then he does not go there.
    /// </summary>
    public string? LockedBy { get; set; }

    /// <summary>A note for the person who edits the level; the game ignores it.</summary>
    public string? Note { get; set; }
}
