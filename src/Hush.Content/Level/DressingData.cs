namespace Hush.Content.Level;

/// <summary>Dressing that tells a story without doing anything: blood, dust in the air, cobwebs, stains, rubbish.</summary>
public sealed class DressingData
{
    /// <summary>The kind (blood, dust, cobweb, stain, bones, paper, bottle, plank).</summary>
    public string Kind { get; set; } = "";

    /// <summary>x, height above the floor, z.</summary>
    public float[] At { get; set; } = [];

    /// <summary>Width and depth (or a scale), where the kind takes one.</summary>
    public float[]? Size { get; set; }

    /// <summary>Degrees about the vertical.</summary>
    public float Turn { get; set; }
}
