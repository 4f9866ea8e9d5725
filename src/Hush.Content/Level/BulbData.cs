namespace Hush.Content.Level;

/// <summary>A bare bulb hanging from the ceiling, or an unseen glow (moonlight, a screen).</summary>
public sealed class BulbData
{
    /// <summary>x and z under the ceiling; for a glow, x, height above the floor, z.</summary>
    public float[] At { get; set; } = [];

    /// <summary>How far the bulb hangs below the ceiling; 0 makes an unseen glow.</summary>
    public float Drop { get; set; } = 1.4f;

    /// <summary>Red, green, blue, 0 to 1.</summary>
    public float[] Color { get; set; } = [1f, 0.78f, 0.52f];

    /// <summary>Brightness.</summary>
    public float Strength { get; set; } = 1f;

    /// <summary>Reach in units.</summary>
    public float Range { get; set; } = 12f;

    /// <summary>0 steady, up to 1 badly flickering.</summary>
    public float Flicker { get; set; }
}
