using System.Numerics;
using Hush.Content.Level;
using Hush.Content.Prefabs;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Game.Maniac;
using Hush.Game.Setup;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>The killer's way about the real house past its locked doors, before and after the player unlocks them.</summary>
public sealed class LockedDoorKillerTests() : HouseFixture(Mode.easy, withKiller: true)
{
    // Also the points held back until a door opens, which carry no tag yet.
    private static Vector3 WalkPoint(string id) =>
        EngineObject.FindObjectsOfType<PointMarker>().First(p => p.GameObject.Name == "WalkPoint-" + id).Transform.Position;

    // The doorway's box as the shut leaf stands (the hinge swings once the door opens): through the wall and a
    // little either side of the leaf.
    private sealed record Doorway(Vector3 Centre, Vector3 Along, Vector3 Across, Vector3 Half)
    {
        public static Doorway Of(Transform marker)
        {
            var block = marker.GetComponent<NavBlock>()!;
            return new(marker.TransformPoint(block.Center), marker.TransformDirection(Vector3.UnitX), marker.TransformDirection(Vector3.UnitZ), block.Size * 0.5f);
        }

        public bool Holds(Vector3 feet)
        {
            var d = feet - Centre;
            return MathF.Abs(Vector3.Dot(d, Along)) < Half.X && MathF.Abs(d.Y) < Half.Y + 1f && MathF.Abs(Vector3.Dot(d, Across)) < Half.Z;
        }

        public bool OnPath(IReadOnlyList<Vector3> corners)
        {
            for (var i = 1; i < corners.Count; i++)
            {
                for (var t = 0f; t <= 1f; t += 0.02f)
                {
                    if (Holds(Vector3.Lerp(corners[i - 1], corners[i], t)))
                        return true;
                }
            }
            return false;
        }
    }

    // Walks the agent for the given time; true when it stepped into the doorway on the way.
    private bool Walk(NavMeshAgent agent, Doorway doorway, float seconds)
    {
        var passed = false;
        for (var i = 0; i < seconds * 60f; i++)
        {
            Frames(1);
            passed |= doorway.Holds(agent.Transform.Position);
        }
        return passed;
    }

    // Both lead to the only way into rooms on his route (the cellar stairs and the basement below, the bedroom).
    [Theory]
    [InlineData("basement-door", "basement-key", "kitchen-south", "workshop")]
    [InlineData("bedroom-door", "bedroom-key", "kitchen-south", "bedroom")]
    public void LockedDoor_IsKeptOutOfHisPaths_HeStopsBeforeIt_UntilThePlayerUnlocksIt(string door, string key, string from, string to)
    {
        var killer = EngineObject.FindObjectOfType<MoveToPlayer>()!;
        // He is walked by hand here, with no eyes, ears or door ray of his own.
        killer.Enabled = false;
        var agent = killer.GetComponent<NavMeshAgent>()!;
        var doorway = Doorway.Of(Entry(door).Transform.Find(nameof(LockedDoorway))!);
        var (start, goal) = (WalkPoint(from), WalkPoint(to));
        var path = new NavPath();

        Assert.True(NavMap.CalculatePath(start, goal, path));
        Assert.True(doorway.OnPath(path.Corners), "the case's way does not run through the door");
        Assert.False(NavMap.CalculatePath(start, goal, path, keepOutOfBlocks: true));

        Assert.True(agent.Warp(start));
        Assert.True(agent.SetDestination(goal));
        Assert.False(doorway.OnPath(agent.PathCorners), "his path runs through the locked door");
        Assert.False(Walk(agent, doorway, 40f), "he walked through the locked door");
        // As near as he can: standing before the shut door, where his door ray finds it.
        Assert.Equal(Vector3.Zero, agent.Velocity);
        var off = agent.Transform.Position - doorway.Centre;
        Assert.InRange(new Vector2(off.X, off.Z).Length(), 0f, 2.5f);

        Take(key);
        Use(door);
        Frames(60);
        Assert.True(agent.Warp(start));
        Assert.True(agent.SetDestination(goal));
        Assert.True(Walk(agent, doorway, 40f), "the unlocked door was not taken");
        Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 1f, $"stopped at {agent.Transform.Position}");
    }

    // The ground floor's loop for a hunted player: hall, living room, storage room, the side door, bathroom, hall.
    // Locked, the side door leaves him the long way round; unlocked, it is the short way, for him and the player.
    [Fact]
    public void SideDoor_ClosesTheGroundFloorLoop_OnceUnlocked()
    {
        var killer = EngineObject.FindObjectOfType<MoveToPlayer>()!;
        killer.Enabled = false;
        var agent = killer.GetComponent<NavMeshAgent>()!;
        var doorway = Doorway.Of(Entry("side-door").Transform.Find(nameof(LockedDoorway))!);
        var (start, goal) = (WalkPoint("storage"), WalkPoint("bathroom"));
        var path = new NavPath();

        Assert.True(NavMap.CalculatePath(start, goal, path, keepOutOfBlocks: true));
        Assert.False(doorway.OnPath(path.Corners), "his way runs through the locked side door");
        var roundabout = path.Length;

        Take("gold-key");
        Use("side-door");
        Frames(60);
        Assert.True(NavMap.CalculatePath(start, goal, path, keepOutOfBlocks: true));
        Assert.True(doorway.OnPath(path.Corners), "the unlocked side door is not on the way from the storage room to the bathroom");
        Assert.True(path.Length < roundabout * 0.6f, $"through the side door {path.Length:0.0}, round by the hall {roundabout:0.0}");
        Assert.True(agent.Warp(start));
        Assert.True(agent.SetDestination(goal));
        Assert.True(Walk(agent, doorway, 20f), "he did not walk through the unlocked side door");
        Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 1f, $"stopped at {agent.Transform.Position}");
    }
}
