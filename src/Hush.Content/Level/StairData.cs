namespace Hush.Content.Level;

/// <summary>
/// A straight flight of stairs from its foot to its head, climbing from one storey's floor to another's. The
/// floors and ceilings it passes through are cut open above it.
/// </summary>
public sealed class StairData
{
    /// <summary>Its id.</summary>
    public string Id { get; set; } = "";

    /// <summary>x and z of the middle of the lowest step's front edge.</summary>
    public float[] From { get; set; } = [];

    /// <summary>x and z of the middle of the top step's back edge, where the upper floor begins.</summary>
    public float[] To { get; set; } = [];

    /// <summary>Width across the flight.</summary>
    public float Width { get; set; } = 3.2f;

    /// <summary>The storey at its foot.</summary>
    public string Bottom { get; set; } = "";

    /// <summary>The storey at its head.</summary>
    public string Top { get; set; } = "";

    /// <summary>Number of steps; the upper floor is one more rise above the last.</summary>
    public int Steps { get; set; } = 13;
}
