/*
 * Walks agents through a test house and checks their routes, speed, turning and stopping. A test
 * builds its surfaces and obstacles first, places an agent, gives it a destination and then ticks
 * the loop, because the agent moves only as frames run. Path queries through NavMap need no frames
 * and answer at once. Positions are compared with small tolerances, except where an agent must not
 * have moved at all.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Platform;
using Xunit;

namespace Hush.Engine.Tests.Navigation;

public sealed class NavMeshAgentTests
{
    private readonly GameLoop _loop = new(new HeadlessPlatform());

    /// <summary>
    /// Sixty frames make one second, so speeds and turning rates can be checked by counting frames.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _loop.Tick(1f / 60f);
    }

    private static NavMeshAgent Agent(Vector3 at, float stoppingDistance = 0f)
    {
        var go = new GameObject("agent");
        // The position is set before the component is added, so the agent begins its life at this
        // spot.
        go.Transform.Position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.StoppingDistance = stoppingDistance;
        return agent;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void Agent_ReachesARoomUpstairs_ByTheStairs_AndStopsWithinTheStoppingDistance(float stoppingDistance)
    {
        TwoStoreyHouse.Build();
        var agent = Agent(TwoStoreyHouse.GroundStart, stoppingDistance);
        var highest = 0f;
        var onStairs = false;

        Assert.True(agent.SetDestination(TwoStoreyHouse.UpperRoom));
        // && binds tighter than ||, so the first five frames run even while the velocity is still
        // zero. After that the loop ends when the agent stands still, or after 1800 frames, which
        // is 30 seconds.
        for (var i = 0; i < 60 * 30 && agent.Velocity != Vector3.Zero || i < 5; i++)
        {
            Frames(1);
            var p = agent.Transform.Position;
            highest = MathF.Max(highest, p.Y);
            // True only inside the box that holds the stairs, between the two floors, so arriving
            // upstairs some other way would not count.
            onStairs |= p.Y is > 1f and < 5f && p.Z is > 6f and < 9f && p.X is > 0f and < 10f;
        }

        var distance = Vector3.Distance(agent.Transform.Position, TwoStoreyHouse.UpperRoom);
        Assert.True(onStairs, "never walked the stairs");
        // For a stopping distance of 1.5 this allows 1.2 to 1.55: the agent may run on a little
        // but must not walk right up to the goal. For zero only the upper bound matters.
        Assert.InRange(distance, stoppingDistance - 0.3f, stoppingDistance + 0.05f);
        Assert.Equal(6f, agent.Transform.Position.Y, 2);
        Assert.True(highest <= 6.01f);
        Assert.True(agent.RemainingDistance <= stoppingDistance + 0.05f);
    }

    [Fact]
    public void Agent_ClimbingAFlightOfSteps_KeepsToItsSpeed()
    {
        // Ten steps of 0.5 up to a floor at 5, each lifting the feet at once as the agent walks onto it.
        TwoStoreyHouse.Surface("below", new Vector3(0f, -0.5f, -6f), new Vector3(12f, 1f, 12f));
        for (var i = 0; i < 10; i++)
        {
            var top = 0.5f * (i + 1);
            // Centred at half its height, each block stands on the ground with its upper face at
            // top. Step i covers Z from i to i + 1, so the tenth ends at height 5 and Z = 10,
            // where the upper floor begins.
            TwoStoreyHouse.Surface($"step {i}", new Vector3(0f, top / 2f, 0.5f + i), new Vector3(3f, top, 1f));
        }
        TwoStoreyHouse.Surface("above", new Vector3(0f, 4.75f, 16f), new Vector3(12f, 0.5f, 12f));
        var agent = Agent(new Vector3(0f, 0f, -10f));
        agent.Speed = 3.6f;
        var fastest = 0f;
        var highest = 0f;

        Assert.True(agent.SetDestination(new Vector3(0f, 5f, 20f)));
        for (var i = 0; i < 60 * 20; i++)
        {
            var before = agent.Transform.Position;
            Frames(1);
            var step = agent.Transform.Position - before;
            // Only the level part of the move counts. A lift of 0.5 within one frame would
            // otherwise read as a speed of 30.
            fastest = MathF.Max(fastest, new Vector2(step.X, step.Z).Length() * 60f);
            highest = MathF.Max(highest, agent.Transform.Position.Y);
        }

        Assert.True(highest > 4.9f, $"never climbed the steps (highest {highest})");
        // The lower bound makes sure the agent really got near its speed, so a crawling agent
        // doesn't pass.
        Assert.InRange(fastest, 3f, 3.6f + 0.01f);
    }

    [Fact]
    public void Path_AcrossAnOpenRoom_IsOneStraightLine_AndAroundAnObstacle_BendsClearOfIt()
    {
        TwoStoreyHouse.Build();
        var path = new NavPath();

        Assert.True(NavMap.CalculatePath(new Vector3(2f, 0f, -8f), new Vector3(12f, 0f, 0f), path));
        // Two corners are just the start and the end, which means one straight line.
        Assert.Equal(2, path.Corners.Count);

        TwoStoreyHouse.Obstacle("table", new Vector3(7f, 1f, -4f), new Vector3(3f, 2f, 3f));
        // No frame runs after the table is added, so the query itself must take the new obstacle
        // into account.
        Assert.True(NavMap.CalculatePath(new Vector3(2f, 0f, -8f), new Vector3(12f, 0f, 0f), path));
        Assert.True(path.Corners.Count > 2);
        for (var i = 1; i < path.Corners.Count; i++)
        {
            for (var t = 0f; t <= 1f; t += 0.05f)
            {
                var p = Vector3.Lerp(path.Corners[i - 1], path.Corners[i], t);
                // Half the table's width is 1.5, and the extra 0.2 asks the path to keep some
                // distance from its sides. Each leg is sampled at steps of a twentieth of its
                // length.
                var inside = MathF.Abs(p.X - 7f) < 1.5f + 0.2f && MathF.Abs(p.Z + 4f) < 1.5f + 0.2f;
                Assert.False(inside, $"the path runs through the table at {p}");
            }
        }
    }

    [Fact]
    public void Destination_OffTheMap_GoesToItsNearestPoint_ButAnUnreachableOneLeavesTheAgentStanding()
    {
        TwoStoreyHouse.Build();
        // An island on the upper level, out of reach of everything else.
        TwoStoreyHouse.Surface("island", new Vector3(40f, 5.75f, 0f), new Vector3(4f, 0.5f, 4f));
        var agent = Agent(new Vector3(10f, 0f, -5f));

        Assert.True(agent.SetDestination(new Vector3(10f, 0f, -14f)));
        // Zero decimals rounds both sides to whole units, so the exact resting point is not fixed
        // here.
        Assert.Equal(-10f + 0.5f, agent.Destination.Z, 0);
        Assert.Equal(0f, agent.Destination.Y, 3);

        // The destination accepted just above was never walked, as no frame ran in between. The
        // refusal must drop that path too, or the agent would set off during the next 30 frames.
        Assert.False(agent.SetDestination(new Vector3(40f, 6f, 0f)));
        Frames(30);
        Assert.False(agent.HasPath);
        Assert.Equal(new Vector3(10f, 0f, -5f), agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Agent_StopsAndResumes_Warps_AndTakesUpItsPlaceWhenShownAgain()
    {
        TwoStoreyHouse.Build();
        var agent = Agent(new Vector3(0f, 0f, -5f));
        agent.SetDestination(new Vector3(12f, 0f, -5f));
        Frames(30);
        var x = agent.Transform.Position.X;
        Assert.True(x > 0.5f);

        agent.IsStopped = true;
        Frames(30);
        // Compared exactly, since a stopped agent must not drift at all. The path outlives the
        // stop: the agent walks on below without a new destination.
        Assert.Equal(x, agent.Transform.Position.X);
        agent.IsStopped = false;
        Frames(30);
        Assert.True(agent.Transform.Position.X > x + 0.5f);

        // The point is 2 above the floor; the warp puts the agent down at height 0 and drops its
        // path.
        Assert.True(agent.Warp(new Vector3(-12f, 2f, 5f)));
        Assert.Equal(new Vector3(-12f, 0f, 5f), agent.Transform.Position);
        Assert.False(agent.HasPath);

        agent.GameObject.SetActive(false);
        // Moved while hidden, the agent must start from this new place when shown again, not from
        // where it was hidden. Until then it refuses destinations.
        agent.Transform.Position = new Vector3(5f, 0.3f, -7f);
        Assert.False(agent.SetDestination(Vector3.Zero));
        agent.GameObject.SetActive(true);
        Assert.True(agent.SetDestination(new Vector3(5f, 0f, -2f)));
        Frames(120);
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, -2f), agent.Transform.Position) < 0.05f);
    }

    /// <summary>
    /// At 90 degrees a second, half a second turns the agent 45 degrees to the left, which reads as
    /// 360 - 45 = 315. The full quarter turn to 270 is done after one second, and the remaining
    /// frames must not carry it further.
    /// </summary>
    [Fact]
    public void Agent_TurnsTowardsItsWay_AtItsTurningSpeed()
    {
        TwoStoreyHouse.Build();
        var agent = Agent(new Vector3(0f, 0f, -5f));
        agent.AngularSpeed = 90f;
        agent.SetDestination(new Vector3(-3f, 0f, -5f));

        Frames(30);
        var yawHalfSecond = agent.Transform.EulerAngles.Y;
        Frames(60);

        Assert.Equal(315f, yawHalfSecond, 0);
        Assert.Equal(270f, agent.Transform.EulerAngles.Y, 0);
    }

    [Fact]
    public void FacePath_TurnsAtOnceTowardsTheFirstBend_NotTheDestination_AndWithoutAPathLeavesTheFacing()
    {
        TwoStoreyHouse.Build();
        TwoStoreyHouse.Obstacle("table", new Vector3(7f, 1f, -4f), new Vector3(3f, 2f, 3f));
        var start = new Vector3(2f, 0f, -8f);
        var end = new Vector3(12f, 0f, 0f);
        var agent = Agent(start);
        var facing = Rotations.Euler(0f, 200f, 0f);
        agent.Transform.Rotation = facing;
        agent.FacePath();
        // Without a path there is nothing to face, so the rotation set above must stay exactly as
        // it was.
        Assert.Equal(facing, agent.Transform.Rotation);

        var path = new NavPath();
        Assert.True(NavMap.CalculatePath(start, end, path));
        Assert.True(agent.SetDestination(end));
        agent.FacePath();

        var bend = Vector3.Normalize(path.Corners[1] - path.Corners[0] with { Y = 0f });
        var straight = Vector3.Normalize(end - start);
        // If the first leg ran nearly straight to the goal, the next check could not tell facing
        // the bend from facing the destination.
        Assert.True(Vector3.Dot(bend, straight) < 0.999f, "the path does not bend");
        Assert.True(Vector3.Dot(agent.Transform.Forward, bend) > 0.9999f, $"faces {agent.Transform.Forward}, the bend is {bend}");
        // No frame has run since the destination was set, so the turn is immediate and moves
        // nothing.
        Assert.Equal(start, agent.Transform.Position);
    }

    /// <summary>
    /// The template already has a path when it is cloned. If the copy shared it, the copy's new
    /// destination would lead the template astray, and one of them would end in the wrong place.
    /// </summary>
    [Fact]
    public void ClonedAgent_WalksItsOwnPath()
    {
        TwoStoreyHouse.Build();
        var template = Agent(new Vector3(0f, 0f, -5f));
        template.SetDestination(new Vector3(10f, 0f, -5f));
        var copy = EngineObject.Instantiate(template.GameObject).GetComponent<NavMeshAgent>()!;

        Assert.True(copy.SetDestination(new Vector3(0f, 0f, 5f)));
        Frames(300);

        Assert.True(Vector3.Distance(new Vector3(10f, 0f, -5f), template.Transform.Position) < 0.05f, $"template at {template.Transform.Position}");
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 5f), copy.Transform.Position) < 0.05f, $"copy at {copy.Transform.Position}");
    }
}
