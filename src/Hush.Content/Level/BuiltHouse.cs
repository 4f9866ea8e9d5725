using Hush.Content.Player;
using Hush.Engine.Core;

namespace Hush.Content.Level;

/// <summary>What building the house made: the layout, the root of each entry by id, the points and the player.</summary>
public sealed class BuiltHouse
{
    internal BuiltHouse(LevelLayout layout, PlayerRig.Built player)
    {
        Layout = layout;
        Player = player;
    }

    /// <summary>The level resolved to world geometry.</summary>
    public LevelLayout Layout { get; }

    /// <summary>The root of every entry, by id.</summary>
    public Dictionary<string, GameObject> Entries { get; } = new(StringComparer.Ordinal);

    /// <summary>The killer's walk points in patrol order (tagged "WalkPoint").</summary>
    public List<GameObject> WalkPoints { get; } = new();

    /// <summary>The spawn point markers.</summary>
    public List<GameObject> SpawnPoints { get; } = new();

    /// <summary>The player's body and camera.</summary>
    public PlayerRig.Built Player { get; }
}
