namespace Hush.Engine.Navigation;

/// <summary>How the walkable map is sampled, and the body it is made for (the killer's, in scene units).</summary>
public sealed record NavBuildSettings
{
    /// <summary>Spacing of the sample grid; doorways must be wider than twice the radius plus one cell.</summary>
    public float CellSize { get; init; } = 0.5f;

    /// <summary>How far an agent's body keeps from obstacles.</summary>
    public float AgentRadius { get; init; } = 0.5f;

    /// <summary>Headroom an agent needs.</summary>
    public float AgentHeight { get; init; } = 3.5f;

    /// <summary>The tallest rise between neighbouring samples that an agent walks up (stair risers, thresholds).</summary>
    public float MaxClimb { get; init; } = 0.6f;

    /// <summary>Steeper surfaces than this, in degrees, are not walked on.</summary>
    public float MaxSlope { get; init; } = 50f;

    /// <summary>How far a destination or a warp may lie from the map and still be taken to its nearest point.</summary>
    public float MaxSnapDistance { get; init; } = 10f;
}
