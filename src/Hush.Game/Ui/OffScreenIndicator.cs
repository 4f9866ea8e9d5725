using Hush.Engine.Core;

namespace Hush.Game.Ui;

/// <summary>The marker at the screen's edge that points at a hint's target.</summary>
public sealed class OffScreenIndicator : Component
{
    /// <summary>Switches the marker off.</summary>
    public void DisableIndicator() => Pending.Todo("OffScreenIndicator.DisableIndicator");
}
