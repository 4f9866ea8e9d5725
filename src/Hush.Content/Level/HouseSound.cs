using System.Numerics;
using Hush.Content.Prefabs;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Level;

/// <summary>
/// Gives the sound the house's rooms and the ways between them: doorways and arches (with the door that hangs in
/// each, open or shut as it stands at the moment), windows (glass, always shut), the stair wells, and the outside
/// beyond the outer walls.
/// </summary>
public static class HouseSound
{
    /// <summary>Adds the rooms and openings of <paramref name="house"/> to <paramref name="paths"/>.</summary>
    public static void Register(BuiltHouse house, SoundPaths paths)
    {
        var layout = house.Layout;
        var doors = Doors(house);
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var room in layout.Rooms)
        {
            var a = room.Area;
            index[room.Id] = paths.AddRoom(new Bounds(new Vector3(a.X0, room.Floor, a.Z0), new Vector3(a.X1, room.Top, a.Z1)));
        }
        var outside = paths.AddOutside(Building(layout));
        foreach (var room in layout.Rooms)
        {
            foreach (var o in room.Openings)
            {
                // An outer door or window opens onto the outside; each opening between two rooms is listed on both,
                // and one is enough.
                var other = outside;
                if (o.Neighbour is { } id && (!index.TryGetValue(id, out other) || other < index[room.Id]))
                    continue;
                var hole = Hole(room, o);
                paths.AddOpening(index[room.Id], other, hole, o.Kind == "window" ? Glass : DoorAt(doors, hole.Center));
            }
            foreach (var hole in room.CeilingHoles)
            {
                if (HouseSight.Above(layout, room, hole) is not { } upper)
                    continue;
                var well = new Bounds(new Vector3(hole.X0, room.Top - 0.1f, hole.Z0), new Vector3(hole.X1, upper.Floor + 0.1f, hole.Z1));
                paths.AddOpening(index[room.Id], index[upper.Id], well);
            }
        }
    }

    private static float Glass() => 0f;

    // The box round every room and its walls.
    private static Bounds Building(LevelLayout layout)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var room in layout.Rooms)
        {
            var a = room.Area;
            min = Vector3.Min(min, new Vector3(a.X0 - 0.5f, room.Floor - RoomShape.FloorThickness, a.Z0 - 0.5f));
            max = Vector3.Max(max, new Vector3(a.X1 + 0.5f, room.Top + RoomShape.CeilingThickness, a.Z1 + 0.5f));
        }
        return new Bounds(min, max);
    }

    // Every hung door with the middle of its doorway and how far it stands open, read from its hinge's turn.
    private static List<(Vector3 At, Func<float> Openness)> Doors(BuiltHouse house)
    {
        var doors = new List<(Vector3, Func<float>)>();
        foreach (var e in house.Layout.Level.Entries)
        {
            if (e.Kind is not ("door" or "exit-door") || !house.Entries.TryGetValue(e.Id, out var root))
                continue;
            var room = house.Layout.Room(e.Room);
            if (Doorway.Find(room, room.World(e.At)) is not { } opening)
                continue;
            var closed = Rotations.Euler(0f, Doorway.InwardYaw(opening.Wall), 0f);
            var hinge = root.Transform;
            doors.Add((Hole(room, opening).Center, () => Openness(hinge, closed)));
        }
        return doors;
    }

    private static float Openness(Transform hinge, Quaternion closed)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(hinge.Rotation, closed)), 1f);
        var degrees = 2f * MathF.Acos(dot) * (180f / MathF.PI);
        return Math.Clamp(degrees / MathF.Abs(DoorBuilder.OpenAngle), 0f, 1f);
    }

    private static Func<float>? DoorAt(List<(Vector3 At, Func<float> Openness)> doors, Vector3 centre)
    {
        foreach (var (at, openness) in doors)
        {
            if (Vector3.DistanceSquared(at, centre) < 1.5f * 1.5f)
                return openness;
        }
        return null;
    }

    // The hole through both walls, from this room's face to the face of the room behind.
    private static Bounds Hole(RoomShape room, WallOpening o)
    {
        var (line, alongX, _, _) = LevelLayout.WallLine(room.Area, o.Wall);
        var outward = o.Wall is "south" or "west" ? -1f : 1f;
        var far = line + outward * LevelLayout.SharedWallGap;
        var (across0, across1) = (MathF.Min(line, far), MathF.Max(line, far));
        var half = o.Width * 0.5f;
        return alongX
            ? new Bounds(new Vector3(o.At - half, o.Bottom, across0), new Vector3(o.At + half, o.Top, across1))
            : new Bounds(new Vector3(across0, o.Bottom, o.At - half), new Vector3(across1, o.Top, o.At + half));
    }
}
