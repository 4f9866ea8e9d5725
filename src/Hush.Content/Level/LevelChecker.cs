/*
 * Runs in two passes that share one growing list of problem texts, so a level's faults are
 * gathered together rather than thrown at the first. The first pass tests the raw storeys, rooms
 * and stairs, and any problem there ends the check. Only then is a LevelLayout made, and the
 * second pass uses it to test entries, points, cutscenes, the player's start, hints and the puzzle
 * chain. Helpers append to the list under a path such as rooms[2], and some also return whether a
 * room or place is usable, so that callers skip tests that would index or look up bad data.
 */
using System.Globalization;
using System.Numerics;
using Hush.Content.Prefabs;
using Hush.Game.Endings;
using Hush.Game.I18n;

namespace Hush.Content.Level;

/// <summary>
/// Checks a level before it is built: known kinds and surfaces, unique ids, links that lead to entries, caption
/// numbers inside the translation tables, places inside their rooms (entries, furniture, dressing and lights),
/// sizes, extents, steps and openings in their ranges, doors in doorways, spawn points apart. Each problem names the
/// entry by its id and its path in the file. It expects a level of the right shape (<see cref="LevelFields"/>).
/// </summary>
public static class LevelChecker
{
    /// <summary>The closest two spawn points may stand: the size of the largest item laid on one.</summary>
    public const float ItemSize = 1.5f;

    /// <summary>How far outside its room's walls a place may lie (doors stand in the wall).</summary>
    public const float WallMargin = 0.45f;

    /// <summary>How far outside its room's walls a light may stand: the moon's glow stands outside a window.</summary>
    public const float GlowMargin = 3f;

    /// <summary>How far from the origin, along x and z, every room must lie: the plans and the map are drawn over all of them.</summary>
    public const float Reach = 200f;

    /// <summary>The largest size of a piece, a flight's width or a storey's height.</summary>
    public const float LargestSize = 40f;

    /// <summary>The most steps one flight of stairs takes.</summary>
    public const int MostSteps = 60;

    /// <summary>
    /// Compared exactly, case included: "North" is not a wall. Openings reach LevelLayout.WallLine
    /// only with one of these names.
    /// </summary>
    private static readonly string[] Walls = ["north", "south", "east", "west"];
    /// <summary>
    /// An opening whose kind is not listed here is reported and never reaches LevelLayout.KindSize.
    /// </summary>
    private static readonly string[] OpeningKinds = ["door", "window", "arch", "vent"];

    /// <summary>Every problem of <paramref name="level"/>; empty when it can be built.</summary>
    public static List<string> Check(LevelData level)
    {
        var p = new List<string>();
        // The map is kept because rooms and stairs name their storeys by id and are looked up in
        // it below.
        var storeys = Ids(p, level.Storeys, "storeys", s => s.Id);
        for (var i = 0; i < level.Storeys.Count; i++)
        {
            var s = level.Storeys[i];
            if (MathF.Abs(s.Floor) > Reach || s.Height <= 0f || s.Height > LargestSize)
                p.Add($"storeys[{i}] (id \"{s.Id}\"): the floor must lie within {Reach} of 0 and the height be above 0 and at most {LargestSize}");
        }
        // Called only for its reports of missing and repeated ids; nothing here looks a flight up
        // by id, so the map is dropped.
        Ids(p, level.Stairs, "stairs", s => s.Id);
        // Filled by Room as it goes, so a repeated id is reported on the later room.
        var rooms = new Dictionary<string, RoomData>(StringComparer.Ordinal);
        for (var i = 0; i < level.Rooms.Count; i++)
            Room(p, level.Rooms[i], $"rooms[{i}]", storeys, rooms);
        for (var i = 0; i < level.Stairs.Count; i++)
            Stair(p, level.Stairs[i], $"stairs[{i}]", storeys);
        // The layout is worked out from the storeys, rooms and stairs, so it is not made from ones
        // known to be bad. A faulty room therefore hides problems in the entries and points until
        // it is mended and the level is checked again.
        if (p.Count > 0)
            return p;
        var layout = new LevelLayout(level);
        // Entries are mapped before any is checked, so one may need or lie in another that comes
        // later in the list.
        var entries = Ids(p, level.Entries, "entries", e => e.Id);
        for (var i = 0; i < level.Entries.Count; i++)
            Entry(p, level.Entries[i], $"entries[{i}]", layout, entries);
        Points(p, level.WalkPoints, "walkPoints", layout);
        WalkLocks(p, level);
        Points(p, level.BossTraps, "bossTraps", layout);
        Spawns(p, level.SpawnPoints, layout);
        for (var i = 0; i < level.Cutscenes.Count; i++)
        {
            var c = level.Cutscenes[i];
            var path = $"cutscenes[{i}] (ending {c.Ending})";
            if (!EndingIds.Exists(c.Ending))
                p.Add($"{path}: the ending is {c.Ending}, not 0 to 6");
            Place(p, c.Start, path + ".start", layout);
            Place(p, c.Goal, path + ".goal", layout);
            Place(p, c.CameraStart, path + ".cameraStart", layout);
            Place(p, c.CameraEnd, path + ".cameraEnd", layout);
        }
        Place(p, level.PlayerStart, "playerStart", layout);
        foreach (var (ending, ids) in level.Hints)
        {
            // NumberStyles.None takes digits alone, so names such as "-1", "+2" or " 3" fail to
            // parse and are reported like an ending that does not exist.
            if (!int.TryParse(ending, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || !EndingIds.Exists(n))
                p.Add($"hints.{ending}: hint lists are named by ending, 0 to 6");
            // The ids are checked even when the list's name is wrong, so both kinds of problem
            // show in one run.
            for (var i = 0; i < ids.Count; i++)
            {
                if (!entries.ContainsKey(ids[i]))
                    p.Add($"hints.{ending}[{i}]: '{ids[i]}' is no entry");
            }
        }
        for (var i = 0; i < level.PuzzleChain.Count; i++)
        {
            if (!entries.ContainsKey(level.PuzzleChain[i]))
                p.Add($"puzzleChain[{i}]: '{level.PuzzleChain[i]}' is no entry");
        }
        return p;
    }

    /// <summary>
    /// Maps each item by its id and reports the ids that are blank or taken. The first holder of an
    /// id keeps it: with "key" at entries[0] and entries[3], the problem names entries[3] and links
    /// to "key" find entries[0]. Items with a blank id are left out of the map, so nothing can link
    /// to them.
    /// </summary>
    private static Dictionary<string, T> Ids<T>(List<string> p, List<T> items, string list, Func<T, string> id)
    {
        var seen = new Dictionary<string, T>(StringComparer.Ordinal);
        for (var i = 0; i < items.Count; i++)
        {
            var name = id(items[i]);
            if (string.IsNullOrWhiteSpace(name))
                p.Add($"{list}[{i}]: it has no id");
            else if (!seen.TryAdd(name, items[i]))
                p.Add($"{list}[{i}] (id \"{name}\"): the id is used twice");
        }
        return seen;
    }

    /// <summary>
    /// Works on the raw room data, since no layout exists yet; the area and height that places are
    /// tested against are worked out here.
    /// </summary>
    private static void Room(List<string> p, RoomData r, string path, Dictionary<string, StoreyData> storeys, Dictionary<string, RoomData> rooms)
    {
        path = $"{path} (id \"{r.Id}\")";
        if (string.IsNullOrWhiteSpace(r.Id))
            p.Add($"{path}: it has no id");
        else if (!rooms.TryAdd(r.Id, r))
            p.Add($"{path}: the id is used twice");
        if (!storeys.ContainsKey(r.Storey))
            p.Add($"{path}: storey '{r.Storey}' does not exist");
        // The length is tested first, so the indexing after it cannot overrun. [0, 0, 5, 4] is a
        // room 5 by 4, while [5, 0, 5, 4] has no width and is refused. The return matters: every
        // later test of openings and contents needs a usable area.
        if (r.Extent.Length != 4 || r.Extent[2] <= r.Extent[0] || r.Extent[3] <= r.Extent[1])
        {
            p.Add($"{path}: the extent must be [west x, south z, east x, north z] with east past west and north past south");
            return;
        }
        if (r.Extent.Any(v => MathF.Abs(v) > Reach))
        {
            p.Add($"{path}: the extent must lie within {Reach} of the origin");
            return;
        }
        // The room's own ceiling wins over its storey's height. With an unknown storey and no
        // ceiling the height is 0, so contents standing above the floor are reported as outside
        // too; naming a real storey clears those as well.
        var height = r.Ceiling ?? (storeys.TryGetValue(r.Storey, out var storey) ? storey.Height : 0f);
        if (r.Ceiling is { } ceiling && (ceiling <= 0f || ceiling > LargestSize))
            p.Add($"{path}.ceiling: {ceiling} is not above 0 and at most {LargestSize}");
        if (r.FloorHeight is { } floor && MathF.Abs(floor) > Reach)
            p.Add($"{path}.floorHeight: {floor} is not within {Reach} of 0");
        var area = new Rect(r.Extent[0], r.Extent[1], r.Extent[2], r.Extent[3]);
        // Lower walls are optional; when absent, "plaster" is looked up in their place so that the
        // null is not reported as an unknown surface.
        foreach (var (name, surface) in new[] { ("floor", r.Floor), ("walls", r.Walls), ("ceilingSurface", r.CeilingSurface), ("lowerWalls", r.LowerWalls ?? "plaster") })
        {
            if (!Surfaces.Exists(surface))
                p.Add($"{path}.{name}: unknown surface '{surface}'");
        }
        for (var i = 0; i < r.Openings.Count; i++)
        {
            var o = r.Openings[i];
            if (Array.IndexOf(Walls, o.Wall) < 0)
                p.Add($"{path}.openings[{i}]: the wall is '{o.Wall}', not north, south, east or west");
            if (Array.IndexOf(OpeningKinds, o.Kind) < 0)
                p.Add($"{path}.openings[{i}]: unknown kind '{o.Kind}'");
            else if (Array.IndexOf(Walls, o.Wall) >= 0)
            {
                // Reached only with a known kind and wall, which the two lookups here rely on.
                // From and to are the wall's ends along its own axis, and a missing width falls
                // back to the kind's. On a wall from 0 to 5, a width of 5 passes and 5.5 does not.
                var (_, _, from, to) = LevelLayout.WallLine(area, o.Wall);
                var width = o.Width ?? LevelLayout.KindSize(o.Kind).Width;
                if (o.At < from || o.At > to || width <= 0f || width > to - from)
                    p.Add($"{path}.openings[{i}]: it must lie on its wall, from {from} to {to}, and be no wider than the wall");
            }
        }
        for (var i = 0; i < r.Furniture.Count; i++)
        {
            var f = r.Furniture[i];
            var piece = $"{path}.furniture[{i}] ({f.Kind})";
            if (!FurnishingBuilder.FurnitureKinds.Contains(f.Kind))
                p.Add($"{path}.furniture[{i}]: unknown kind '{f.Kind}'");
            // Runs even when the kind is unknown, so one check shows all that is wrong with the
            // piece.
            InRoom(p, f.At, area, height, piece);
            if (f.To is not null)
                InRoom(p, f.To, area, height, piece + ".to");
            Sizes(p, f.Size, piece);
        }
        for (var i = 0; i < r.Bulbs.Count; i++)
        {
            var b = r.Bulbs[i];
            // The last value is z in both forms, [x, z] and [x, height, z], which is why the place
            // test reads b.At[^1]. That test is in the else branch because it needs the right
            // length. Height is tested only when given.
            if (b.At.Length is not (2 or 3) || b.Color.Length != 3)
                p.Add($"{path}.bulbs[{i}]: 'at' must be [x, z] (or [x, height, z] for a glow) and 'color' [red, green, blue]");
            else if (!area.Contains(b.At[0], b.At[^1], GlowMargin) || (b.At.Length == 3 && (b.At[1] < -0.01f || b.At[1] > height)))
                p.Add($"{path}.bulbs[{i}]: its place is outside its room (or further than {GlowMargin} outside its walls)");
        }
        for (var i = 0; i < r.Dressing.Count; i++)
        {
            var d = r.Dressing[i];
            var piece = $"{path}.dressing[{i}] ({d.Kind})";
            if (!FurnishingBuilder.DressingKinds.Contains(d.Kind))
                p.Add($"{path}.dressing[{i}]: unknown kind '{d.Kind}'");
            InRoom(p, d.At, area, height, piece);
            Sizes(p, d.Size, piece);
        }
    }

    // Furniture and dressing stand in their room as entries do: one far away would stretch the plans and the map
    // over all the space between.
    private static void InRoom(List<string> p, float[] at, Rect area, float height, string path)
    {
        // An empty or short place stops here, before it is indexed. The height counts from the
        // room's floor, and 0.01 below it is still let through, so a tiny negative value does not
        // fail.
        if (at.Length != 3)
            p.Add($"{path}: 'at' must be [x, height, z]");
        else if (!area.Contains(at[0], at[2], WallMargin) || at[1] < -0.01f || at[1] > height)
            p.Add($"{path}: its place ({at[0]}, {at[1]}, {at[2]}) is outside its room");
    }

    private static void Sizes(List<string> p, float[]? size, string path)
    {
        // A missing size is no problem. One bad value is enough to report the whole array: [1, 0,
        // 2] fails for its 0.
        if (size is not null && size.Any(v => v <= 0f || v > LargestSize))
            p.Add($"{path}: sizes must be above 0 and at most {LargestSize}, not [{string.Join(", ", size)}]");
    }

    private static void Stair(List<string> p, StairData s, string path, Dictionary<string, StoreyData> storeys)
    {
        path = $"{path} (id \"{s.Id}\")";
        if (!storeys.ContainsKey(s.Bottom) || !storeys.ContainsKey(s.Top))
            p.Add($"{path}: the storeys '{s.Bottom}' and '{s.Top}' must both exist");
        // A flight runs straight along one axis: [0, 0] to [0, 4] passes, [0, 0] to [3, 4] is
        // refused. The lengths come first so that the indexing holds, and the distance from the
        // origin is tested only for a well-formed pair.
        if (s.From.Length != 2 || s.To.Length != 2 || (MathF.Abs(s.From[0] - s.To[0]) > 0.01f && MathF.Abs(s.From[1] - s.To[1]) > 0.01f))
            p.Add($"{path}: 'from' and 'to' must be [x, z] on one line along x or along z");
        else if (s.From.Concat(s.To).Any(v => MathF.Abs(v) > Reach))
            p.Add($"{path}: 'from' and 'to' must lie within {Reach} of the origin");
        if (s.Steps is < 1 or > MostSteps)
            p.Add($"{path}: a flight takes 1 to {MostSteps} steps, not {s.Steps}");
        if (s.Width <= 0f || s.Width > LargestSize)
            p.Add($"{path}: the width must be above 0 and at most {LargestSize}");
    }

    /// <summary>
    /// Links are looked up in the map of all entries and places in the layout, so both must be
    /// ready before the first call.
    /// </summary>
    private static void Entry(List<string> p, EntryData e, string path, LevelLayout layout, Dictionary<string, EntryData> entries)
    {
        path = $"{path} (id \"{e.Id}\")";
        if (EntryBuilders.For(e.Kind) is null)
            p.Add($"{path}: unknown kind '{e.Kind}'");
        // The length of the first table sets the limit; with 40 titles, captions 0 to 39 pass.
        var titles = Translations.interactiveTitles[0].Length;
        if (e.Caption is { } caption && (caption < 0 || caption >= titles))
            p.Add($"{path}: caption {caption} is outside the titles 0 to {titles - 1}");
        var under = Translations.interactiveUnderTitles[0].Length;
        if (e.UnderCaption is { } u && (u < 0 || u >= under))
            p.Add($"{path}: under-caption {u} is outside the under-titles 0 to {under - 1}");
        // The second branch indexes the map directly, which holds only because the first has ruled
        // out an unknown id. HouseBuilder hands the needed item's number to the entry's builder,
        // so an entry without one cannot be needed.
        if (e.Needs is { } needs && !entries.ContainsKey(needs))
            p.Add($"{path}: it needs '{needs}', which is no entry");
        else if (e.Needs is { } n && entries[n].ItemId is null)
            p.Add($"{path}: it needs '{n}', which is no hand item");
        if (e.In is { } inside && !entries.ContainsKey(inside))
            p.Add($"{path}: it lies in '{inside}', which is no entry");
        if (e.Kind is "item" or "pocket-item" && e.ItemId is null)
            p.Add($"{path}: an {e.Kind} needs its 'itemId'");
        // A null itemId matches neither bound, so a pocket item without one is reported once, by
        // the test before this.
        if (e.Kind == "pocket-item" && e.ItemId is < 0 or > 9)
            p.Add($"{path}: pocket slot {e.ItemId} is outside 0 to 9");
        Sizes(p, e.Size, path);
        // The tests below look the entry's room up in the layout, so an unknown room ends the
        // check of this entry.
        if (!RoomExists(p, e.Room, path, layout))
            return;
        // An entry that lies in a container may leave its place empty, because HouseBuilder moves
        // it to the container's mount and zeroes its local position. A place that is given is
        // still tested.
        if (e.At.Length == 0 && e.In is null)
            p.Add($"{path}: it has no place ('at') and lies in nothing ('in')");
        else if (e.At.Length > 0)
            Inside(p, e.Room, e.At, path, layout);
        if (e.Enter is { } enter)
            Place(p, enter, path + ".enter", layout);
        if (e.Exit is { } exit)
            Place(p, exit, path + ".exit", layout);
        if (e.Prop is { } prop)
            Place(p, prop, path + ".prop", layout);
        // Inside does not stop this method on a malformed place, so the length is tested again
        // before World reads it. Doorway.Find is the search HouseSound uses to tie a door to its
        // opening, and it skips a door that has none.
        if (e.Kind is "door" or "exit-door" && e.At.Length == 3 && Doorway.Find(layout.Room(e.Room), layout.Room(e.Room).World(e.At)) is null)
            p.Add($"{path}: no doorway of '{e.Room}' lies within {Doorway.Reach} of its place");
    }

    /// <summary>
    /// Serves walk points and boss traps alike; the list's name goes into each problem so that the
    /// two can be told apart.
    /// </summary>
    private static void Points(List<string> p, List<PointData> points, string list, LevelLayout layout)
    {
        Ids(p, points, list, x => x.Id);
        for (var i = 0; i < points.Count; i++)
        {
            var path = $"{list}[{i}] (id \"{points[i].Id}\")";
            if (RoomExists(p, points[i].Room, path, layout))
                Inside(p, points[i].Room, points[i].At, path, layout);
        }
    }

    // A held-back walk point waits for a door of the house to open.
    private static void WalkLocks(List<string> p, LevelData level)
    {
        for (var i = 0; i < level.WalkPoints.Count; i++)
        {
            // Find gives null for an unknown id, and null does not match the pattern, so a missing
            // entry and one of another kind give the same problem. An "exit-door" does not count.
            // HouseBuilder adds the held-back point to this door's lockedPoints.
            if (level.WalkPoints[i].LockedBy is { } by && level.Entries.Find(e => e.Id == by) is not { Kind: "door" })
                p.Add($"walkPoints[{i}] (id \"{level.WalkPoints[i].Id}\"): lockedBy '{by}' is not the id of a door");
        }
        for (var i = 0; i < level.BossTraps.Count; i++)
        {
            // HouseBuilder reads LockedBy for walk points only, so on a trap it would have no
            // effect.
            if (level.BossTraps[i].LockedBy is not null)
                p.Add($"bossTraps[{i}] (id \"{level.BossTraps[i].Id}\"): only a walk point takes lockedBy");
        }
    }

    private static void Spawns(List<string> p, List<SpawnPointData> spawns, LevelLayout layout)
    {
        Ids(p, spawns, "spawnPoints", x => x.Id);
        var placed = new List<(Vector3 At, string Path)>();
        for (var i = 0; i < spawns.Count; i++)
        {
            var s = spawns[i];
            var path = $"spawnPoints[{i}] (id \"{s.Id}\")";
            if (s.Zone is not ("open" or "close"))
                p.Add($"{path}: the zone is '{s.Zone}', not open or close");
            if (s.Size is not ("big" or "small"))
                p.Add($"{path}: the size is '{s.Size}', not big or small");
            // Only a point with a known room and a good place can be turned into world
            // coordinates; others are left out of the distance test.
            if (!RoomExists(p, s.Room, path, layout) || !Inside(p, s.Room, s.At, path, layout))
                continue;
            var at = layout.Room(s.Room).World(s.At);
            // Each point is compared with those before it, so a close pair is reported once, on
            // the later of the two. World positions are used, so points in neighbouring rooms are
            // compared too.
            foreach (var (other, otherPath) in placed)
            {
                // Two points 1.2 apart are reported as 1.20; exactly 1.5 apart is allowed.
                if (Vector3.Distance(at, other) < ItemSize)
                    p.Add($"{path}: it stands {Vector3.Distance(at, other):0.00} from {otherPath}, closer than an item's size ({ItemSize})");
            }
            // A point that stands too close is still added, so later points are measured against
            // it as well.
            placed.Add((at, path));
        }
    }

    private static void Place(List<string> p, PlaceData place, string path, LevelLayout layout)
    {
        // The room comes first because Inside looks it up in the layout.
        if (RoomExists(p, place.Room, path, layout))
            Inside(p, place.Room, place.At, path, layout);
    }

    private static bool RoomExists(List<string> p, string room, string path, LevelLayout layout)
    {
        // Compares ids exactly and reports a miss itself, so callers need only skip what depends
        // on the room.
        foreach (var r in layout.Rooms)
        {
            if (r.Id == room)
                return true;
        }
        p.Add($"{path}: room '{room}' does not exist");
        return false;
    }

    /// <summary>
    /// The counterpart of InRoom once the layout exists: the room's area and height come from
    /// there. The room must be known already. Only Spawns uses the result; the other callers want
    /// just the report.
    /// </summary>
    private static bool Inside(List<string> p, string room, float[] at, string path, LevelLayout layout)
    {
        if (at.Length != 3)
        {
            p.Add($"{path}: 'at' must be [x, height, z]");
            return false;
        }
        var r = layout.Room(room);
        // With a room from x 0 to 5, x = -0.4 passes through the 0.45 margin and x = -0.5 does
        // not. The height may reach the ceiling but not pass it.
        if (!r.Area.Contains(at[0], at[2], WallMargin) || at[1] < -0.01f || at[1] > r.Height)
        {
            p.Add($"{path}: its place ({at[0]}, {at[1]}, {at[2]}) is outside its room '{room}'");
            return false;
        }
        return true;
    }
}
