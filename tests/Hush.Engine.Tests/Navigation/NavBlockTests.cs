using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Platform;
using Xunit;

namespace Hush.Engine.Tests.Navigation;

/// <summary>Two rooms either side of a wall at x = 0, joined by a doorway at z = 0 (and, when asked, a second at z = 6).</summary>
public sealed class NavBlockTests
{
    private static readonly Vector3 West = new(-6f, 0f, 0f);
    private static readonly Vector3 East = new(6f, 0f, 0f);

    private readonly GameLoop _loop = new(new HeadlessPlatform());

    private static NavBlock TwoRooms(bool secondDoorway)
    {
        TwoStoreyHouse.Surface("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        TwoStoreyHouse.Obstacle("wall south", new Vector3(0f, 2.5f, -5.625f), new Vector3(0.4f, 5f, 8.75f));
        if (secondDoorway)
        {
            TwoStoreyHouse.Obstacle("wall middle", new Vector3(0f, 2.5f, 3.125f), new Vector3(0.4f, 5f, 3.75f));
            TwoStoreyHouse.Obstacle("wall north", new Vector3(0f, 2.5f, 8.625f), new Vector3(0.4f, 5f, 2.75f));
        }
        else
        {
            TwoStoreyHouse.Obstacle("wall north", new Vector3(0f, 2.5f, 5.625f), new Vector3(0.4f, 5f, 8.75f));
        }
        var go = new GameObject("locked doorway");
        var block = go.AddComponent<NavBlock>();
        block.Size = new Vector3(0.4f, 4.5f, 2.5f);
        block.Center = new Vector3(0f, 2.25f, 0f);
        return block;
    }

    private static bool InDoorway(Vector3 p) => MathF.Abs(p.X) < 0.6f && MathF.Abs(p.Z) < 1.25f;

    private float Walk(NavMeshAgent agent, Func<Vector3, bool> forbidden, int frames = 60 * 8)
    {
        var farthest = float.NegativeInfinity;
        for (var i = 0; i < frames; i++)
        {
            _loop.Tick(1f / 60f);
            var p = agent.Transform.Position;
            Assert.False(forbidden(p), $"walked through the blocked doorway at {p}");
            farthest = MathF.Max(farthest, p.X);
        }
        return farthest;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BlockedDoorway_IsWalkedRoundOrUpTo_AndOnceOpened_IsWalkedThrough(bool secondDoorway)
    {
        var block = TwoRooms(secondDoorway);
        var agent = new GameObject("agent").AddComponent<NavMeshAgent>();
        agent.Transform.Position = West;
        var path = new NavPath();

        // A query passes the block unless asked not to: the player may hold the key.
        Assert.True(NavMap.CalculatePath(West, East, path));
        Assert.Equal(2, path.Corners.Count);
        Assert.Equal(secondDoorway, NavMap.CalculatePath(West, East, path, keepOutOfBlocks: true));

        Assert.True(agent.SetDestination(East));
        var farthest = Walk(agent, InDoorway);
        if (secondDoorway)
        {
            Assert.True(Vector3.Distance(agent.Transform.Position, East) < 0.1f, $"went round to {agent.Transform.Position}");
            agent.Transform.Position = West;
            agent.Warp(West);
            Assert.True(agent.SetDestination(East));
        }
        else
        {
            // As near as it can: up to the doorway on its own side, and standing there.
            Assert.InRange(farthest, -1.5f, -0.5f);
            Assert.InRange(MathF.Abs(agent.Transform.Position.Z), 0f, 1.25f);
            Assert.Equal(Vector3.Zero, agent.Velocity);
        }

        // Opened while the agent has a path: the path is found again, now through the doorway.
        block.Enabled = false;
        var throughDoorway = false;
        Walk(agent, p =>
        {
            throughDoorway |= InDoorway(p);
            return false;
        });
        Assert.True(throughDoorway, "the opened doorway was not taken");
        Assert.True(Vector3.Distance(agent.Transform.Position, East) < 0.1f, $"stopped at {agent.Transform.Position}");
    }

    // A new world that builds the same rooms takes the map built before: the cells a block closed there are open here
    // until a block of its own closes them, and rooms with another doorway get a map of their own.
    [Fact]
    public void TheSameRoomsInANewWorld_TakeTheMapBuiltBefore_ButNotItsBlocks()
    {
        var path = new NavPath();
        TwoRooms(secondDoorway: false);
        Assert.False(NavMap.CalculatePath(West, East, path, keepOutOfBlocks: true));

        _ = new GameLoop(new HeadlessPlatform());
        var open = TwoRooms(secondDoorway: false);
        open.Enabled = false;
        Assert.True(NavMap.CalculatePath(West, East, path, keepOutOfBlocks: true));
        open.Enabled = true;
        Assert.False(NavMap.CalculatePath(West, East, path, keepOutOfBlocks: true));

        _ = new GameLoop(new HeadlessPlatform());
        TwoRooms(secondDoorway: true);
        Assert.True(NavMap.CalculatePath(West, East, path, keepOutOfBlocks: true));
        Assert.True(path.Corners.All(c => !InDoorway(c)), $"the way went through the blocked doorway: {string.Join(" ", path.Corners)}");
    }
}
