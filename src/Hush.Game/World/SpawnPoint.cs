using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>A candidate spot for the random placement of items.</summary>
public sealed class SpawnPoint : Component
{
    /// <summary>Whether the spot is in the open or tucked away.</summary>
    public enum ZoneType
    {
        open = 0,
        close = 1,
    }

    /// <summary>Whether a big item fits the spot.</summary>
    public enum SpeceType
    {
        big = 0,
        small = 1,
    }

    public ZoneType typeZone;
    public SpeceType typeSpace;

    /// <summary>The hand-item ids of the keys of the locked doors between the player's start and the spot.</summary>
    public List<int> behindLocks = new();
}
