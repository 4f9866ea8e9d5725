using Hush.Content.Prefabs;

namespace Hush.Content.Level;

/// <summary>
/// Which locked doors stand between the player's start and each room, whatever way round is taken: the rooms are
/// joined by their doorways and stairs, and a locked door counts for a room when shutting it alone cuts the room off.
/// </summary>
public static class RoomLocks
{
    /// <summary>
    /// For every room, the hand-item ids of the keys of the locked doors it lies behind (none for the rooms the
    /// start reaches with every door shut).
    /// </summary>
    public static Dictionary<string, List<int>> Behind(LevelLayout layout)
    {
        var level = layout.Level;
        var itemIds = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var e in level.Entries)
        {
            if (e.ItemId is { } id && e.Kind == "item")
                itemIds[e.Id] = id;
        }
        var links = Links(layout);
        var locks = new List<(string A, string B, int Key)>();
        foreach (var e in level.Entries)
        {
            if (e.Kind is not ("door" or "exit-door") || e.Needs is null || !itemIds.TryGetValue(e.Needs, out var key))
                continue;
            var room = layout.Room(e.Room);
            if (Doorway.Find(room, room.World(e.At))?.Neighbour is { } other)
                locks.Add((room.Id, other, key));
        }

        var behind = layout.Rooms.ToDictionary(r => r.Id, _ => new List<int>(), StringComparer.Ordinal);
        foreach (var shut in locks)
        {
            var reached = Reach(level.PlayerStart.Room, links, shut);
            foreach (var room in layout.Rooms)
            {
                if (!reached.Contains(room.Id) && !behind[room.Id].Contains(shut.Key))
                    behind[room.Id].Add(shut.Key);
            }
        }
        return behind;
    }

    // Doorways (not windows) and stairs, both ways.
    private static List<(string A, string B)> Links(LevelLayout layout)
    {
        var links = new List<(string A, string B)>();
        foreach (var room in layout.Rooms)
        {
            foreach (var o in room.Openings)
            {
                if (o.Neighbour is not null && o.Kind != "window")
                    links.Add((room.Id, o.Neighbour));
            }
        }
        foreach (var s in layout.Level.Stairs)
        {
            var foot = LevelLayout.Footprint(s);
            foreach (var low in layout.Rooms)
            {
                if (MathF.Abs(low.Floor - layout.StoreyFloor(s.Bottom)) > 0.01f || low.Area.Intersect(foot).IsEmpty)
                    continue;
                foreach (var high in layout.Rooms)
                {
                    if (MathF.Abs(high.Floor - layout.StoreyFloor(s.Top)) < 0.01f && !high.Area.Intersect(foot).IsEmpty)
                        links.Add((low.Id, high.Id));
                }
            }
        }
        return links;
    }

    private static HashSet<string> Reach(string from, List<(string A, string B)> links, (string A, string B, int Key) shut)
    {
        var reached = new HashSet<string>(StringComparer.Ordinal) { from };
        var grew = true;
        while (grew)
        {
            grew = false;
            foreach (var (a, b) in links)
            {
                if ((a == shut.A && b == shut.B) || (a == shut.B && b == shut.A))
                    continue;
                if (reached.Contains(a) && reached.Add(b))
                    grew = true;
                else if (reached.Contains(b) && reached.Add(a))
                    grew = true;
            }
        }
        return reached;
    }
}
