using System.Numerics;

namespace Hush.Raylib.Rendering;

/// <summary>The air of the house: the light that is always there, the fog, and the colder air below ground.</summary>
public sealed record Atmosphere
{
    /// <summary>Light everywhere on the floors above, so the dark is never flat black.</summary>
    public Vector3 AmbientWarm { get; init; } = new(0.022f, 0.019f, 0.017f);

    /// <summary>The same below ground: darker and blue.</summary>
    public Vector3 AmbientCold { get; init; } = new(0.008f, 0.011f, 0.017f);

    /// <summary>What the distance fades to above ground.</summary>
    public Vector3 FogWarm { get; init; } = new(0.0035f, 0.003f, 0.0028f);

    /// <summary>What the distance fades to below ground.</summary>
    public Vector3 FogCold { get; init; } = new(0.0015f, 0.0028f, 0.0045f);

    /// <summary>How thick the fog is, per unit.</summary>
    public float FogDensity { get; init; } = 0.045f;

    /// <summary>The height under which the air is cold (the basement's ceiling).</summary>
    public float ColdBelow { get; init; } = -0.5f;

    /// <summary>How dark the picture's corners go, 0..1.</summary>
    public float Vignette { get; init; } = 0.75f;

    /// <summary>Film grain strength.</summary>
    public float Grain { get; init; } = 0.05f;
}
