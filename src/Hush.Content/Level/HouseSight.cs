using System.Numerics;
using Hush.Engine.Rendering;

namespace Hush.Content.Level;

/// <summary>
/// Gives the renderer the house's rooms and the openings between them (doorways, arches, inner windows, stair
/// wells), so that a room behind a wall is not drawn.
/// </summary>
public static class HouseSight
{
    // A room's own walls stand 0.2 outside its air; its shell reaches a little further so that the planks and panes
    // of its windows are its own, but never as far as the air of the room behind.
    private const float ShellMargin = 0.4f;

    // Openings are taken a little larger than the hole, so that a frame or lintel at its edge never goes missing.
    private const float OpeningMargin = 0.3f;

    /// <summary>Adds every room of <paramref name="layout"/> and its openings to <paramref name="rooms"/>.</summary>
    public static void Register(LevelLayout layout, RoomVisibility rooms)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var room in layout.Rooms)
        {
            var a = room.Area;
            var inside = new Bounds(new Vector3(a.X0, room.Floor, a.Z0), new Vector3(a.X1, room.Top, a.Z1));
            var shell = new Bounds(
                new Vector3(a.X0 - ShellMargin, room.Floor - RoomShape.FloorThickness - 0.02f, a.Z0 - ShellMargin),
                new Vector3(a.X1 + ShellMargin, room.Top + RoomShape.CeilingThickness + 0.02f, a.Z1 + ShellMargin));
            index[room.Id] = rooms.AddRoom(inside, shell);
        }
        foreach (var room in layout.Rooms)
        {
            foreach (var o in room.Openings)
            {
                // Each opening between two rooms is listed on both; one is enough.
                if (o.Neighbour is not { } id || !index.TryGetValue(id, out var other) || other < index[room.Id])
                    continue;
                rooms.AddOpening(index[room.Id], other, Doorway(room, o));
            }
            foreach (var hole in room.CeilingHoles)
            {
                if (Above(layout, room, hole) is not { } upper)
                    continue;
                var h = Grow(hole, OpeningMargin);
                rooms.AddOpening(index[room.Id], index[upper.Id],
                    new Bounds(new Vector3(h.X0, room.Top - 0.1f, h.Z0), new Vector3(h.X1, upper.Floor + 0.1f, h.Z1)));
            }
        }
    }

    // Through both walls: from just inside this room to past the far face of the wall behind.
    private static Bounds Doorway(RoomShape room, WallOpening o)
    {
        var (line, alongX, _, _) = LevelLayout.WallLine(room.Area, o.Wall);
        var outward = o.Wall is "south" or "west" ? -1f : 1f;
        var near = line - outward * 0.05f;
        var far = line + outward * (LevelLayout.SharedWallGap + 0.05f);
        var (across0, across1) = (MathF.Min(near, far), MathF.Max(near, far));
        var half = o.Width * 0.5f + OpeningMargin;
        var (bottom, top) = (o.Bottom - 0.1f, o.Top + OpeningMargin);
        return alongX
            ? new Bounds(new Vector3(o.At - half, bottom, across0), new Vector3(o.At + half, top, across1))
            : new Bounds(new Vector3(across0, bottom, o.At - half), new Vector3(across1, top, o.At + half));
    }

    // The room whose floor is cut by the same well, the nearest above.
    internal static RoomShape? Above(LevelLayout layout, RoomShape room, Rect hole)
    {
        RoomShape? best = null;
        foreach (var other in layout.Rooms)
        {
            if (other.Floor < room.Top - 0.01f || (best is not null && other.Floor >= best.Floor))
                continue;
            foreach (var cut in other.FloorHoles)
            {
                if (!cut.Intersect(hole).IsEmpty)
                {
                    best = other;
                    break;
                }
            }
        }
        return best;
    }

    private static Rect Grow(Rect r, float by) => new(r.X0 - by, r.Z0 - by, r.X1 + by, r.Z1 + by);
}
