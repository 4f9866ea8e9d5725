using System.Numerics;
using Hush.Content.Level;

namespace Hush.Content.Prefabs;

/// <summary>What a builder gets for one entry: the entry, its room, its world place and turn, and the level around it.</summary>
public sealed class EntryContext
{
    /// <summary>Makes the context of <paramref name="entry"/> in <paramref name="layout"/>.</summary>
    public EntryContext(EntryData entry, LevelLayout layout, int requireItemId)
    {
        Entry = entry;
        Layout = layout;
        Room = layout.Room(entry.Room);
        Position = entry.At.Length > 0 ? Room.World(entry.At) : Room.World([Room.Area.X0, 0f, Room.Area.Z0]);
        RequireItemId = requireItemId;
    }

    /// <summary>The entry.</summary>
    public EntryData Entry { get; }

    /// <summary>The whole level.</summary>
    public LevelLayout Layout { get; }

    /// <summary>The room it stands in.</summary>
    public RoomShape Room { get; }

    /// <summary>Its world place.</summary>
    public Vector3 Position { get; }

    /// <summary>Its turn about the vertical in degrees.</summary>
    public float Yaw => Entry.Turn;

    /// <summary>The number of the hand item it needs, 0 for none.</summary>
    public int RequireItemId { get; }

    /// <summary>The world point of a place in the level.</summary>
    public Vector3 World(PlaceData place) => Layout.World(place);
}
