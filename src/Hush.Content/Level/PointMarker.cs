using Hush.Engine.Core;

namespace Hush.Content.Level;

/// <summary>What the level says about a marker point: its id, its room and, for a spawn point, its zone and size.</summary>
public sealed class PointMarker : Component
{
    /// <summary>The point's id.</summary>
    public string Id { get; set; } = "";

    /// <summary>Its room's id.</summary>
    public string Room { get; set; } = "";

    /// <summary>For a spawn point: open or close.</summary>
    public string Zone { get; set; } = "";

    /// <summary>For a spawn point: big or small.</summary>
    public string Size { get; set; } = "";
}
