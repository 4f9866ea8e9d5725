/*
 * Turns a resolved level layout into one PNG per storey. Write takes one shared frame from Frame,
 * then has Draw paint and save each storey. Draw paints in layers, each covering the ones before
 * it: floors, walkable wash, stairs, furniture, walls, entries, walk and spawn points, then names
 * and the legend. A Projection made from the frame maps the level's x and z to pixels for each
 * layer. The drawing keeps no state of its own, but the wash reads NavMap, so the level's
 * navigation map must be in place before Draw runs.
 */
using System.Numerics;
using Hush.Engine.Navigation;

namespace Hush.Content.Level.Plans;

/// <summary>
/// Draws each storey of a built level as a floor plan: rooms by surface with their names, walls, doorways, doors and
/// windows, stairs, furniture outlines, entries by kind and id, the killer's walk joined in order, spawn points by
/// zone and size, the navigation map's walkable cells as a light wash, and a legend. Needs the level built in the
/// current scene (for its navigation map).
/// </summary>
public static class FloorPlanner
{
    /// <summary>
    /// Pixels per level unit. Projection applies it to positions, while the bare whole numbers
    /// added after projecting, as in the label offsets, are already pixels and don't follow a
    /// change of scale.
    /// </summary>
    private const int Scale = 18;
    private const int Margin = 40;
    private const int LegendWidth = 300;

    private const uint Paper = 0x1B1D22FF;
    private const uint Ink = 0xE8E2D0FF;
    private const uint Wall = 0x0B0B0DFF;
    private const uint Wash = 0x9AD19A30;
    private const uint Walk = 0xE0483CFF;
    private const uint HeldBack = 0x6A86B0FF;
    private const uint Spawn = 0x4FC3E0FF;
    private const uint Furniture = 0x8C8C88C0;

    /// <summary>
    /// Serves both as the colour lookup for entries and as the legend's rows, in this order. A kind
    /// missing here is drawn in Ink and gets no legend row. Each added row makes the legend 16
    /// pixels longer, which the least image height in Draw has to allow for.
    /// </summary>
    private static readonly (string Kind, uint Color)[] KindColors =
    [
        ("door", 0xD9A441FF), ("exit-door", 0xFF7A1AFF), ("item", 0xF2E14CFF), ("pocket-item", 0xB7E04CFF), ("coin", 0xE8C547FF),
        ("hiding-cupboard", 0x9C6BD6FF), ("safe", 0x7FA0B8FF), ("chest", 0xB07A4AFF), ("cabinet", 0x6FA07AFF), ("drawer", 0xC49A6CFF),
        ("mirror", 0xC8E6F0FF), ("television", 0x6C8CF0FF), ("telephone", 0xF06CB4FF), ("digit-spot", 0xFF4F4FFF),
        ("companion-cupboard", 0xD66BA0FF), ("spider-cupboard", 0x8E5A3AFF), ("steel-window", 0xA0A8B0FF), ("bear-trap", 0xC0452EFF),
        ("companion", 0x4FE0B0FF), ("killer", 0xFF2020FF), ("police", 0x3050FFFF), ("head-scare", 0xE08A3CFF),
        ("kitchen-volume", 0x50A0FF60), ("letter", 0xF0F0F0FF), ("loose-board", 0xE0A050FF), ("loose-tread", 0xF0D060FF),
    ];

    /// <summary>Writes one PNG per storey of <paramref name="layout"/> into <paramref name="folder"/>; returns the files.</summary>
    public static List<string> Write(LevelLayout layout, string folder)
    {
        Directory.CreateDirectory(folder);
        var files = new List<string>();
        // Taken once for all storeys, so a given x and z falls on the same pixel in each picture.
        var frame = Frame(layout);
        foreach (var storey in layout.Level.Storeys)
        {
            var path = Path.Combine(folder, $"floor-plan-{storey.Id}.png");
            Draw(layout, storey, frame).Save(path);
            files.Add(path);
        }
        return files;
    }

    /// <summary>Draws one storey.</summary>
    public static PlanImage Draw(LevelLayout layout, StoreyData storey, Rect frame)
    {
        var width = (int)((frame.X1 - frame.X0) * Scale) + Margin * 2;
        // The extra 30 pixels make room for the title above the plan, and the projection's top is
        // moved down by the same 30. The two must change together.
        var height = (int)((frame.Z1 - frame.Z0) * Scale) + Margin * 2 + 30;
        // The legend stands in its own column to the right of the plan. Its last swatch ends at y
        // 694, hence the floor of 720 for small levels: a frame 42 by 30 units gives a plan 836
        // wide and 650 high, so the image becomes 1136 by 720.
        var image = new PlanImage(width + LegendWidth, Math.Max(height, 720), Paper);
        var p = new Projection(frame, Margin, Margin + 30);
        var rooms = layout.Rooms.Where(r => r.Data.Storey == storey.Id).ToList();
        // Z1 is passed as the upper edge because a larger z lies higher on the picture; the other
        // rectangles here follow the same order.
        foreach (var r in rooms)
            image.Fill(p.X(r.Area.X0), p.Y(r.Area.Z1), p.X(r.Area.X1), p.Y(r.Area.Z0), SurfaceColor(r.Data.Floor));
        Walkable(image, p, frame, storey);
        foreach (var s in layout.Level.Stairs)
            Stairs(image, p, layout, s, storey);
        foreach (var r in rooms)
            Furnish(image, p, r);
        foreach (var r in rooms)
            Walls(image, p, r);
        Entries(image, p, layout, storey);
        Points(image, p, layout, storey);
        foreach (var r in rooms)
        {
            var cx = (p.X(r.Area.X0) + p.X(r.Area.X1)) / 2;
            var cy = (p.Y(r.Area.Z0) + p.Y(r.Area.Z1)) / 2;
            var name = r.Data.Name.Length > 0 ? r.Data.Name : r.Id;
            // Centres the name by shifting it left half its length, counting 12 pixels a character
            // at size 2 and 6 at size 1 for the id below. A name of 7 characters starts 42 pixels
            // left of the room's centre.
            image.Text(cx - name.Length * 6, cy - 8, name, Ink, 2);
            image.Text(cx - r.Id.Length * 3, cy + 10, r.Id, 0xB8B0A0FF);
        }
        image.Text(Margin, 12, $"{storey.Name} (floor {storey.Floor:0.#})", Ink, 2);
        Legend(image, width);
        return image;
    }

    /// <summary>The part of the plane every storey is drawn in: all rooms with a margin, so the plans lie over each other.</summary>
    public static Rect Frame(LevelLayout layout)
    {
        var (x0, z0, x1, z1) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var r in layout.Rooms)
        {
            x0 = MathF.Min(x0, r.Area.X0);
            z0 = MathF.Min(z0, r.Area.Z0);
            x1 = MathF.Max(x1, r.Area.X1);
            z1 = MathF.Max(z1, r.Area.Z1);
        }
        // The added unit on each side keeps the walls in the picture, since they are drawn outside
        // the rooms' areas. Rooms spanning x 0 to 20 give a frame from -1 to 21.
        return new Rect(x0 - 1f, z0 - 1f, x1 + 1f, z1 + 1f);
    }

    /// <summary>
    /// Probes the navigation map on a half-unit grid that starts at the frame's corner, and marks
    /// each hit with a small square.
    /// </summary>
    private static void Walkable(PlanImage image, Projection p, Rect frame, StoreyData storey)
    {
        const float cell = 0.5f;
        for (var z = frame.Z0; z < frame.Z1; z += cell)
        {
            for (var x = frame.X0; x < frame.X1; x += cell)
            {
                var probe = new Vector3(x, storey.Floor, z);
                // The height test keeps a hit that belongs to another storey off this plan: it
                // must lie no more than 0.1 below this floor and no higher than the storey's
                // height above it.
                if (!NavMap.SamplePosition(probe, out var on, 0.3f) || on.Y < storey.Floor - 0.1f || on.Y > storey.Floor + storey.Height)
                    continue;
                // The square covers 0.8 of the cell each way, about 7 of its 9 pixels, so
                // neighbouring marks stay apart as a grid.
                image.Fill(p.X(x - cell * 0.4f), p.Y(z + cell * 0.4f), p.X(x + cell * 0.4f), p.Y(z - cell * 0.4f), Wash);
            }
        }
    }

    /// <summary>
    /// Draws each wall as the pieces left between its openings. The cursor holds the end of the
    /// last opening: on a wall from 0 to 10 with a door 2.4 wide at 4, the pieces run from 0 to 2.8
    /// and from 5.2 to 10.
    /// </summary>
    private static void Walls(PlanImage image, Projection p, RoomShape r)
    {
        const int t = 4;
        var a = r.Area;
        foreach (var wall in new[] { "south", "north", "west", "east" })
        {
            var (line, alongX, from, to) = LevelLayout.WallLine(a, wall);
            // The order matters, because the cursor moves along the wall from its low end to its
            // high end.
            var cuts = r.Openings.Where(o => o.Wall == wall).OrderBy(o => o.At).ToList();
            var cursor = from;
            foreach (var o in cuts)
            {
                Segment(image, p, line, alongX, cursor, o.At - o.Width * 0.5f, wall, Wall, t);
                // Only a window gets a thin line across its gap; other kinds stay open here, and a
                // door's leaf comes later from Entries.
                if (o.Kind == "window")
                    Segment(image, p, line, alongX, o.At - o.Width * 0.5f, o.At + o.Width * 0.5f, wall, 0x8FC8F0FF, 2);
                cursor = o.At + o.Width * 0.5f;
            }
            Segment(image, p, line, alongX, cursor, to, wall, Wall, t);
        }
    }

    private static void Segment(PlanImage image, Projection p, float line, bool alongX, float from, float to, string wall, uint color, int t)
    {
        // An opening that reaches a corner or overlaps the one before it leaves a piece of no or
        // negative length, which is dropped here.
        if (to <= from)
            return;
        // Walls stand outside the room's extent: draw them on the outer side of the line.
        var outward = wall is "south" or "west" ? -1 : 1;
        // Pixel y grows downward, so the outward step is subtracted for north and south walls but
        // added to x for east and west ones.
        if (alongX)
        {
            var y = p.Y(line);
            image.Fill(p.X(from), y, p.X(to), y - outward * t, color);
        }
        else
        {
            var x = p.X(line);
            image.Fill(x, p.Y(to), x + outward * t, p.Y(from), color);
        }
    }

    private static void Stairs(PlanImage image, Projection p, LevelLayout layout, StairData s, StoreyData storey)
    {
        var bottom = layout.StoreyFloor(s.Bottom);
        var top = layout.StoreyFloor(s.Top);
        // A flight is drawn on the storeys it joins and any between. With floors at 0 and 10 it
        // shows at 0 and at 10, but not in a basement at -10; the 0.01 absorbs rounding in the
        // heights.
        if (storey.Floor < bottom - 0.01f || storey.Floor > top + 0.01f)
            return;
        var f = LevelLayout.Footprint(s);
        image.Fill(p.X(f.X0), p.Y(f.Z1), p.X(f.X1), p.Y(f.Z0), 0x5A4632FF);
        var from = new Vector2(s.From[0], s.From[1]);
        var to = new Vector2(s.To[0], s.To[1]);
        var dir = Vector2.Normalize(to - from);
        // Half the stair's width, at right angles to the run. It serves the treads and the arrow's
        // barbs, and as both are drawn to either side, it needs no turning when the direction is
        // reversed below.
        var side = new Vector2(dir.Y, -dir.X) * (s.Width * 0.5f);
        // Runs to Steps inclusive, so both ends of the flight get a line: 10 steps make 11 lines.
        // Steps is also the divisor and must be above zero.
        for (var i = 0; i <= s.Steps; i++)
        {
            var c = from + (to - from) * i / s.Steps;
            image.Line(p.X(c.X - side.X), p.Y(c.Y - side.Y), p.X(c.X + side.X), p.Y(c.Y + side.Y), 0x2A2018FF);
        }
        // From is the foot of the flight, so the arrow already points up it. On any storey other
        // than the bottom one the ends are swapped.
        var word = MathF.Abs(storey.Floor - bottom) < 0.01f ? "UP" : "DOWN";
        // The arrow points the way the stairs go from this storey.
        if (word == "DOWN")
        {
            (from, to) = (to, from);
            dir = -dir;
        }
        image.Line(p.X(from.X), p.Y(from.Y), p.X(to.X), p.Y(to.Y), Ink, 2);
        var head = to - dir * 0.8f;
        image.Line(p.X(to.X), p.Y(to.Y), p.X(head.X + side.X * 0.4f), p.Y(head.Y + side.Y * 0.4f), Ink, 2);
        image.Line(p.X(to.X), p.Y(to.Y), p.X(head.X - side.X * 0.4f), p.Y(head.Y - side.Y * 0.4f), Ink, 2);
        var mid = (from + to) * 0.5f;
        // A patch in the stair's own colour hides the arrow's shaft and the treads behind the
        // word.
        image.Fill(p.X(mid.X) - 14, p.Y(mid.Y) - 6, p.X(mid.X) + 16, p.Y(mid.Y) + 6, 0x5A4632FF);
        image.Text(p.X(mid.X) - 12, p.Y(mid.Y) - 3, word, Ink);
    }

    private static void Furnish(PlanImage image, Projection p, RoomShape r)
    {
        foreach (var f in r.Data.Furniture)
        {
            var (w, d) = Footprint(f);
            // A width of zero is how Footprint reports a kind it has no outline for.
            if (w <= 0f)
                continue;
            Outline(image, p, new Vector2(f.At[0], f.At[2]), w, d, f.Turn, Furniture);
        }
    }

    /// <summary>
    /// Gives width and depth before turning. Each number comes from the piece's Size if the list is
    /// long enough, else from the kind's default: a table with Size [4, 2.5] is 4 wide and 2 deep,
    /// as its depth is the third number. A rug's depth is the second number, and crates and barrels
    /// use the first for both sides.
    /// </summary>
    private static (float W, float D) Footprint(FurnitureData f)
    {
        float S(int i, float fallback) => f.Size is { } s && s.Length > i ? s[i] : fallback;
        return f.Kind switch
        {
            "table" => (S(0, 3f), S(2, 2f)),
            "desk" => (S(0, 3.6f), 1.8f),
            "chair" => (1.1f, 1.1f),
            "sofa" or "armchair" => (S(0, f.Kind == "sofa" ? 5f : 2.3f), 2.4f),
            "wardrobe" => (S(0, 3f), S(2, 1.4f)),
            "shelves" or "metal-shelves" => (S(0, 4f), 1f),
            "counter" => (S(0, 5f), 1.7f),
            "stove" or "fridge" => (1.8f, 1.6f),
            "bed" => (3.3f, 6.4f),
            "mattress" => (3f, 6f),
            "rug" => (S(0, 4f), S(1, 3f)),
            "boiler" => (2.4f, 2.4f),
            "crate" => (S(0, 1.4f), S(0, 1.4f)),
            "bathtub" => (2.4f, 5f),
            "toilet" => (1.2f, 1.6f),
            "basin" => (1.6f, 1.1f),
            "workbench" => (S(0, 5f), 2.2f),
            "barrel" => (S(0, 1.3f), S(0, 1.3f)),
            _ => (0f, 0f),
        };
    }

    private static void Outline(PlanImage image, Projection p, Vector2 at, float w, float d, float turn, uint color)
    {
        var yaw = turn * MathF.PI / 180f;
        // Turns a corner about the piece's centre, clockwise on the plan: at 90 degrees the side
        // that faced north (+z) faces east (+x).
        Vector2 Turned(float x, float z) => at + new Vector2(x * MathF.Cos(yaw) + z * MathF.Sin(yaw), -x * MathF.Sin(yaw) + z * MathF.Cos(yaw));
        var corners = new[] { Turned(-w / 2, -d / 2), Turned(w / 2, -d / 2), Turned(w / 2, d / 2), Turned(-w / 2, d / 2) };
        for (var i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            image.Line(p.X(a.X), p.Y(a.Y), p.X(b.X), p.Y(b.Y), color, 2);
        }
    }

    private static void Entries(PlanImage image, Projection p, LevelLayout layout, StoreyData storey)
    {
        var placed = new Dictionary<string, Vector2>();
        foreach (var e in layout.Level.Entries)
        {
            var room = layout.Room(e.Room);
            if (room.Data.Storey != storey.Id)
                continue;
            // An entry inside another takes its holder's position, though its own room decides the
            // storey. The lookup goes one level up and throws if no entry has that id.
            var holder = e.In is { } c ? layout.Level.Entries.First(x => x.Id == c) : e;
            if (holder.At.Length < 3)
                continue;
            var at = new Vector2(holder.At[0], holder.At[2]);
            // Things inside something are drawn just beside it, so both can be read.
            if (e.In is not null)
                at += new Vector2(0.9f, -0.9f);
            var color = ColorOf(e.Kind);
            // Drawn as the area it covers, from the first and third numbers of Size, in place of a
            // dot.
            if (e.Kind == "kitchen-volume" && e.Size is { Length: 3 } s)
            {
                image.Frame(p.X(at.X - s[0] / 2), p.Y(at.Y + s[2] / 2), p.X(at.X + s[0] / 2), p.Y(at.Y - s[2] / 2), color, 2);
                image.Text(p.X(at.X - s[0] / 2) + 4, p.Y(at.Y + s[2] / 2) + 4, e.Tag ?? e.Id, color);
                continue;
            }
            // Loose wood is a patch of floor: drawn as the patch that creaks.
            if (e.Kind is "loose-board" or "loose-tread" && e.Size is { Length: >= 2 } w)
            {
                // The last number is the depth, so a Size of two numbers (x, z) and one of three
                // (x, height, z) both work.
                var depth = w[^1];
                image.Frame(p.X(at.X - w[0] / 2), p.Y(at.Y + depth / 2), p.X(at.X + w[0] / 2), p.Y(at.Y - depth / 2), color, 2);
                image.Text(p.X(at.X + w[0] / 2) + 3, p.Y(at.Y) - 3, e.Id, color);
                continue;
            }
            // The leaf is drawn only when an opening is found at the door's place; the dot and id
            // below are drawn either way.
            if (e.Kind is "door" or "exit-door")
            {
                var o = Hush.Content.Prefabs.Doorway.Find(room, room.World(e.At));
                if (o is not null)
                    Door(image, p, room, o, color, e.Needs is not null);
            }
            image.Disc(p.X(at.X), p.Y(at.Y), 5f, color);
            image.Disc(p.X(at.X), p.Y(at.Y), 2f, Wall);
            placed[e.Id] = at;
            image.Text(p.X(at.X) + 7, p.Y(at.Y) - 3, e.Id, color);
        }
    }

    /// <summary>
    /// Draws the leaf as a line from the hinge, as long as the opening is wide, along the x axis
    /// turned by the hinge's rotation. A door that needs something is drawn thicker.
    /// </summary>
    private static void Door(PlanImage image, Projection p, RoomShape room, WallOpening o, uint color, bool locked)
    {
        var (hinge, rotation) = Hush.Content.Prefabs.Doorway.Hinge(room, o);
        var along = Vector3.Transform(Vector3.UnitX, rotation);
        var end = hinge + along * o.Width;
        image.Line(p.X(hinge.X), p.Y(hinge.Z), p.X(end.X), p.Y(end.Z), color, locked ? 4 : 2);
    }

    /// <summary>
    /// Lines go first and discs in a second pass, so the numbers stay readable on top.
    /// </summary>
    private static void Points(PlanImage image, Projection p, LevelLayout layout, StoreyData storey)
    {
        Vector2? last = null;
        foreach (var w in layout.Level.WalkPoints)
        {
            // A point held back for a door is off his round until then: no line to it.
            if (w.LockedBy is not null)
                continue;
            var here = layout.Room(w.Room).Data.Storey == storey.Id;
            var at = new Vector2(w.At[0], w.At[2]);
            if (here && last is { } from)
                image.Line(p.X(from.X), p.Y(from.Y), p.X(at.X), p.Y(at.Y), 0xE0483C90, 2);
            // A point on another storey breaks the line, while a held-back one is skipped and its
            // neighbours are joined. With points 1, 3 and 5 here, 2 held back and 4 upstairs, only
            // 1 and 3 are joined.
            last = here ? at : null;
        }
        var n = 0;
        foreach (var w in layout.Level.WalkPoints)
        {
            // Counted before the storey test, so the number is the point's place in the whole
            // patrol and a single plan may show gaps.
            n++;
            if (layout.Room(w.Room).Data.Storey != storey.Id)
                continue;
            image.Disc(p.X(w.At[0]), p.Y(w.At[2]), 6f, w.LockedBy is null ? Walk : HeldBack);
            image.Text(p.X(w.At[0]) - 5, p.Y(w.At[2]) - 3, n.ToString(System.Globalization.CultureInfo.InvariantCulture), Ink);
        }
        foreach (var s in layout.Level.SpawnPoints)
        {
            if (layout.Room(s.Room).Data.Storey != storey.Id)
                continue;
            var half = s.Size == "big" ? 6 : 3;
            var (x, y) = (p.X(s.At[0]), p.Y(s.At[2]));
            // Filled for the open zone, framed for any other value; the frame sits one pixel
            // further out.
            if (s.Zone == "open")
                image.Fill(x - half, y - half, x + half, y + half, Spawn);
            else
                image.Frame(x - half - 1, y - half - 1, x + half + 1, y + half + 1, Spawn, 2);
        }
        foreach (var t in layout.Level.BossTraps)
        {
            if (layout.Room(t.Room).Data.Storey != storey.Id)
                continue;
            var (x, y) = (p.X(t.At[0]), p.Y(t.At[2]));
            image.Line(x - 6, y - 6, x + 6, y + 6, 0xC0452EFF, 2);
            image.Line(x - 6, y + 6, x + 6, y - 6, 0xC0452EFF, 2);
        }
        var start = layout.Level.PlayerStart;
        if (layout.Room(start.Room).Data.Storey == storey.Id)
        {
            image.Disc(p.X(start.At[0]), p.Y(start.At[2]), 8f, 0xFFFFFFFF);
            image.Text(p.X(start.At[0]) + 10, p.Y(start.At[2]) + 4, "START", 0xFFFFFFFF);
        }
    }

    /// <summary>
    /// Lists the kinds, then the other signs, moving y down row by row. The samples repeat the
    /// pixel sizes and colours used on the plan by hand, so a change to a sign in Points or Walls
    /// has to be made here too.
    /// </summary>
    private static void Legend(PlanImage image, int left)
    {
        var x = left + 10;
        var y = 50;
        image.Text(x, 14, "LEGEND", Ink, 2);
        foreach (var (kind, color) in KindColors)
        {
            image.Disc(x + 6, y + 3, 5f, color);
            image.Text(x + 18, y, kind, Ink);
            y += 16;
        }
        y += 8;
        image.Disc(x + 6, y + 3, 6f, Walk);
        image.Text(x + 18, y, "walk point, in patrol order", Ink);
        y += 16;
        image.Disc(x + 6, y + 3, 6f, HeldBack);
        image.Text(x + 18, y, "walk point, once its door opens", Ink);
        y += 16;
        image.Fill(x, y - 3, x + 12, y + 9, Spawn);
        image.Text(x + 18, y, "spawn: open, big", Ink);
        y += 16;
        image.Fill(x + 3, y, x + 9, y + 6, Spawn);
        image.Text(x + 18, y, "spawn: open, small", Ink);
        y += 16;
        image.Frame(x - 1, y - 4, x + 13, y + 10, Spawn, 2);
        image.Text(x + 18, y, "spawn: close, big", Ink);
        y += 16;
        image.Frame(x + 2, y - 1, x + 10, y + 7, Spawn, 2);
        image.Text(x + 18, y, "spawn: close, small", Ink);
        y += 16;
        image.Line(x, y - 3, x + 12, y + 9, 0xC0452EFF, 2);
        image.Line(x, y + 9, x + 12, y - 3, 0xC0452EFF, 2);
        image.Text(x + 18, y, "the killer's trap place", Ink);
        y += 16;
        image.Fill(x, y - 2, x + 12, y + 8, Wash);
        image.Text(x + 18, y, "walkable (navigation map)", Ink);
        y += 16;
        image.Fill(x, y + 2, x + 12, y + 6, ColorOf("door"));
        image.Text(x + 18, y, "door (thick: locked)", Ink);
        y += 16;
        image.Fill(x, y + 2, x + 12, y + 4, 0x8FC8F0FF);
        image.Text(x + 18, y, "window", Ink);
        y += 16;
        image.Frame(x, y - 2, x + 12, y + 8, Furniture, 2);
        image.Text(x + 18, y, "furniture", Ink);
        y += 20;
        foreach (var (surface, name) in new[] { ("wood", "wood floor"), ("tiles", "tiles"), ("concrete", "concrete") })
        {
            image.Fill(x, y - 2, x + 12, y + 8, SurfaceColor(surface));
            image.Text(x + 18, y, name, Ink);
            y += 16;
        }
    }

    private static uint ColorOf(string kind)
    {
        foreach (var (k, c) in KindColors)
        {
            if (k == kind)
                return c;
        }
        return Ink;
    }

    /// <summary>
    /// A surface without its own case gets the wood colour.
    /// </summary>
    private static uint SurfaceColor(string floor) => floor switch
    {
        "tiles" or "tiles-white" => 0x55606AFF,
        "concrete" => 0x4A4A4CFF,
        _ => 0x5C4630FF,
    };

    private readonly record struct Projection(Rect Frame, int Left, int Top)
    {
        public int X(float x) => Left + (int)MathF.Round((x - Frame.X0) * Scale);

        /// <summary>
        /// Flipped, so that north is up: the frame's Z1 lands on Top. With Z1 at 21 and Top at 70,
        /// a z of 20 gives 70 + 18 = 88.
        /// </summary>
        public int Y(float z) => Top + (int)MathF.Round((Frame.Z1 - z) * Scale);
    }
}
