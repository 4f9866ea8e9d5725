namespace Hush.Engine.Physics;

/// <summary>Whether a query sees trigger volumes.</summary>
public enum QueryTriggers
{
    /// <summary>Trigger volumes are passed through.</summary>
    Ignore,

    /// <summary>Trigger volumes are hit like solids.</summary>
    Collide,
}
