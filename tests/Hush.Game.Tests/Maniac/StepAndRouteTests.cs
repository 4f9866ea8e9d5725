/*
 * Covers the killer's footsteps and his patrol route. The sound tests call PlayStepSound
 * themselves and read what the recording audio device received, so they run a frame after each
 * call and clear the events before the part they measure. The route tests either call
 * WaitLookAroundCallback to draw goals without walking, or let him walk and wait for his
 * look-around to begin and end.
 */
using System.Numerics;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Game.Maniac;

namespace Hush.Game.Tests.Maniac;

public class StepAndRouteTests : CorridorFixture
{
    // Patches of floor under his feet, each with its tag; the corridor itself is "Wood".
    private void Floors()
    {
        // The patches' tops lie at -0.45 + 0.5 = 0.05, just above the corridor's floor at 0, so a
        // patch is the first thing met from above.
        With(() => Box("basement", new Vector3(10f, -0.45f, 0f), new Vector3(4f, 1f, 4f), tag: "Basement"));
        With(() => Box("stairs", new Vector3(-10f, -0.45f, 0f), new Vector3(4f, 1f, 4f), tag: "Stairs"));
        With(() => Box("bare", new Vector3(0f, -0.45f, -10f), new Vector3(4f, 1f, 4f)));
    }

    /// <summary>
    /// Keeps only the starts of his step clips, since other sounds land in the same event list.
    /// </summary>
    private List<AudioEvent> Steps() =>
        Sound.Events.Where(e => e.Kind == AudioEventKind.Play && e.Clip.StartsWith("step-killer-", StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData(0f, 0f, "wood", 0.8f)]
    [InlineData(10f, 0f, "basement", 1f)]
    [InlineData(-10f, 0f, "stairs", 0.8f)]
    public void Steps_SoundTheFloorUnderHim_AtItsVolume_NeverTheSameClipTwiceRunning(float x, float z, string surface, float volume)
    {
        Floors();
        Make();
        // Without spatial blend, distance drops out of the gain, which leaves the surface's volume
        // times NearVolume to compare.
        Killer.Voice.SpatialBlend = 0f;
        // With the animator off, the test's own calls are the only steps expected: 24 calls, 24
        // sounds.
        Killer.Animator.Enabled = false;
        Mover.Transform.Position = new Vector3(x, 0f, z);
        Sound.ClearEvents();

        for (var i = 0; i < 24; i++)
        {
            Mover.PlayStepSound();
            Step(1);
        }

        var steps = Steps();
        Assert.Equal(24, steps.Count);
        Assert.All(steps, e => Assert.StartsWith("step-killer-" + surface + "-", e.Clip));
        Assert.All(steps, e => Assert.Equal(volume * SoundDistance.NearVolume, e.Gain, 3));
        for (var i = 1; i < steps.Count; i++)
            Assert.NotEqual(steps[i - 1].Clip, steps[i].Clip);
        // Two clips taking turns would pass the check on neighbours, so more than two must turn
        // up.
        Assert.True(steps.Select(e => e.Clip).Distinct().Count() > 2);
    }

    [Fact]
    public void Steps_TellHowFarAwayHeIs()
    {
        PlayerStart = new Vector3(0f, 0f, -4f);
        Make();
        Killer.Animator.Enabled = false;
        var gains = new List<float>();
        // The player stands at z = -4, so these places are 3, 12 and 24 away from him.
        foreach (var z in new[] { -1f, 8f, 20f })
        {
            Mover.Transform.Position = new Vector3(0f, 0f, z);
            Sound.ClearEvents();
            Mover.PlayStepSound();
            Step(1);
            gains.Add(Assert.Single(Steps()).Gain);
        }

        // The wooden floor's 0.8 times NearVolume is the most a step can reach here; the small
        // margin is for rounding.
        Assert.InRange(gains[0], 0.4f, 0.8f * SoundDistance.NearVolume + 0.001f);
        Assert.True(gains[0] > gains[1] * 1.5f && gains[1] > gains[2] * 1.5f, string.Join(" ", gains));
        Assert.True(gains[2] > 0f);
    }

    [Fact]
    public void Steps_OnAnUntaggedFloor_KeepTheLastSurfaceAndVolume()
    {
        Floors();
        Make();
        Killer.Voice.SpatialBlend = 0f;
        Killer.Animator.Enabled = false;
        // The first step is made on the basement patch, so that its surface and volume are the
        // ones to be kept.
        Mover.Transform.Position = new Vector3(10f, 0f, 0f);
        Mover.PlayStepSound();
        Step(1);
        Mover.Transform.Position = new Vector3(0f, 0f, -10f);
        Sound.ClearEvents();

        Mover.PlayStepSound();
        Step(1);

        var step = Assert.Single(Steps());
        Assert.StartsWith("step-killer-basement-", step.Clip);
        // The basement's volume is 1, so the gain is NearVolume itself; falling back to wood would
        // give 0.8 of it.
        Assert.Equal(SoundDistance.NearVolume, step.Gain, 3);
    }

    [Fact]
    public void HisSounds_AreSilentWhileThePlayerIsAFloorAwayFromHim_CheckedOnceASecond()
    {
        PlayerStart = new Vector3(0f, 0f, -6f);
        // The landing's top is at 1.25 + 0.25 = 1.5, the height at which the player is put on it
        // below.
        With(() => Box("landing", new Vector3(0f, 1.25f, -14f), new Vector3(6f, 0.5f, 6f)));
        Make();
        Assert.Equal(SoundDistance.NearVolume, Killer.Voice.Volume);

        // On the landing the body stands 2.5 above his feet.
        PutPlayer(new Vector3(0f, 1.5f, -14f));
        var silent = Until(() => Killer.Voice.Volume == 0f, 1.2f);
        PutPlayer(new Vector3(0f, 0f, -6f));
        var heard = Until(() => Killer.Voice.Volume == SoundDistance.NearVolume, 1.2f);

        // The first wait depends on where in its second the check happens to be, anything up to a
        // whole one. The second starts right after a check and so takes nearly a full second.
        Assert.InRange(silent + heard, 0.9f, 2.1f);
        Assert.True(heard > 0.5f, "the check runs once a second, not every frame");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Route_FirstGoalIsNeverTheFirstPoint_AndNoGoalRepeats(int seed)
    {
        WalkPoints = [new(0f, 0f, 40f), new(5f, 0f, 40f)];
        // Seeded before Make, because the first goal is drawn while the scene starts.
        Rng.Seed(seed);
        Make();

        Assert.Equal(1, Mover.currentPoint);
        var goals = new List<int> { Mover.currentPoint };
        for (var i = 0; i < 30; i++)
        {
            // Called directly, this draws the next goal as if a look-around had just ended. With
            // two points the goals have to alternate: 1, 0, 1, 0.
            Mover.WaitLookAroundCallback();
            goals.Add(Mover.currentPoint);
        }
        for (var i = 1; i < goals.Count; i++)
            Assert.NotEqual(goals[i - 1], goals[i]);
        Assert.True(Vector3.Distance(Mover.walkPoints[Mover.currentPoint].Transform.Position, Mover.ai.Destination) < 0.6f);
    }

    [Fact]
    public void KilledDuringALookAround_AfterTheResurrection_HeLooksAroundAndGoesOnAgain()
    {
        Hush.Game.Setup.GameMode.mode = Hush.Game.Setup.Mode.easy;
        WalkPoints = [new(0f, 0f, 12f), new(6f, 0f, 12f), new(-6f, 0f, 12f)];
        PlayerStart = new Vector3(0f, 0f, -20f);
        // The cell keeps the player out of sight, so no chase breaks into the patrol.
        With(() => Cell(new Vector3(0f, 0f, -20f)));
        WithHud();
        Make(walking: true);
        Until(() => Mover.looking, 10f);

        // The kill cuts the look-around short, so its closing call never comes.
        Mover.KillPlayer();
        // No weapon is chosen here, and 2.6 s is enough even for the sledgehammer's 2.5 s.
        Until(() => Hud.DeadAdsWindow.ActiveSelf, 2.6f);
        Hud.SuccessRessurect();
        var next = Mover.currentPoint;

        Until(() => Killer.Animator.CurrentState == "Look", 15f);
        // The goal changes only if the new look-around ran through to its closing call, which is
        // what a stuck state would prevent.
        Until(() => Mover.currentPoint != next, 5f);
        Run(1f);
        // A new goal alone is not enough: a second later he must really be walking towards it.
        Assert.True(Mover.ai.Velocity.Length() > 1f);
    }

    [Fact]
    public void Patrol_ReachesAWalkPoint_LooksAround_AndGoesOnToAnother()
    {
        WalkPoints = [new(0f, 0f, 12f), new(6f, 0f, 12f), new(-6f, 0f, 12f)];
        PlayerStart = new Vector3(0f, 0f, -20f);
        With(() => Cell(new Vector3(0f, 0f, -20f)));
        Make(walking: true);
        var first = Mover.currentPoint;

        Until(() => Mover.looking, 10f);
        // He has to stop at the point he was heading for, not just anywhere, before he looks
        // around.
        Assert.True(Vector3.Distance(Mover.Transform.Position, Mover.walkPoints[first].Transform.Position) < 0.6f);
        Assert.Equal("Look", Killer.Animator.CurrentState);
        Until(() => !Mover.looking, 5f);
        Assert.NotEqual(first, Mover.currentPoint);
        Run(1f);
        Assert.True(Mover.ai.Velocity.Length() > 1f);
    }
}
