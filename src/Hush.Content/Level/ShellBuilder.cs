using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;

namespace Hush.Content.Level;

/// <summary>
/// Builds the shell of the house from its layout: floors, ceilings, walls with their openings, stairs and the rails
/// round their wells. Walls run from the bottom of the floor slab to the top of the ceiling slab, so storeys close
/// on each other without a seam.
/// </summary>
public static class ShellBuilder
{
    /// <summary>The physics layer of walls, floors and furniture: they stop the focus ray.</summary>
    public const int OccluderLayer = 10;

    /// <summary>How high the rails round a stair well stand.</summary>
    public const float RailHeight = 3.2f;

    /// <summary>Builds every room and flight of <paramref name="layout"/> with <paramref name="kit"/>.</summary>
    public static void Build(HouseKit kit, LevelLayout layout)
    {
        kit.Layer = OccluderLayer;
        foreach (var room in layout.Rooms)
        {
            kit.Obstacles = false;
            Slabs(kit, room);
            kit.Obstacles = true;
            Walls(kit, room);
        }
        foreach (var stair in layout.Level.Stairs)
            Flight(kit, layout, stair);
        // Flight leaves Obstacles on for its rails, so it is switched off here before the kit goes
        // back to the caller.
        kit.Obstacles = false;
    }

    /// <summary>
    /// Only floor pieces get a NavSurface. A floor's upper face lies at room.Floor, while a ceiling
    /// is passed its upper face, one thickness above room.Top, so that its underside lands on
    /// room.Top.
    /// </summary>
    private static void Slabs(HouseKit kit, RoomShape room)
    {
        var floor = Surfaces.Get(room.Data.Floor);
        foreach (var piece in Cut(room.Area, room.FloorHoles))
        {
            var r = Slab(kit, room.Id + "-floor", piece, room.Floor, RoomShape.FloorThickness, floor);
            r.GameObject.AddComponent<NavSurface>();
        }
        var ceiling = Surfaces.Get(room.Data.CeilingSurface);
        foreach (var piece in Cut(room.Area, room.CeilingHoles))
            Slab(kit, room.Id + "-ceiling", piece, room.Top + RoomShape.CeilingThickness, RoomShape.CeilingThickness, ceiling);
    }

    /// <summary>
    /// Takes the height of the upper face and centres the box half a thickness below it: top 3 and
    /// thickness 0.5 give a centre at 2.75.
    /// </summary>
    private static MeshRenderer Slab(HouseKit kit, string name, Rect r, float top, float thickness, Material material) =>
        kit.Box(name, new Vector3((r.X0 + r.X1) * 0.5f, top - thickness * 0.5f, (r.Z0 + r.Z1) * 0.5f),
            new Vector3(r.X1 - r.X0, thickness, r.Z1 - r.Z0), material);

    /// <summary>
    /// Cuts each hole from the pieces the earlier holes left, so overlapping holes are handled too.
    /// Without holes the whole area comes back; a 2 by 2 hole in the middle of a 10 by 10 room
    /// leaves four pieces.
    /// </summary>
    private static List<Rect> Cut(Rect area, List<Rect> holes)
    {
        var pieces = new List<Rect> { area };
        foreach (var hole in holes)
        {
            var next = new List<Rect>();
            foreach (var p in pieces)
                p.Subtract(hole, next);
            pieces = next;
        }
        return pieces;
    }

    private static void Walls(HouseKit kit, RoomShape room)
    {
        var d = room.Data;
        var material = Surfaces.Get(d.Walls);
        var lower = d.LowerWalls is null ? null : Surfaces.Get(d.LowerWalls);
        foreach (var wall in new[] { "south", "north", "west", "east" })
        {
            var (line, alongX, from, to) = LevelLayout.WallLine(room.Area, wall);
            var start = alongX ? new Vector3(from, room.Floor, line) : new Vector3(line, room.Floor, from);
            var inward = wall switch { "south" => Vector3.UnitZ, "north" => -Vector3.UnitZ, "west" => Vector3.UnitX, _ => -Vector3.UnitX };
            var openings = new List<Opening>();
            foreach (var o in room.Openings)
            {
                // Openings hold plan and world coordinates, but the wall wants them from its own
                // start and floor: with from 2 and floor 3, an opening at 5 with its bottom at 4
                // becomes 3 and 1.
                if (o.Wall == wall)
                    openings.Add(new Opening(o.At - from, o.Width, o.Bottom - room.Floor, o.Top - room.Floor));
            }
            kit.Wall(start, alongX, to - from, room.Height, inward, material, openings, lower, d.LowerHeight);
            // The wall goes on behind the floor and ceiling slabs, so a stair well never shows a gap between storeys.
            var along = alongX ? Vector3.UnitX : Vector3.UnitZ;
            var length = to - from;
            // Abs keeps the size positive on the north and east walls, where inward points down
            // its axis.
            var across = Vector3.Abs(inward) * RoomShape.WallThickness;
            // Half a thickness outward from the wall line, so the inner faces of footing and head
            // are flush with the room's edge.
            var mid = start + along * (length * 0.5f) - inward * (RoomShape.WallThickness * 0.5f);
            // The extra 0.4 is one wall thickness at each end, which carries the footing under the
            // corners.
            kit.Box("Wall-footing", mid - Vector3.UnitY * (RoomShape.FloorThickness * 0.5f), along * (length + 0.4f) + Vector3.UnitY * RoomShape.FloorThickness + across, material);
            kit.Box("Wall-head", mid + Vector3.UnitY * (room.Height + RoomShape.CeilingThickness * 0.5f), along * (length + 0.4f) + Vector3.UnitY * RoomShape.CeilingThickness + across, material);
            foreach (var o in room.Openings)
            {
                if (o.Wall != wall)
                    continue;
                if (o.Kind == "window" && o.Neighbour is null)
                    Boards(kit, start + along * (o.At - from), along, inward, o);
                // A doorway is listed in both rooms it joins; comparing the ids lets just one of
                // them lay the threshold. Openings that start above the floor get none.
                if (o.Neighbour is not null && o.Bottom <= room.Floor + 0.01f && string.CompareOrdinal(room.Id, o.Neighbour) < 0)
                    Threshold(kit, start + along * (o.At - from), along, inward, o, room.Floor);
            }
        }
        // The corners behind the walls' ends, so the outside of the house is closed all round.
        var t = RoomShape.WallThickness;
        var a = room.Area;
        var height = room.Height + RoomShape.FloorThickness + RoomShape.CeilingThickness;
        // The column runs from the bottom of the floor slab to the top of the ceiling slab: floor
        // 0 and room height 3 give a height of 3.8 centred at 1.4, so from -0.5 to 3.3.
        var y = room.Floor - RoomShape.FloorThickness + height * 0.5f;
        foreach (var (x, z) in new[] { (a.X0 - t * 0.5f, a.Z0 - t * 0.5f), (a.X1 + t * 0.5f, a.Z0 - t * 0.5f), (a.X0 - t * 0.5f, a.Z1 + t * 0.5f), (a.X1 + t * 0.5f, a.Z1 + t * 0.5f) })
            kit.Box("Wall-corner", new Vector3(x, y, z), new Vector3(t, height, t), material);
    }

    private static void Threshold(HouseKit kit, Vector3 center, Vector3 along, Vector3 inward, WallOpening o, float floor)
    {
        // The floor between two rooms' walls, under the doorway: boards across the gap.
        // It stands a hair proud of the floors so its top never fights theirs.
        const float gap = 2f * RoomShape.WallThickness;
        // center lies on this room's wall line, so half the gap outward is midway between the two
        // rooms. The extra 0.1 in the board's depth laps 0.05 over each floor.
        var at = new Vector3(center.X, floor + 0.02f - RoomShape.FloorThickness * 0.5f, center.Z) - inward * (gap * 0.5f);
        var board = kit.Box("Threshold", at, along * o.Width + Vector3.UnitY * RoomShape.FloorThickness + Vector3.Abs(inward) * (gap + 0.1f), Palette.DarkWood);
        board.GameObject.AddComponent<NavSurface>();
    }

    private static void Boards(HouseKit kit, Vector3 center, Vector3 along, Vector3 inward, WallOpening o)
    {
        // Windows to the outside are boarded up from within: a few crooked planks over the dark.
        var height = o.Top - o.Bottom;
        var slant = new[] { 8f, -5f, 12f };
        for (var i = 0; i < 3; i++)
        {
            var y = o.Bottom + height * (0.22f + 0.28f * i);
            var at = new Vector3(center.X, y, center.Z) + inward * 0.08f;
            var size = along * (o.Width + 0.5f) + Vector3.UnitY * 0.42f + Vector3.Abs(inward) * 0.06f;
            var plank = kit.Box("Board", at, size, Palette.DarkWood);
            var axis = Vector3.Abs(inward);
            plank.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(axis, slant[i] * MathF.PI / 180f);
        }
        // Behind the planks, the night some way off: a dim sky over a black line of trees with the moon's glow,
        // wider than the opening so its edge is never seen from the room, and the same every run. It faces the
        // room only: from out of doors it is not there, and the garden and the sky are seen through the window.
        var facing = Rotations.ToEuler(Rotations.LookRotation(-inward));
        kit.Shape("NightView", PrimitiveMesh.Quad, new Vector3(center.X, (o.Bottom + o.Top) * 0.5f + 0.6f, center.Z) - inward * 2.6f,
            new Vector3(o.Width + 3.6f, height + 3.2f, 1f), NightView, facing);
    }

    private static readonly Material NightView = new("night-view", new Vector4(1f, 1f, 1f, 1f)) { MainPicture = Textures.NightThroughWindow, Unlit = true };

    /// <summary>
    /// Builds one flight from its foot to its head. The two ends must differ on the plan and Steps
    /// must be above zero, since length and step count are divisors.
    /// </summary>
    private static void Flight(HouseKit kit, LevelLayout layout, StairData s)
    {
        var bottom = layout.StoreyFloor(s.Bottom);
        var top = layout.StoreyFloor(s.Top);
        var from = new Vector3(s.From[0], 0, s.From[1]);
        var to = new Vector3(s.To[0], 0, s.To[1]);
        var run = to - from;
        var length = run.Length();
        var dir = run / length;
        var side = new Vector3(dir.Z, 0, -dir.X);
        var depth = length / s.Steps;
        // One more rise than there are steps, because the last rise is onto the upper floor
        // itself: 3 high with 14 steps gives 0.2 each, and the top step ends at 2.8.
        var rise = (top - bottom) / (s.Steps + 1);
        kit.Obstacles = false;
        for (var i = 0; i < s.Steps; i++)
        {
            var stepTop = bottom + (i + 1) * rise;
            var c = from + dir * (depth * (i + 0.5f));
            // Each step is a solid block from the lower floor up to its tread, so the flight has
            // no open underside.
            var size = Vector3.Abs(dir) * depth + Vector3.UnitY * (stepTop - bottom) + Vector3.Abs(side) * s.Width;
            var step = kit.Box("Step", new Vector3(c.X, (bottom + stepTop) * 0.5f, c.Z), size, Palette.DarkWood);
            step.GameObject.Tag = "Stairs";
            step.GameObject.AddComponent<NavSurface>();
        }
        kit.Obstacles = true;
        var footprint = LevelLayout.Footprint(s);
        foreach (var sign in new[] { -1f, 1f })
        {
            // Set 0.08 in from the flight's side, so the 0.12 wide posts stand wholly on the
            // treads.
            var edge = from + side * (sign * (s.Width * 0.5f - 0.08f));
            if (AgainstWall(layout, edge, bottom, footprint, side * sign))
                continue;
            Banister(kit, edge, dir, depth, rise, bottom, s.Steps);
        }
        foreach (var room in layout.Rooms)
        {
            foreach (var hole in room.FloorHoles)
            {
                // A hole belongs to this flight when they overlap on the plan; an overlap thinner
                // than 0.01 counts as empty, so merely touching is not enough.
                if (LevelLayout.Footprint(s).Intersect(hole).IsEmpty)
                    continue;
                WellRails(kit, room, hole, to, dir);
            }
        }
    }

    /// <summary>
    /// Probes 0.3 outward from the banister line at the foot of the flight, which is 0.22 past the
    /// stairs' side. If that point is outside a room that has this floor height and overlaps the
    /// footprint, a wall stands there and no banister is needed.
    /// </summary>
    private static bool AgainstWall(LevelLayout layout, Vector3 edge, float floor, Rect footprint, Vector3 outward)
    {
        var probe = edge + outward * 0.3f;
        foreach (var room in layout.Rooms)
        {
            if (MathF.Abs(room.Floor - floor) > 0.01f || room.Area.Intersect(footprint).IsEmpty)
                continue;
            if (!room.Area.Contains(probe.X, probe.Z))
                return true;
        }
        return false;
    }

    private static void Banister(HouseKit kit, Vector3 edge, Vector3 dir, float depth, float rise, float bottom, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            var stepTop = bottom + (i + 1) * rise;
            var c = edge + dir * (depth * (i + 0.5f));
            kit.Box("Post", new Vector3(c.X, stepTop + 1.5f, c.Z), new Vector3(0.12f, 3f, 0.12f), Palette.DarkWood);
        }
        // The slope of the flight; dividing the level run by its cosine below gives the rail's
        // sloping length.
        var climb = MathF.Atan2(rise, depth);
        var mid = edge + dir * (depth * steps * 0.5f);
        // The treads average rise * (steps + 1) / 2 above the bottom, so adding the posts' height
        // of 3 puts the rail's middle on the line through their tops.
        var rail = kit.Shape("Rail", PrimitiveMesh.Box, new Vector3(mid.X, bottom + rise * (steps + 1) * 0.5f + 3f, mid.Z),
            new Vector3(0.2f, 0.16f, depth * steps / MathF.Cos(climb)), Palette.DarkWood);
        var yaw = MathF.Atan2(dir.X, dir.Z);
        // The right-hand rotation applies first: the box, long in z, is pitched up and then turned
        // to face dir. The angle is negative because a positive turn about x would dip its far
        // end.
        rail.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -climb);
    }

    private static void WellRails(HouseKit kit, RoomShape room, Rect hole, Vector3 head, Vector3 dir)
    {
        // Each edge of the well that is not a wall of the room and not where the stairs come up gets a rail.
        var edges = new (Vector3 A, Vector3 B, Vector3 Out)[]
        {
            (new(hole.X0, 0, hole.Z0), new(hole.X1, 0, hole.Z0), -Vector3.UnitZ),
            (new(hole.X0, 0, hole.Z1), new(hole.X1, 0, hole.Z1), Vector3.UnitZ),
            (new(hole.X0, 0, hole.Z0), new(hole.X0, 0, hole.Z1), -Vector3.UnitX),
            (new(hole.X1, 0, hole.Z0), new(hole.X1, 0, hole.Z1), Vector3.UnitX),
        };
        foreach (var (a, b, outward) in edges)
        {
            var mid = (a + b) * 0.5f;
            // The edge facing the way the stairs climb is where people step off, so it stays open.
            if (Vector3.Dot(outward, dir) > 0.9f)
                continue;
            // The negative margin shrinks the room by 0.01; a point 0.3 beyond the edge that falls
            // outside it means the edge runs along a wall.
            if (!room.Area.Contains(mid.X + outward.X * 0.3f, mid.Z + outward.Z * 0.3f, -0.01f))
                continue;
            var length = Vector3.Distance(a, b);
            var along = Vector3.Normalize(b - a);
            var inset = mid + outward * 0.1f;
            // Taking 0.2 back off along the rail leaves its length exact: a rail of 4 along x
            // measures 4 by 0.16 by 0.2, with its top at RailHeight.
            kit.Box("Rail", new Vector3(inset.X, room.Floor + RailHeight - 0.08f, inset.Z), along * length + new Vector3(0.2f, 0.16f, 0.2f) - along * 0.2f, Palette.DarkWood);
            // Counts gaps, not posts, and the loop sets one post more: a length of 3 gives 4 gaps
            // and 5 posts, 0.75 apart. Short edges still get 2 gaps.
            var posts = Math.Max(2, (int)(length / 0.7f));
            for (var i = 0; i <= posts; i++)
            {
                var p = a + along * (length * i / posts) + outward * 0.1f;
                kit.Box("Post", new Vector3(p.X, room.Floor + RailHeight * 0.5f, p.Z), new Vector3(0.12f, RailHeight, 0.12f), Palette.DarkWood);
            }
        }
    }
}
