using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>A trap the raging killer drops behind him; it does nothing to the player.</summary>
public sealed class BossTrap : Component
{
}
