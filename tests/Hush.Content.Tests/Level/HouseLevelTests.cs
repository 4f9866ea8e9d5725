/*
 * Loads the house, builds it and makes its navigation map in the constructor, which xunit runs
 * again for each test case. Access is judged in two ways: Reachable searches a graph of rooms
 * joined by openings and stairs, with locks and held keys, while NavMap looks for a route through
 * the built geometry. DoorSides supports both that search and the chain test by giving the rooms
 * on either side of a door. The other tests hold the level's data against constants of the game,
 * or query physics and room visibility in the built scene.
 */
using System.Numerics;
using Hush.Content.Level;
using Hush.Content.Prefabs;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Platform;

namespace Hush.Content.Tests.Level;

/// <summary>The shipped house: checked, built headless, and walked on its navigation map in the puzzle chain's order.</summary>
public class HouseLevelTests
{
    private readonly LevelData _level;
    private readonly BuiltHouse _house;

    public HouseLevelTests()
    {
        Hush.Engine.Log.Print = false;
        // The order matters: the loop comes before the objects of the house, and the map is built
        // last because it takes no argument and works from what has been built by then.
        _ = new GameLoop(new HeadlessPlatform());
        _level = LevelLoader.Load(LevelLoader.HousePath);
        _house = HouseBuilder.Build(_level);
        NavMap.Build();
    }

    [Fact]
    public void EveryItemOfThePuzzleChain_CanBeWalkedTo_ThroughTheDoorsInTheChainsOrder()
    {
        var layout = _house.Layout;
        var entries = _level.Entries.ToDictionary(e => e.Id);
        var keys = new HashSet<string>();
        var start = layout.World(_level.PlayerStart);
        var path = new NavPath();
        foreach (var id in _level.PuzzleChain)
        {
            var entry = entries[id];
            // Searched again at each step, since the item gained in the last one may open another
            // door.
            var rooms = Reachable(layout, _level.PlayerStart.Room, keys);
            // An item inside a container has to be reached at the container, so the room, lock and
            // position are all taken from there.
            var holder = entry.In is { } c ? entries[c] : entry;
            // A door belongs to one room in the data but can be used from both sides, so reaching
            // either room is enough.
            Assert.True(rooms.Contains(holder.Room) || DoorSides(layout, holder).Any(rooms.Contains),
                $"'{id}' in '{holder.Room}' cannot be reached with {string.Join(", ", keys)}");
            // Applies to containers only: the key must come earlier in the chain than what is
            // locked inside. For an item that lies in the open, holder and entry are the same
            // object.
            if (holder.Needs is { } lockedBy && holder != entry)
                Assert.Contains(lockedBy, keys);
            var target = _house.Entries[holder.Id].Transform.Position;
            Assert.True(NavMap.CalculatePath(start, target, path), $"no way on the map from the start to '{id}' at {target}");
            // Each id is added, key or not. Those that no lock names have no effect in Reachable.
            keys.Add(id);
        }
    }

    [Fact]
    public void TheHouseHoldsABulletForEveryShotTheHardKillerTakes()
    {
        // Counts placed pocket items, so raising HardHp above their number fails here until more
        // bullets are put in the house.
        var bullets = _level.Entries.Count(e => e.Kind == "pocket-item" && e.ItemId == Hush.Game.Maniac.Gun.BulletSlot);
        Assert.True(bullets >= Hush.Game.Setup.GameMain.HardHp, $"{bullets} bullets for a killer who takes {Hush.Game.Setup.GameMain.HardHp} shots");
    }

    [Fact]
    public void WalkAndSpawnPoints_AreOnTheMap_InEveryRoomAndStorey()
    {
        foreach (var point in _house.WalkPoints.Concat(_house.SpawnPoints))
            Assert.True(NavMap.SamplePosition(point.Transform.Position, out _, 4f), $"{point.Name} is off the map");
        // The killer counts a walk point reached only within his arrival distance: one he cannot come that near
        // would hold him there for ever.
        foreach (var point in _house.WalkPoints)
        {
            // The result can be ignored because the loop above has already asserted it for the
            // same points and the same radius. Only the nearest place on the map is wanted here.
            NavMap.SamplePosition(point.Transform.Position, out var on, 4f);
            Assert.True(Vector3.Distance(on, point.Transform.Position) < Hush.Game.Maniac.MoveToPlayer.ArrivalDistance, $"{point.Name} lies {Vector3.Distance(on, point.Transform.Position):0.00} off the map");
        }
        Assert.True(_level.WalkPoints.Count >= 16);
        Assert.All(_level.Rooms, r => Assert.Contains(_level.WalkPoints, w => w.Room == r.Id));
        Assert.True(_level.SpawnPoints.Count >= 30);
        foreach (var storey in _level.Storeys)
        {
            // Spawn points carry a room but no storey, so the storey is looked up through the
            // room.
            var here = _level.SpawnPoints.Where(s => _level.Rooms.First(r => r.Id == s.Room).Storey == storey.Id).ToList();
            // The four demands are independent, so one point can meet two of them: an open, big
            // point and a close, small one are enough for a storey.
            Assert.Contains(here, s => s.Zone == "open");
            Assert.Contains(here, s => s.Zone == "close");
            Assert.Contains(here, s => s.Size == "big");
            Assert.Contains(here, s => s.Size == "small");
        }
    }

    [Fact]
    public void TheHouse_PassesTheChecker_WithAHintListForEveryEnding_AndEveryKindBuilt()
    {
        Assert.Empty(LevelChecker.Check(_level));
        for (var ending = 0; ending <= 6; ending++)
            Assert.NotEmpty(_level.Hints[ending.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        // Works in both directions: a kind in the house without a builder fails, and so does a
        // builder whose kind the house never uses. A new kind therefore needs an entry in the
        // house as well.
        Assert.Equal(EntryBuilders.Kinds.OrderBy(k => k), _level.Entries.Select(e => e.Kind).Distinct().OrderBy(k => k));
        Assert.Equal(5, _level.BossTraps.Count);
        // Comparing the sorted list with 0 to 6 demands exactly one cutscene for each ending, so a
        // gap or a duplicate fails.
        Assert.Equal(Enumerable.Range(0, 7), _level.Cutscenes.Select(c => c.Ending).Order());
    }

    [Fact]
    public void AClosedDoor_IsSolid_AndOnTheInteractiveLayer()
    {
        var door = _house.Entries["bedroom-door"];
        var box = door.GetComponent<Hush.Engine.Physics.BoxCollider>()!;

        Assert.False(box.IsTrigger);
        Assert.Equal(PrefabKit.InteractiveLayer, door.Layer);
        // The ray runs from z 12 to z 2 at a height of 10.3. Its mask holds the interactive layer
        // alone, so colliders on other layers cannot stop it before the door.
        Assert.True(Hush.Engine.Physics.Physics.Raycast(new Vector3(6f, 7.3f + 3f, 12f), -Vector3.UnitZ, out var hit, 10f, 1 << PrefabKit.InteractiveLayer));
        Assert.Same(door, hit.Collider.GameObject);
    }

    /// <summary>The rooms a player reaches from <paramref name="from"/> holding <paramref name="keys"/>: through doorways and up and down stairs.</summary>
    private static HashSet<string> Reachable(LevelLayout layout, string from, HashSet<string> keys)
    {
        // Keyed by room pair in both directions, because the search crosses a link either way. A
        // lock thus holds for the pair of rooms, not for a single opening between them.
        var locks = new Dictionary<(string, string), string>();
        foreach (var e in layout.Level.Entries.Where(e => e.Kind is "door" or "exit-door" && e.Needs is not null))
        {
            var sides = DoorSides(layout, e).ToArray();
            // A door with no neighbouring room yields one side only. It joins nothing in this
            // graph, so its lock is not recorded.
            if (sides.Length == 2)
            {
                locks[(sides[0], sides[1])] = e.Needs!;
                locks[(sides[1], sides[0])] = e.Needs!;
            }
        }
        var links = new List<(string A, string B)>();
        foreach (var room in layout.Rooms)
        {
            foreach (var o in room.Openings)
            {
                // Windows are no way through, and an opening without a neighbour leads to no room.
                if (o.Neighbour is not null && o.Kind != "window")
                    links.Add((room.Id, o.Neighbour));
            }
        }
        foreach (var s in layout.Level.Stairs)
        {
            // The rooms at the two ends are found by geometry: their floor must lie within 0.01 of
            // the storey's height and their area must overlap the footprint. If several match,
            // each lower room is linked to each upper one.
            var foot = LevelLayout.Footprint(s);
            var low = layout.Rooms.Where(r => MathF.Abs(r.Floor - layout.StoreyFloor(s.Bottom)) < 0.01f && !r.Area.Intersect(foot).IsEmpty);
            var high = layout.Rooms.Where(r => MathF.Abs(r.Floor - layout.StoreyFloor(s.Top)) < 0.01f && !r.Area.Intersect(foot).IsEmpty);
            foreach (var a in low)
                foreach (var b in high)
                    links.Add((a.Id, b.Id));
        }
        var reached = new HashSet<string> { from };
        var grew = true;
        // Repeats until a pass adds nothing, because links come in no useful order. From A with
        // links (B,C) and (A,B), the first pass adds B, the second C, and the third ends the loop.
        // It must end, as each further pass needs a new room.
        while (grew)
        {
            grew = false;
            foreach (var (a, b) in links.Concat(links.Select(l => (l.B, l.A))))
            {
                if (!reached.Contains(a) || reached.Contains(b))
                    continue;
                if (locks.TryGetValue((a, b), out var key) && !keys.Contains(key))
                    continue;
                reached.Add(b);
                grew = true;
            }
        }
        return reached;
    }

    [Theory]
    // From the hall the landing shows through the stair well; the living room (behind the west wall, its door out
    // of view) and the basement do not. From the living room, nothing upstairs or behind the kitchen's walls.
    [InlineData("hall", "hall landing", "living workshop boiler-room study")]
    [InlineData("living", "living", "kitchen landing workshop bedroom")]
    public void RoomsBehindWalls_AreNotDrawn_WhileRoomsSeenThroughOpeningsAre(string view, string seen, string hidden)
    {
        // Sets up the scene's view by name; the camera read next has to be the one it placed.
        Assert.True(Hush.Checks.Views.SceneViews.Apply(view));
        var camera = Hush.Engine.Rendering.Camera.Main!;
        var rooms = Hush.Engine.Rendering.RenderSystem.Instance.Rooms;
        Assert.Equal(_house.Layout.Rooms.Count, rooms.Count);
        // Visibility is worked out here for this camera, so the call must come before IsSeen.
        // Vectors are rows in System.Numerics, hence view before projection.
        rooms.See(camera.ViewMatrix * camera.ProjectionMatrix, camera.Transform.Position);
        Assert.True(rooms.Active);
        foreach (var id in seen.Split(' '))
            Assert.True(rooms.IsSeen(_house.Layout.Room(id).Index), $"{id} is not seen from the {view}");
        foreach (var id in hidden.Split(' '))
            Assert.False(rooms.IsSeen(_house.Layout.Room(id).Index), $"{id} is seen from the {view} (seen: " + string.Join(",", _house.Layout.Rooms.Where(r => rooms.IsSeen(r.Index)).Select(r => r.Id)) + ")");
    }

    /// <summary>
    /// Gives the entry's own room first, then the neighbour if there is one. For anything but a
    /// door it gives nothing, so Any on the result is false.
    /// </summary>
    private static IEnumerable<string> DoorSides(LevelLayout layout, EntryData e)
    {
        if (e.Kind is not ("door" or "exit-door"))
            yield break;
        var room = layout.Room(e.Room);
        // The opening is found from the door's world position, not from a name, so a door moved
        // away from its opening may lose its second side.
        var opening = Doorway.Find(room, room.World(e.At));
        yield return room.Id;
        if (opening?.Neighbour is { } other)
            yield return other;
    }
}
