using System.Numerics;

namespace Hush.Content.Level;

/// <summary>
/// The level's rooms resolved to world geometry: floor heights from their storeys, every opening written once
/// carried to the wall behind it, and the floors and ceilings that stairs pass through cut open.
/// </summary>
public sealed class LevelLayout
{
    /// <summary>How far apart two walls may stand and still be one wall with two faces.</summary>
    public const float SharedWallGap = 0.6f;

    private readonly Dictionary<string, RoomShape> _rooms = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StoreyData> _storeys = new(StringComparer.Ordinal);

    /// <summary>Resolves <paramref name="level"/>; expects a level the checker passed.</summary>
    public LevelLayout(LevelData level)
    {
        Level = level;
        foreach (var s in level.Storeys)
            _storeys[s.Id] = s;
        for (var i = 0; i < level.Rooms.Count; i++)
        {
            var r = level.Rooms[i];
            var storey = _storeys[r.Storey];
            var shape = new RoomShape(r, i, r.FloorHeight ?? storey.Floor, r.Ceiling ?? storey.Height);
            Rooms.Add(shape);
            _rooms[r.Id] = shape;
        }
        foreach (var room in Rooms)
            foreach (var o in room.Data.Openings)
                AddOpening(room, o);
        foreach (var stair in level.Stairs)
            CutStairWell(stair);
    }

    /// <summary>The level as read.</summary>
    public LevelData Level { get; }

    /// <summary>The rooms in file order.</summary>
    public List<RoomShape> Rooms { get; } = new();

    /// <summary>The room of <paramref name="id"/>.</summary>
    public RoomShape Room(string id) => _rooms[id];

    /// <summary>The storey of <paramref name="id"/>.</summary>
    public StoreyData Storey(string id) => _storeys[id];

    /// <summary>The storey's floor height.</summary>
    public float StoreyFloor(string id) => _storeys[id].Floor;

    /// <summary>The world point of a place.</summary>
    public Vector3 World(PlaceData place) => Room(place.Room).World(place.At);

    /// <summary>The rectangle a flight of stairs covers on the plan.</summary>
    public static Rect Footprint(StairData s)
    {
        var half = s.Width * 0.5f;
        var alongX = MathF.Abs(s.To[0] - s.From[0]) > MathF.Abs(s.To[1] - s.From[1]);
        return alongX
            ? new Rect(MathF.Min(s.From[0], s.To[0]), s.From[1] - half, MathF.Max(s.From[0], s.To[0]), s.From[1] + half)
            : new Rect(s.From[0] - half, MathF.Min(s.From[1], s.To[1]), s.From[0] + half, MathF.Max(s.From[1], s.To[1]));
    }

    /// <summary>The wall's line: the fixed coordinate, whether it runs along x, and its span along the wall.</summary>
    public static (float Line, bool AlongX, float From, float To) WallLine(Rect a, string wall) => wall switch
    {
        "south" => (a.Z0, true, a.X0, a.X1),
        "north" => (a.Z1, true, a.X0, a.X1),
        "west" => (a.X0, false, a.Z0, a.Z1),
        _ => (a.X1, false, a.Z0, a.Z1),
    };

    /// <summary>The wall facing <paramref name="wall"/> from the other side.</summary>
    public static string Opposite(string wall) => wall switch
    {
        "south" => "north",
        "north" => "south",
        "west" => "east",
        _ => "west",
    };

    /// <summary>The standard size of an opening kind: width, bottom and top above the floor.</summary>
    public static (float Width, float Bottom, float Top) KindSize(string kind) => kind switch
    {
        "window" => (3f, 2.2f, 5f),
        "arch" => (3.2f, 0f, 5f),
        // The mouth of an air shaft, behind a steel window that covers it.
        "vent" => (2.3f, 3.75f, 5.45f),
        _ => (2.4f, 0f, 4.6f),
    };

    private void AddOpening(RoomShape room, OpeningData o)
    {
        var (width, bottom, top) = KindSize(o.Kind);
        width = o.Width ?? width;
        bottom = room.Floor + (o.Bottom ?? bottom);
        top = room.Floor + (o.Top ?? top);
        var neighbour = Behind(room, o.Wall, o.At, bottom);
        room.Openings.Add(new WallOpening(o.Wall, o.At, width, bottom, top, o.Kind, neighbour?.Id));
        if (neighbour is null)
            return;
        var back = Opposite(o.Wall);
        foreach (var existing in neighbour.Openings)
        {
            if (existing.Wall == back && MathF.Abs(existing.At - o.At) < width * 0.5f)
                return;
        }
        neighbour.Openings.Add(new WallOpening(back, o.At, width, bottom, top, o.Kind, room.Id));
    }

    /// <summary>The room whose wall stands back to back with this one at <paramref name="at"/>, or null.</summary>
    public RoomShape? Behind(RoomShape room, string wall, float at, float height)
    {
        var (line, _, _, _) = WallLine(room.Area, wall);
        var back = Opposite(wall);
        foreach (var other in Rooms)
        {
            if (ReferenceEquals(other, room) || !other.SpansHeight(height + 0.05f))
                continue;
            var (otherLine, _, from, to) = WallLine(other.Area, back);
            if (MathF.Abs(otherLine - line) <= SharedWallGap && at > from && at < to)
                return other;
        }
        return null;
    }

    private void CutStairWell(StairData s)
    {
        var footprint = Footprint(s);
        var bottom = StoreyFloor(s.Bottom);
        var top = StoreyFloor(s.Top);
        foreach (var room in Rooms)
        {
            var cut = room.Area.Intersect(footprint);
            if (cut.IsEmpty)
                continue;
            if (room.Floor > bottom + 0.01f && room.Floor <= top + 0.01f)
                room.FloorHoles.Add(cut);
            if (room.Top > bottom + 0.01f && room.Top <= top + 0.01f)
                room.CeilingHoles.Add(cut);
        }
    }
}
