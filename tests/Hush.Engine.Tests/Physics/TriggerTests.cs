/*
 * Checks when trigger enter and leave events arrive, on which objects, and that none is repeated
 * or lost. A Recorder on an object turns each event into text with the step number and the other
 * collider's tag, and tests compare those lists after running exact numbers of steps. Changes are
 * made between steps, so an event is expected in the step that follows. Some scenes first stand
 * still for a multiple of PhysicsWorld.SettleSteps, so that a change must also be noticed on
 * settled colliders.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Xunit;
using static Hush.Engine.Tests.Physics.PhysicsFixture;

namespace Hush.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>Writes down each event with the step it came in and the other object's tag.</summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> Events = new();

        // The step counter moves on after the step, so the step being run is one more.
        protected override void OnTriggerEnter(Collider other) => Events.Add($"{Time.PhysicsStepCount + 1} enter {other.Tag}");

        protected override void OnTriggerExit(Collider other) => Events.Add($"{Time.PhysicsStepCount + 1} leave {other.Tag}");
    }

    /// <summary>
    /// The volume covers -1 to 1 on each axis and the ball waits at x -3 with radius 0.5, well
    /// clear of it. Its body is kinematic, so it stays where a test puts it. Both objects carry a
    /// Recorder, since both sides should hear of the overlap.
    /// </summary>
    private static (PhysicsFixture, Recorder volume, Recorder visitor, SphereCollider ball) Scene()
    {
        var fixture = new PhysicsFixture();
        var volume = Box("volume", new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f));
        volume.IsTrigger = true;
        volume.GameObject.Tag = "Kitchen1";
        var ball = Ball("visitor", new Vector3(-3f, 0f, 0f), 0.5f);
        ball.GameObject.Tag = "Boss";
        ball.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        return (fixture, volume.GameObject.AddComponent<Recorder>(), ball.GameObject.AddComponent<Recorder>(), ball);
    }

    [Fact]
    public void WalkingThrough_EntersAndLeavesInTheStepsOfTheOverlap_OnBothObjects()
    {
        var (fixture, volume, visitor, ball) = Scene();
        // Uses up step 1 with the ball still outside, so an enter event there would show in the
        // lists.
        fixture.Steps(1);
        // Step 2 sees the ball at -1.4 (overlapping by 0.1); step 4 at +1.6, clear again.
        foreach (var x in new[] { -1.4f, 0f, 1.6f })
        {
            ball.Transform.Position = new Vector3(x, 0f, 0f);
            fixture.Steps(1);
        }

        // Step 3, with the ball in the middle of the volume, adds nothing: an overlap that goes on
        // is not reported again.
        Assert.Equal(new[] { "2 enter Boss", "4 leave Boss" }, volume.Events);
        Assert.Equal(new[] { "2 enter Kitchen1", "4 leave Kitchen1" }, visitor.Events);
    }

    public enum Ending { SwitchOff, Destroy, DisableCollider, DisableVolume }

    [Theory]
    [InlineData(Ending.SwitchOff)]
    [InlineData(Ending.Destroy)]
    [InlineData(Ending.DisableCollider)]
    [InlineData(Ending.DisableVolume)]
    public void EndingAnOverlapWithoutMoving_LeavesAtTheNextStep(Ending ending)
    {
        var (fixture, volume, visitor, ball) = Scene();
        ball.Transform.Position = Vector3.Zero;
        // Step 1 reports the enter and step 2 is silent. The change comes after that, so the leave
        // belongs to step 3, and step 4 must add nothing.
        fixture.Steps(2);
        switch (ending)
        {
            case Ending.SwitchOff: ball.GameObject.SetActive(false); break;
            // The volume still expects "leave Boss", so the tag has to be readable from the
            // collider after its object was destroyed.
            case Ending.Destroy: EngineObject.Destroy(ball.GameObject); break;
            case Ending.DisableCollider: ball.Enabled = false; break;
            case Ending.DisableVolume: volume.GetComponent<BoxCollider>()!.Enabled = false; break;
        }
        fixture.Steps(2);

        Assert.Equal(new[] { "1 enter Boss", "3 leave Boss" }, volume.Events);
        // A switched-off or destroyed object hears nothing; a live one hears its own leave.
        var visitorHears = ending is Ending.DisableCollider or Ending.DisableVolume;
        Assert.Equal(visitorHears ? new[] { "1 enter Kitchen1", "3 leave Kitchen1" } : new[] { "1 enter Kitchen1" }, visitor.Events);
    }

    [Fact]
    public void TwoVolumes_MeetOnce_AndAVolumeMadeAroundAStandingBody_IsEntered()
    {
        var fixture = new PhysicsFixture();
        var a = Ball("a", Vector3.Zero, 1f, trigger: true);
        // Both balls are triggers and overlap, yet the recorder on a must get a single enter for
        // the pair. This one reaches x 2, short of the floor box that starts at 4.5.
        var b = Ball("b", new Vector3(1f, 0f, 0f), 1f, trigger: true);
        var recorder = a.GameObject.AddComponent<Recorder>();
        var floor = Box("floor", new Vector3(5f, 0f, 0f), Vector3.One);
        floor.GameObject.Tag = "Wood";
        fixture.Steps(1);

        // The trap: a solid ball turned into a larger trigger where something already stands.
        var trap = Ball("trap", new Vector3(5f, 0.9f, 0f), 0.1f);
        var trapRecorder = trap.GameObject.AddComponent<Recorder>();
        fixture.Steps(1);
        trap.IsTrigger = true;
        trap.Radius = 0.6f;
        fixture.Steps(1);

        Assert.Equal(new[] { "1 enter Untagged" }, recorder.Events);
        Assert.Equal(new[] { "3 enter Wood" }, trapRecorder.Events);
        _ = b;
    }

    [Fact]
    public void WalkingMover_EntersAVolume_AsThePlayer()
    {
        var fixture = new PhysicsFixture();
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        var volume = Box("scare", new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 2f));
        volume.IsTrigger = true;
        var recorder = volume.GameObject.AddComponent<Recorder>();
        var mover = Walker(Vector3.Zero);

        // 60 moves of 0.2 carry the walker 12 units, right through the volume at z 4 to 6 and out
        // the far side. Walker adds no Rigidbody, so the controller alone has to set off the
        // events.
        for (var i = 0; i < 60; i++)
        {
            mover.Move(new Vector3(0f, -0.1f, 0.2f));
            fixture.Steps(1);
        }

        Assert.Equal(2, recorder.Events.Count);
        Assert.EndsWith("enter Player", recorder.Events[0]);
        Assert.EndsWith("leave Player", recorder.Events[1]);
    }

    public enum StillChange { SwitchOffCrate, DestroyCrate, MoveCrateOut, MoveCrateIn, VolumeStopsBeingATrigger, SizeOfCrate }

    // Both the volume and the crate have stood still long enough to settle into the tree before anything changes.
    [Theory]
    [InlineData(StillChange.SwitchOffCrate, true, "leave")]
    [InlineData(StillChange.DestroyCrate, true, "leave")]
    [InlineData(StillChange.MoveCrateOut, true, "leave")]
    [InlineData(StillChange.SizeOfCrate, true, "leave")]
    [InlineData(StillChange.VolumeStopsBeingATrigger, true, "leave")]
    [InlineData(StillChange.MoveCrateIn, false, "enter")]
    public void SettledVolumeAndCollider_StillHearWhenTheirOverlapChanges(StillChange change, bool startInside, string expected)
    {
        var fixture = new PhysicsFixture();
        var volume = Box("volume", Vector3.Zero, new Vector3(2f, 2f, 2f));
        volume.IsTrigger = true;
        var recorder = volume.GameObject.AddComponent<Recorder>();
        // At 0.5 the crate spans 0.25 to 0.75, wholly inside the volume's half size of 1; at 5 it
        // is far outside.
        var crate = Box("crate", new Vector3(startInside ? 0.5f : 5f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        crate.GameObject.Tag = "Crate";
        fixture.Steps(4 * PhysicsWorld.SettleSteps);
        Assert.Equal(startInside ? new[] { "1 enter Crate" } : Array.Empty<string>(), recorder.Events);
        // Drops the first enter so that what follows the change can be counted alone.
        recorder.Events.Clear();

        switch (change)
        {
            case StillChange.SwitchOffCrate:
                crate.GameObject.SetActive(false);
                break;
            case StillChange.DestroyCrate:
                EngineObject.Destroy(crate.GameObject);
                break;
            case StillChange.MoveCrateOut:
                crate.Transform.Position = new Vector3(5f, 0f, 0f);
                break;
            case StillChange.MoveCrateIn:
                crate.Transform.Position = new Vector3(0.5f, 0f, 0f);
                break;
            case StillChange.SizeOfCrate:
                // Shifts the collider and leaves Size and the transform alone: the box now spans
                // 4.25 to 4.75 in x, past the volume's face at 1.
                crate.Center = new Vector3(4f, 0f, 0f);
                break;
            case StillChange.VolumeStopsBeingATrigger:
                volume.IsTrigger = false;
                break;
        }
        fixture.Steps(3 * PhysicsWorld.SettleSteps);

        // One event over several settling periods: the change is heard, and settling again does
        // not repeat it.
        Assert.Single(recorder.Events);
        Assert.EndsWith($"{expected} Crate", recorder.Events[0]);
    }

    [Fact]
    public void AVolumeOverHundredsOfColliders_KeepsCountingThemStepAfterStep_AndLetsThemGoWhenItMoves()
    {
        // A room-sized volume (a kitchen's) overlaps more pairs than the tracker first makes room for; the spare
        // list it swaps in afterwards is the smaller one.
        var fixture = new PhysicsFixture();
        var volume = Box("kitchen", Vector3.Zero, new Vector3(40f, 2f, 40f));
        volume.IsTrigger = true;
        var recorder = volume.GameObject.AddComponent<Recorder>();
        // Lays 15 columns by 10 rows, 2 apart, so x runs from -15 to 13 and z from -15 to 3. All
        // 150 lie inside the volume, which reaches 20 each way.
        for (var i = 0; i < 150; i++)
            Box("tile", new Vector3(-15f + (i % 15) * 2f, 0f, -15f + (i / 15) * 2f), new Vector3(1f, 1f, 1f)).GameObject.Tag = "Wood";
        fixture.Steps(3);
        // At x 100 the volume spans 80 to 120 and touches no tile, so each pair must end.
        volume.Transform.Position = new Vector3(100f, 0f, 0f);
        fixture.Steps(2);

        // An exact count catches both faults: a pair lost and found again in steps 2 or 3 would
        // push it above 150, and one missed would leave it below.
        Assert.Equal(150, recorder.Events.Count(e => e.EndsWith("enter Wood", StringComparison.Ordinal)));
        Assert.Equal(150, recorder.Events.Count(e => e.EndsWith("leave Wood", StringComparison.Ordinal)));
    }
}
