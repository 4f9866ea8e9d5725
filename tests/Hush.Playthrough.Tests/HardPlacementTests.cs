/*
 * Checks that the hard mode leaves the puzzle's items where the player can get them. Load runs the
 * scene in that mode with a given seed, while the expected spots and the player's start come from
 * the level data. One test follows the scattered items of the puzzle chain for several seeds; the
 * other checks the spawn points themselves, used or not. Both snap a floor point to the navigation
 * map, ask for a path from the start and measure the reach from eye height.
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
public sealed class HardPlacementTests
{
    /// <summary>
    /// The longest distance allowed from the player's eye, above the walkable point, to the thing
    /// itself.
    /// </summary>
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

        // By now the scattering must have run and removed its markers.
        Assert.Empty(EngineObject.FindObjectsOfType<SpawnPoint>(includeInactive: true));
        // Several entries may share an id, and ToDictionary would throw on a repeated key, so the
        // first of each group stands for it.
        var entries = EngineObject.FindObjectsOfType<LevelEntry>(includeInactive: true).GroupBy(e => e.Id).ToDictionary(g => g.Key, g => g.First());
        var taken = new HashSet<int>();
        var path = new NavPath();
        foreach (var id in layout.Level.PuzzleChain)
        {
            var entry = entries[id];
            // Only things that can be picked up are scattered; a chain step such as a door has
            // neither component and is passed over.
            if (entry.GetComponent<Item>() is null && entry.GetComponent<HiddenObject>() is null)
                continue;
            var at = entry.Transform.Position;
            if (entry.Entry.In is { } container)
            {
                // What lies in something stays in it.
                Assert.True(entry.Transform.IsChildOf(entries[container].Transform), $"{id} left {container}");
                continue;
            }
            // The small tolerance absorbs float error in the placement. FindIndex gives -1 when no
            // spot matches, which the next check reports.
            var spot = spots.FindIndex(s => Vector3.Distance(s, at) < 0.1f);
            Assert.True(spot >= 0, $"{id} at {at} is on no spawn point");
            // Add returns false for an index already in the set, so two items on one spot fail
            // here.
            Assert.True(taken.Add(spot), $"{id} shares spot {spot}");

            var floor = FloorBelow(at);
            Assert.True(NavMap.SamplePosition(floor, out var onMap, 3f), $"{id}: no walkable floor near {at}");
            Assert.True(NavMap.CalculatePath(start, onMap, path), $"{id}: no way from the start to {onMap}");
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
        // Ids are gathered and checked at the end, so one run names all the bad points.
        foreach (var s in layout.Level.SpawnPoints)
        {
            var room = layout.Room(s.Room);
            var at = room.World(s.At);
            // The room's own floor height is used here, so no ray is needed. The order of the
            // conditions counts: the path and the distance use onMap, which means something only
            // once the sampling has succeeded.
            if (!NavMap.SamplePosition(new Vector3(at.X, room.Floor, at.Z), out var onMap, 3f) || !NavMap.CalculatePath(start, onMap, path)
                || Vector3.Distance(onMap + new Vector3(0f, PlayerRig.EyeHeight, 0f), at) > Reach)
                bad.Add(s.Id);
        }
        Assert.Empty(bad);
    }

    private static void Load(int seed)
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
    }

    // The floor of the room the spot is in: the lowest surface straight below it within a storey.
    private static Vector3 FloorBelow(Vector3 at)
    {
        var from = at + new Vector3(0f, 0.05f, 0f);
        var floor = at;
        // Steps down through furniture to the lowest surface. For an item at 1.0 on a shelf at 0.9
        // over a floor at 0, the first ray hits 0.9, the next starts at 0.85 and hits 0, and with
        // nothing further below, 0 is returned. Surfaces 6.5 or more below the item don't count,
        // which keeps the storey beneath out. With no hit at all, the item's own position comes
        // back.
        while (Physics.Raycast(from, -Vector3.UnitY, out var hit, 6.5f) && hit.Point.Y < from.Y - 0.01f && hit.Point.Y > at.Y - 6.5f)
        {
            floor = hit.Point;
            from = hit.Point - new Vector3(0f, 0.05f, 0f);
        }
        return floor;
    }
}
