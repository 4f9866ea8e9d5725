namespace Hush.Content.Level;

/// <summary>A piece of static furniture by kind, standing at a place on the floor and turned about the vertical.</summary>
public sealed class FurnitureData
{
    /// <summary>The kind (table, chair, sofa, bed, shelves, counter, ...).</summary>
    public string Kind { get; set; } = "";

    /// <summary>x, height above the floor, z.</summary>
    public float[] At { get; set; } = [];

    /// <summary>Degrees about the vertical; 0 faces north (+z).</summary>
    public float Turn { get; set; }

    /// <summary>Width, height, depth where the kind takes a size.</summary>
    public float[]? Size { get; set; }

    /// <summary>For a pipe: x, height above the floor, z of its far end.</summary>
    public float[]? To { get; set; }
}
