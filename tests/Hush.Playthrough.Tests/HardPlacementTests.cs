/*
 * Loads the real house in hard mode without a display and checks that scattered items stay within
 * the player's reach. Two tests measure the loaded scene directly: they find walkable floor near a
 * position, seek a path from the player's start and compare the distance from eye height with
 * Reach. The third scatters the same objects a thousand times, looks reachability up in tables
 * built beforehand for each set of open doors, and works through the puzzle chain on sets of ids.
 * Load comes before any object, physics or navigation query, since those answer for the loaded
 * scene.
 */
using System.Numerics;
using Hush.Content;
using Hush.Content.Level;
using Hush.Content.Player;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Engine.Platform;
using Hush.Game.Input;
using Hush.Game.Setup;
using Hush.Game.World;

namespace Hush.Playthrough.Tests;

/// <summary>The hard mode's scattering in the real house: where the chain's items end up, for a few seeds.</summary>
public sealed class HardPlacementTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private readonly Xunit.Abstractions.ITestOutputHelper _output = output;

    private const float Reach = 4f;

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(4242)]
    public void EveryLooseItemOfTheChain_LandsOnASpotThePlayerCanWalkToAndReach(int seed)
    {
        var layout = new LevelLayout(HouseLevel.Data);
        var spots = layout.Level.SpawnPoints.Select(s => layout.Room(s.Room).World(s.At)).ToList();
        var start = layout.World(layout.Level.PlayerStart);
        Load(seed);

        // Searching inactive objects too, this shows that the scattering is over and has left no
        // spawn point behind.
        Assert.Empty(EngineObject.FindObjectsOfType<SpawnPoint>(includeInactive: true));
        // Ids may repeat in the scene, and ToDictionary throws on a duplicate key, so the first
        // entry of each id is taken.
        var entries = EngineObject.FindObjectsOfType<LevelEntry>(includeInactive: true).GroupBy(e => e.Id).ToDictionary(g => g.Key, g => g.First());
        var taken = new HashSet<int>();
        var path = new NavPath();
        foreach (var id in layout.Level.PuzzleChain)
        {
            var entry = entries[id];
            // Entries with neither component, such as fixed furniture in the chain, are not
            // scattered and have no spot to check.
            if (entry.GetComponent<Item>() is null && entry.GetComponent<HiddenObject>() is null)
                continue;
            var at = entry.Transform.Position;
            if (entry.Entry.In is { } container)
            {
                // What lies in something stays in it.
                Assert.True(entry.Transform.IsChildOf(entries[container].Transform), $"{id} left {container}");
                continue;
            }
            // FindIndex gives -1 when no spot lies within 0.1 of the item, which the next check
            // turns into a failure.
            var spot = spots.FindIndex(s => Vector3.Distance(s, at) < 0.1f);
            Assert.True(spot >= 0, $"{id} at {at} is on no spawn point");
            // Add returns false for an index already in the set, so two items on one spot fail
            // here.
            Assert.True(taken.Add(spot), $"{id} shares spot {spot}");

            var floor = FloorBelow(at);
            Assert.True(NavMap.SamplePosition(floor, out var onMap, 3f), $"{id}: no walkable floor near {at}");
            Assert.True(NavMap.CalculatePath(start, onMap, path), $"{id}: no way from the start to {onMap}");
            // Reach is measured from the eye above the walkable point, not from the feet, so
            // height counts both ways.
            var eye = onMap + new Vector3(0f, PlayerRig.EyeHeight, 0f);
            Assert.True(Vector3.Distance(eye, at) <= Reach, $"{id}: {Vector3.Distance(eye, at):0.0} from the nearest walkable point's eye");
        }
    }

    [Fact]
    public void EverySpawnPoint_CanBeWalkedToFromTheStart_AndReachedFromThere()
    {
        var layout = new LevelLayout(HouseLevel.Data);
        var start = layout.World(layout.Level.PlayerStart);
        Load(1);
        var path = new NavPath();
        var bad = new List<string>();
        foreach (var s in layout.Level.SpawnPoints)
        {
            var room = layout.Room(s.Room);
            var at = room.World(s.At);
            // The order matters: a path is sought only when a walkable point was found, and the
            // distance is taken only when a path exists. Failing ids are gathered so that one run
            // names them all.
            if (!NavMap.SamplePosition(new Vector3(at.X, room.Floor, at.Z), out var onMap, 3f) || !NavMap.CalculatePath(start, onMap, path)
                || Vector3.Distance(onMap + new Vector3(0f, PlayerRig.EyeHeight, 0f), at) > Reach)
                bad.Add(s.Id);
        }
        Assert.Empty(bad);
    }

    [Fact]
    public void OverAThousandPlacements_EveryItemCanBeReached_AndEveryEndingWon_ByThePuzzleChainOnTheMap()
    {
        var layout = new LevelLayout(HouseLevel.Data);
        var level = layout.Level;
        var loop = Load(1);
        // Nothing of the night moves while the objects are scattered again and again; frames only clear the spots.
        Time.TimeScale = 0f;
        var entries = EngineObject.FindObjectsOfType<LevelEntry>(includeInactive: true).GroupBy(e => e.Id).ToDictionary(g => g.Key, g => g.First());
        var data = level.Entries.ToDictionary(e => e.Id);
        var spawner = EngineObject.FindObjectOfType<Spawner>()!;
        // Maps an item's number to its entry id; two item entries with the same number would make
        // ToDictionary throw.
        var keyOf = level.Entries.Where(e => e.ItemId is not null && e.Kind == "item").ToDictionary(e => e.ItemId!.Value, e => e.Id);
        var locked = level.Entries.Where(e => e.Kind is "door" or "exit-door" && e.Needs is not null).Select(e => e.Id).ToList();
        // The front door leads out of the house and keeps no doorway of the map shut.
        var blocks = locked.Select(id => entries[id].Transform.Find("LockedDoorway")?.GetComponent<NavBlock>()).ToList();
        var start = layout.World(level.PlayerStart);
        var path = new NavPath();
        var spots = level.SpawnPoints.Select(s => layout.Room(s.Room).World(s.At)).ToList();
        var behind = RoomLocks.Behind(layout);

        // Which spots and which fixed things the start reaches on the map, for every set of locked doors open.
        var combos = 1 << locked.Count;
        // The first index is a set of open doors, with bit d standing for locked[d]: 5, binary
        // 101, has doors 0 and 2 open. Filling the tables once spares the thousand rounds their
        // path searches.
        var spotReached = new bool[combos, spots.Count];
        var entryReached = new Dictionary<string, bool>[combos];
        for (var open = 0; open < combos; open++)
        {
            for (var d = 0; d < locked.Count; d++)
            {
                // A door without a block has nothing to switch, so its bit leaves the map as it
                // is.
                if (blocks[d] is { } block)
                    block.Enabled = (open & (1 << d)) == 0;
            }
            // Things stand against walls and in niches: the nearest walkable floor within an arm and a step.
            bool Reached(Vector3 at) => NavMap.SamplePosition(FloorBelow(at), out var onMap, Reach) && NavMap.CalculatePath(start, onMap, path, keepOutOfBlocks: true);
            for (var i = 0; i < spots.Count; i++)
                spotReached[open, i] = Reached(spots[i]);
            entryReached[open] = new Dictionary<string, bool>();
            foreach (var e in level.Entries)
            {
                // A thing inside a container is judged by where the container stands.
                var holder = e.In is { } c ? c : e.Id;
                entryReached[open][e.Id] = Reached(entries[holder].Transform.Position);
            }
        }

        var unreachable = new Dictionary<string, int>();
        var lost = new int[7];
        var points = new List<SpawnPoint>();
        var home = new GameObject("Spots");
        for (var seed = 1; seed <= 1000; seed++)
        {
            // The same objects scattered again, over fresh spots where the level has them.
            points.Clear();
            for (var i = 0; i < spots.Count; i++)
            {
                var s = level.SpawnPoints[i];
                var marker = new GameObject("Spot" + i);
                marker.Transform.SetParent(home.Transform, false);
                marker.Transform.Position = spots[i];
                var spot = Hush.Content.Interaction.Puzzles.Spot(marker, s.Zone == "open", s.Size == "big");
                spot.behindLocks = behind[s.Room];
                points.Add(spot);
            }
            // Only keys that lie loose lose their entry before a new scattering; those in a
            // container keep theirs. ToList finishes the search before anything is removed.
            foreach (var key in spawner.keyLocks.Keys.Where(k => keyOf.ContainsKey(k) && data[keyOf[k]].In is null).ToList())
                spawner.keyLocks.Remove(key);
            // Seeding right before the scattering ties each round to the number that the messages
            // print.
            Rng.Seed(seed);
            spawner.RandomSpawn();
            var at = new Dictionary<string, int>();
            foreach (var root in spawner.itemsBig.Concat(spawner.itemsSmall).Append(spawner.cabinetKey!.GameObject))
            {
                var id = root.GetComponent<LevelEntry>()!.Id;
                at[id] = spots.FindIndex(p => Vector3.Distance(p, root.Transform.Position) < 0.1f);
                Assert.True(at[id] >= 0, $"seed {seed}: {id} is on no spot");
            }
            loop.Tick(1f / 60f);

            // The chain walked to its end: whatever can be reached is taken, and opens what it opens.
            var held = new HashSet<string>();
            var done = new HashSet<string>();
            // Adds up the bits of the doors whose key is held: with the keys of doors 0 and 2 it
            // gives 1 + 4 = 5, an index into the tables.
            int Open() => Enumerable.Range(0, locked.Count).Where(d => held.Contains(data[locked[d]].Needs!)).Sum(d => 1 << d);
            bool Usable(EntryData e)
            {
                var open = Open();
                // A locked door is used from the side the player stands on.
                var self = locked.IndexOf(e.Id);
                if (self >= 0)
                    open |= 1 << self;
                // A scattered item depends on its spot alone; the checks below are for things that
                // keep their place.
                if (at.TryGetValue(e.Id, out var spot))
                    return spotReached[open, spot];
                if (!entryReached[open][e.Id])
                    return false;
                if (e.Needs is { } needs && !held.Contains(needs))
                    return false;
                // A safe also needs every digit spot within reach through the doors open by now,
                // and a contained thing waits until its container is done.
                return e.In switch
                {
                    null => e.Kind != "safe" || level.Entries.Where(d => d.Kind == "digit-spot").All(d => entryReached[Open()][d.Id]),
                    var c => done.Contains(c),
                };
            }
            // Passes repeat until one adds nothing, so the order of the entries does not matter: a
            // door listed before its key is taken on a later pass. Ids are only ever added, so the
            // loop ends.
            var grew = true;
            while (grew)
            {
                grew = false;
                foreach (var e in level.Entries)
                {
                    if (done.Contains(e.Id) || !Usable(e))
                        continue;
                    if (e.Kind == "mirror" && !done.Contains("tv-clue"))
                        continue;
                    done.Add(e.Id);
                    // Needs holds an entry id, so the id itself serves as the key held.
                    held.Add(e.Id);
                    grew = true;
                }
            }
            foreach (var id in at.Keys.Where(id => !done.Contains(id)))
                unreachable[id] = unreachable.GetValueOrDefault(id) + 1;
            for (var ending = 0; ending < 7; ending++)
            {
                // An ending is lost in this round if even one id in its hint list was not done;
                // the lists are keyed by the ending's number as text, "0" to "6".
                if (!level.Hints[ending.ToString(System.Globalization.CultureInfo.InvariantCulture)].All(done.Contains))
                {
                    lost[ending]++;
                    if (lost[ending] == 1)
                        _output.WriteLine($"seed {seed}, ending {ending}: not done {string.Join(" ", level.Hints[ending.ToString(System.Globalization.CultureInfo.InvariantCulture)].Where(h => !done.Contains(h)))}");
                }
            }
        }
        _output.WriteLine($"unreachable: {string.Join(", ", unreachable.Select(u => $"{u.Key} {u.Value}"))}; endings lost: {string.Join(" ", lost)}");

        Assert.Empty(unreachable);
        Assert.All(lost, n => Assert.Equal(0, n));
    }

    /// <summary>
    /// Starts a fresh hard-mode house. The mode and the scenes are set before the first scene
    /// loads, and five frames run before a test looks at the result.
    /// </summary>
    private static GameLoop Load(int seed)
    {
        Log.Print = false;
        VirtualAxes.Clear();
        var loop = new GameLoop(new HeadlessPlatform(1280, 720), seed);
        EngineSystems.Register(new AudioSystem(new RecordingAudioDevice()));
        GameMode.mode = Mode.hard;
        Scenes.RegisterAll();
        loop.LoadFirstScene(SceneIndex.Game);
        for (var i = 0; i < 5; i++)
            loop.Tick(1f / 60f);
        return loop;
    }

    // The floor of the room the spot is in: the lowest surface straight below it within a storey.
    private static Vector3 FloorBelow(Vector3 at)
    {
        var from = at + new Vector3(0f, 0.05f, 0f);
        var floor = at;
        // Each ray starts 0.05 under the last hit, so it passes through furniture to what lies
        // below. From a spot at height 1, a shelf at 0.9 is hit first, then a floor at 0; with
        // nothing further down, 0 is kept. A hit must lie over 0.01 below the ray's start, so
        // every turn goes lower, and the 6.5 limit counts from the spot. With no hit at all, the
        // spot itself is returned.
        while (Physics.Raycast(from, -Vector3.UnitY, out var hit, 6.5f) && hit.Point.Y < from.Y - 0.01f && hit.Point.Y > at.Y - 6.5f)
        {
            floor = hit.Point;
            from = hit.Point - new Vector3(0f, 0.05f, 0f);
        }
        return floor;
    }
}
