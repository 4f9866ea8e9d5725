/*
 * Drives the player's controller through the virtual axes and checks walking, footsteps, landing
 * and the camera. The fixture supplies a player already standing on a floor tagged "Wood"; a test
 * sets axes or tags, runs physics steps and then reads the body, the eye or the recorded sounds.
 * Axis values stay set until they are changed, so one Move call lasts for all the steps after it.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Game.Input;

namespace Hush.Game.Tests.Input;

public class FirstPersonControllerTests : FirstPersonFixture
{
    /// <summary>
    /// Measures the straight line between start and end on the ground plane, leaving height out.
    /// The axes are zeroed afterwards so that the input does not run on into whatever the test does
    /// next.
    /// </summary>
    private float DistanceWalked(float horizontal, float vertical, int steps)
    {
        var start = Body.Position;
        Move(horizontal, vertical);
        Steps(steps);
        Move(0f, 0f);
        var moved = Body.Position - start;
        return new Vector2(moved.X, moved.Z).Length();
    }

    [Fact]
    public void DiagonalInput_IsNoFasterThanStraight()
    {
        var straight = DistanceWalked(0f, 1f, 50);
        var diagonal = DistanceWalked(1f, 1f, 50);

        Assert.True(straight > 3f, $"walked only {straight}");
        // If the two inputs simply added up, the diagonal would be about 1.41 times as long, far
        // outside one decimal place at more than 3 units.
        Assert.Equal(straight, diagonal, 1);
    }

    [Fact]
    public void TurningOnTheSpot_PlaysNoFootsteps()
    {
        VirtualAxes.SetAxis("Mouse X", 3f);
        Steps(200);
        Assert.Empty(Footsteps());
        // Proves that the body did turn, so the silence is not just the result of input that had
        // no effect.
        Assert.NotEqual(0f, Body.EulerAngles.Y);
    }

    [Theory]
    [InlineData("Wood", 0.1f, "wood")]
    [InlineData("Basement", 0.4f, "basement")]
    [InlineData("Stairs", 0.1f, "stairs")]
    public void Footsteps_TakeTheirGroupAndVolumeFromTheFloorTag(string tag, float volume, string group)
    {
        Floor.GameObject.Tag = tag;
        Move(0f, 1f);
        Steps(100);

        var steps = Footsteps();
        Assert.True(steps.Count >= 3, $"only {steps.Count} footsteps");
        Assert.All(steps, clip => Assert.StartsWith("step-player-" + group + "-", clip));
        Assert.Equal(volume, Player.Steps.Volume);
        // The same clip may not play twice in a row, though it may come back later.
        for (var i = 1; i < steps.Count; i++)
            Assert.NotEqual(steps[i - 1], steps[i]);
    }

    [Fact]
    public void UntaggedFloor_KeepsTheLastSurface()
    {
        Floor.GameObject.Tag = "Basement";
        Move(0f, 1f);
        Steps(60);
        Floor.GameObject.Tag = "Untagged";
        // Drops the steps played on the tagged floor, so that what follows counts only those made
        // after the tag was removed.
        Sound.ClearEvents();
        Steps(100);

        var steps = Footsteps();
        Assert.NotEmpty(steps);
        Assert.All(steps, clip => Assert.StartsWith("step-player-basement-", clip));
        Assert.Equal(0.4f, Player.Steps.Volume);
    }

    [Fact]
    public void Landing_PlaysTheLandClipAndPutsTheNextStepHalfAStepAway()
    {
        // Lifts the body 3 units off the floor and gives it 80 steps to fall and land.
        Body.Position += new Vector3(0f, 3f, 0f);
        Steps(80);

        Assert.Contains(Sound.Events, e => e.Clip == "land");
        Assert.True(Player.Mover.IsGrounded);
        Assert.Equal(Player.Controller.StepCycle + 0.5f, Player.Controller.NextStep, 3);
    }

    [Fact]
    public void LockThenUnlock_LeavesTheBodysYawAndALevelCamera()
    {
        var facing = new GameObject("facing");
        facing.Transform.Rotation = Rotations.Euler(0f, 40f, 0f);
        // The body takes the marker's yaw, here 40 degrees; it does not turn to face the marker's
        // position.
        Player.Controller.LookAtObject(facing.Transform);
        var scare = new GameObject("head");
        // Above and to the side of the player, so that the lock has to both turn and tilt the
        // view.
        scare.Transform.Position = Body.Position + new Vector3(3f, 6f, 2f);
        Steps(1);
        // Taken before the shake starts. The eye must be back at this exact place as soon as the
        // lock ends, before another frame runs.
        var eyeBefore = Eye.LocalPosition;

        Player.Controller.LockView(scare.Transform, true, true);
        Steps(30);
        // The shake moves the eye after it aims, so the aim is off by the shake's reach at most.
        Assert.True(Rotations.AngleBetween(scare.Transform.Position - Eye.Position, Eye.Forward) < 3f);
        Player.Controller.StopShake();
        Player.Controller.UnLockView();
        Assert.Equal(eyeBefore, Eye.LocalPosition);
        Steps(1);

        var body = Body.EulerAngles;
        Assert.Equal(40f, body.Y, 1);
        // Angles may be reported just below 360, and Wrap180 turns 359.99 into -0.01 so that it
        // compares as nearly level.
        Assert.Equal(0f, Rotations.Wrap180(body.X), 1);
        Assert.Equal(0f, Rotations.Wrap180(body.Z), 1);
        Assert.True(MathF.Abs(Rotations.Wrap180(Eye.LocalEulerAngles.X)) < 0.01f, $"camera pitch {Eye.LocalEulerAngles.X}");
    }

    [Fact]
    public void LookAtObject_TurnsTheBodyAtTheNextFrameAndKeepsThePitch()
    {
        VirtualAxes.SetAxis("Mouse Y", -5f);
        Steps(3);
        // The axis is released before the pitch is read, or the view would go on tilting during
        // the later steps.
        VirtualAxes.SetAxis("Mouse Y", 0f);
        Steps(1);
        var pitch = Eye.LocalEulerAngles.X;
        Assert.NotEqual(0f, pitch);
        var point = new GameObject("enter point");
        point.Transform.Rotation = Rotations.Euler(0f, 135f, 0f);

        Player.Controller.LookAtObject(point.Transform);
        Steps(1);

        Assert.Equal(135f, Body.EulerAngles.Y, 1);
        Assert.Equal(pitch, Eye.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void PitchIsClampedAtStraightDown()
    {
        VirtualAxes.SetAxis("Mouse Y", -30f);
        Steps(30);
        // Positive pitch looks down, so a steady negative "Mouse Y" ends at 90 and must not tip
        // over backwards.
        Assert.Equal(90f, Eye.LocalEulerAngles.X, 0);
    }

    [Fact]
    public void StandingStill_KeepsTheCameraStill()
    {
        // Gives the camera time to settle before its position is taken as the reference.
        Steps(20);
        var eye = Eye.LocalPosition;
        Steps(50);
        Assert.Equal(Vector3.Zero, Player.Mover.Velocity);
        Assert.Equal(eye, Eye.LocalPosition);
    }
}
