/*
 * Drives a CharacterController over stairs, edges, walls, doors and triggers and checks where it
 * ends. Most tests build a level, stand a walker on the floor and call Walk, which makes one Move
 * and then one physics step each time round. Positions are of the capsule's centre, so a walker of
 * height 2 on level ground has Y = 1. Distances follow from speed times steps times 0.02 s.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Xunit;
using static Hush.Engine.Tests.Physics.PhysicsFixture;

namespace Hush.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    private static BoxCollider Floor() => Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));

    /// <summary>Walks as the player's controller does: forward speed plus a push down, one move per physics step.</summary>
    private static void Walk(PhysicsFixture fixture, CharacterController mover, Vector3 velocity, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            // The push of -5 comes to 0.1 down per step, which keeps the mover pressed to the
            // ground and brings it down again after a rise.
            mover.Move((velocity + new Vector3(0f, -5f, 0f)) * Time.FixedDeltaTime);
            fixture.Steps(1);
        }
    }

    [Fact]
    public void Mover_ClimbsStairs_ToTheLanding()
    {
        // Step i is a solid block standing on the floor with its top at (i + 1) * 0.25: 0.25 for
        // the first and 2 for the eighth, level with the landing.
        var fixture = new PhysicsFixture();
        Floor();
        // Eight risers of 0.25 and treads of 0.5, then a landing at height 2.
        for (var i = 0; i < 8; i++)
            Box($"step {i}", new Vector3(0f, (i + 1) * 0.125f, 2f + i * 0.5f + 0.25f), new Vector3(3f, (i + 1) * 0.25f, 0.5f));
        Box("landing", new Vector3(0f, 1f, 9f), new Vector3(3f, 2f, 4f));
        var mover = Walker(Vector3.Zero);
        // A small push down before walking lets the mover meet the floor first, so the walk starts
        // from a grounded state.
        mover.Move(new Vector3(0f, -0.1f, 0f));

        // 9 units of walking: past the eighth riser and onto the landing, which runs from 7 to 11.
        Walk(fixture, mover, new Vector3(0f, 0f, 4f), 112);

        Assert.True(mover.Transform.Position.Z > 8f, $"stopped at {mover.Transform.Position}");
        // Landing height 2 plus half the walker's height of 2.
        Assert.Equal(3f, mover.Transform.Position.Y, 1);
        Assert.True(mover.IsGrounded);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.8f, false)]
    public void Mover_StepsUpLowEdges_ButNotHighOnes(float edge, bool climbs)
    {
        var fixture = new PhysicsFixture();
        Floor();
        Box("edge", new Vector3(0f, edge / 2f, 3f), new Vector3(4f, edge, 2f));
        var mover = Walker(Vector3.Zero);
        mover.Move(new Vector3(0f, -0.1f, 0f));

        // 60 steps at speed 3 cover 3.6 units when nothing is in the way, which leaves a climber
        // still on top of the edge, as that runs from z 2 to 4. A blocked walker stops near 1.5,
        // its radius short of the face, so 2.5 separates the two outcomes.
        Walk(fixture, mover, new Vector3(0f, 0f, 3f), 60);

        Assert.Equal(climbs, mover.Transform.Position.Z > 2.5f);
        Assert.Equal(climbs ? edge + 1f : 1f, mover.Transform.Position.Y, 1);
    }

    // A walker of 4.2 under a lintel at 4.6: lifted by a step offset of 0.6 or more its head would strike the lintel,
    // so the level slice must carry it through, while the same offset still takes it up a step of 0.5 beyond.
    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.9f)]
    [InlineData(1.2f)]
    public void Mover_WalksUnderALowLintel_WhateverItsStepOffset_AndStillClimbsTheStepBeyond(float stepOffset)
    {
        var fixture = new PhysicsFixture();
        Floor();
        Box("wall-left", new Vector3(-2.2f, 3f, 3f), new Vector3(2f, 6f, 0.2f));
        Box("wall-right", new Vector3(2.2f, 3f, 3f), new Vector3(2f, 6f, 0.2f));
        Box("lintel", new Vector3(0f, 5.3f, 3f), new Vector3(2.4f, 1.4f, 0.2f));
        Box("step", new Vector3(0f, 0.25f, 9f), new Vector3(6f, 0.5f, 4f));
        var mover = Walker(Vector3.Zero, radius: 0.7f, height: 4.2f);
        mover.StepOffset = stepOffset;
        mover.Move(new Vector3(0f, -0.1f, 0f));

        // The highest rise of the feet over the approach. It is sampled after every single step,
        // because a brief hop under the lintel would be gone by the end of the walk.
        var highest = 0f;
        for (var i = 0; i < 100; i++)
        {
            Walk(fixture, mover, new Vector3(0f, 0f, 5f), 1);
            // The step's face is at z 7 and the radius is 0.7, so before z 6 the walker can touch
            // nothing but level floor, and any rise there comes from the stepping itself. Half the
            // height, 2.1, turns the centre into the feet.
            if (mover.Transform.Position.Z < 6f)
                highest = MathF.Max(highest, mover.Transform.Position.Y - 2.1f);
        }

        Assert.True(mover.Transform.Position.Z > 8f, $"stopped at {mover.Transform.Position}");
        Assert.True(highest < 0.05f, $"the feet rose {highest} on level floor");
        Assert.Equal(2.6f, mover.Transform.Position.Y, 1);
    }

    [Fact]
    public void Mover_SlidesAlongAWall_WithoutEnteringIt()
    {
        var fixture = new PhysicsFixture();
        Floor();
        var wall = Box("wall", new Vector3(0f, 1.5f, 3f), new Vector3(20f, 3f, 0.2f));
        var mover = Walker(Vector3.Zero);

        // Unhindered, this would reach x 2.4 and z 4.8. The wall spans x -10 to 10, so the mover
        // cannot slip round its end.
        Walk(fixture, mover, new Vector3(2f, 0f, 4f), 60);

        var p = mover.Transform.Position;
        Assert.True(p.X > 2f, $"did not slide: {p}");
        // The near face is at 3 - 0.1 = 2.9, and the centre stops one radius before it.
        Assert.Equal(2.9f - mover.Radius, p.Z, 1);
        Assert.True((mover.CollisionFlags & CollisionFlags.Sides) != 0);
        // Velocity has to report the motion achieved, not the one asked for: Z was asked at 4 but
        // the wall takes it away, while X keeps most of its 2.
        Assert.True(mover.Velocity.X > 1.5f && MathF.Abs(mover.Velocity.Z) < 0.1f, $"velocity {mover.Velocity}");
        _ = wall;
    }

    [Theory]
    [InlineData(50f)]
    [InlineData(5000f)]
    public void Mover_AtHighSpeed_DoesNotPassThroughAThinClosedDoor(float speed)
    {
        var fixture = new PhysicsFixture();
        Floor();
        var door = Box("door", new Vector3(0f, 2f, 3f), new Vector3(2.4f, 4f, 0.1f));
        door.GameObject.Layer = 9;
        var mover = Walker(Vector3.Zero);

        // At 5000 this is one move of 100 units against a door 0.1 thick, so the path must be
        // swept; testing the end point alone would find free space beyond the door.
        mover.Move(new Vector3(0f, 0f, speed * Time.FixedDeltaTime));

        Assert.True(mover.Transform.Position.Z < 3f, $"went through to {mover.Transform.Position}");
        _ = fixture;
    }

    [Fact]
    public void Mover_PassesAnOpenedDoorway_AndIgnoresTriggers()
    {
        var fixture = new PhysicsFixture();
        Floor();
        var door = Box("door", new Vector3(0f, 2f, 3f), new Vector3(2.4f, 4f, 0.1f));
        var volume = Box("volume", new Vector3(0f, 1f, 6f), new Vector3(4f, 2f, 2f));
        volume.IsTrigger = true;
        var mover = Walker(Vector3.Zero);
        door.Enabled = false;

        Walk(fixture, mover, new Vector3(0f, 0f, 5f), 80);

        // The walk is 8 units long and the volume spans z 5 to 7, so passing 7 means both the
        // disabled door and the trigger let the mover through.
        Assert.True(mover.Transform.Position.Z > 7f, $"stopped at {mover.Transform.Position}");
    }

    [Fact]
    public void Mover_OnAHiddenObject_DoesNothing()
    {
        var fixture = new PhysicsFixture();
        Floor();
        var mover = Walker(Vector3.Zero);
        mover.GameObject.SetActive(false);

        Assert.Equal(CollisionFlags.None, mover.Move(new Vector3(1f, 0f, 0f)));
        Assert.Equal(0f, mover.Transform.Position.X);
        _ = fixture;
    }
}
