using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>The player's bear trap: set from its two parts, it catches the killer.</summary>
public sealed class BearTrap : Component
{
    public bool isActive;

    /// <summary>Sets the carried trap.</summary>
    public void ActivateTrap() => Pending.Todo("BearTrap.ActivateTrap");
}
