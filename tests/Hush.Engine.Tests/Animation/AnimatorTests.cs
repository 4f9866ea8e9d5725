/*
 * Checks how an Animator moves between states, poses child parts and calls motion events, by
 * ticking a headless game loop in fixed steps instead of waiting on a real clock. Each test gets a
 * loop, a figure and a controller from Build, sets triggers or parameters, advances with Run, then
 * reads the animator's state, the head's angle or the Receiver's call count. Time's game clock and
 * time scale are static, so tests share them through the loop they made last.
 */
using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Xunit;

namespace Hush.Engine.Tests.Animation;

public class AnimatorTests
{
    private const float Frame = 1f / 60f;

    public sealed class Receiver : Component
    {
        public int Calls;
        public List<float> CallTimes { get; } = new();

        /// <summary>
        /// Called by name: LookController passes this method's name to AddEvent, and Build puts the
        /// receiver on the animator's own object. Recording game time lets a test subtract the
        /// moment it set the trigger.
        /// </summary>
        public void LookDone()
        {
            Calls++;
            CallTimes.Add(Time.GameTime);
        }
    }

    /// <summary>
    /// The loop is made before any object, since a new loop puts the game's statics back to their
    /// defaults. The child must be called "Head", the name LookController's motion rotates.
    /// </summary>
    private static (GameLoop loop, Animator animator, Receiver receiver) Build(AnimatorController controller)
    {
        var loop = new GameLoop(new HeadlessPlatform());
        var go = new GameObject("Figure");
        var head = new GameObject("Head");
        head.Transform.SetParent(go.Transform, false);
        var receiver = go.AddComponent<Receiver>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return (loop, animator, receiver);
    }

    /// <summary>
    /// Look lasts one second and turns the head 90 degrees, so a quarter of the way through the yaw
    /// is 22.5. It can be triggered only from Idle and returns there when it ends.
    /// </summary>
    private static AnimatorController LookController(float eventTime = 0.5f) =>
        new AnimatorController("look", new Motion("Idle", 1f, loop: true))
            .Add(new Motion("Look", 1f, loop: false, (pose, t) => pose.Rotate("Head", 0, 90f * t, 0))
                .AddEvent(eventTime, nameof(Receiver.LookDone)).Then("Idle"))
            .OnTrigger("Look", "Look", from: "Idle");

    /// <summary>
    /// Rounds up to whole frames, so 0.5 seconds is about 30 ticks. The count ignores the time
    /// scale: a held clock still gets its ticks.
    /// </summary>
    private static void Run(GameLoop loop, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            loop.Tick(Frame);
    }

    [Fact]
    public void Event_FiresOnceAtItsTime()
    {
        var (loop, animator, receiver) = Build(LookController(0.5f));
        loop.Tick(Frame);
        animator.SetTrigger("Look");
        var firedAt = Time.GameTime;

        Run(loop, 3f);

        Assert.Equal(1, receiver.Calls);
        // Events are noticed on ticks, so the call may come up to two frames late: between 0.49
        // and about 0.533 seconds after the trigger.
        Assert.InRange(receiver.CallTimes[0] - firedAt, 0.5f - 0.01f, 0.5f + 2 * Frame);
        Assert.Equal("Idle", animator.CurrentState);
    }

    /// <summary>
    /// The expected delay is the event time divided by the speed: 0.5 / 2 = 0.25 and 0.5 / 0.5 = 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.25f)]
    [InlineData(0.5f, 1f)]
    public void Speed_ScalesTheStateClock_SoEventsComeSoonerOrLater(float speed, float expectedDelay)
    {
        var (loop, animator, receiver) = Build(LookController(0.5f));
        loop.Tick(Frame);
        animator.Speed = speed;
        animator.SetTrigger("Look");
        var firedAt = Time.GameTime;

        Run(loop, 3f);

        Assert.Equal(1, receiver.Calls);
        Assert.InRange(receiver.CallTimes[0] - firedAt, expectedDelay - 0.01f, expectedDelay + 2 * Frame);
    }

    /// <summary>
    /// The event times cover the motion's start, middle and very end, where an event is easiest to
    /// lose or repeat.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Event_DoesNotFireWhileTimeScaleIsZero_AndFiresOnceAfter(float eventTime)
    {
        var (loop, animator, receiver) = Build(LookController(eventTime));
        loop.Tick(Frame);
        animator.SetTrigger("Look");
        Time.TimeScale = 0f;

        Run(loop, 3f);

        Assert.Equal(0, receiver.Calls);
        // The trigger waits while the clock is held: Look has not been entered, yet the trigger
        // still takes effect once time runs.
        Assert.Equal("Idle", animator.CurrentState);

        Time.TimeScale = 1f;
        Run(loop, 3f);
        Assert.Equal(1, receiver.Calls);
    }

    // A state entered before the clock runs (a door built standing open, while a story holds the clock) shows its
    // pose at once, yet no time passes in it and none of its events fire until the clock runs.
    [Theory]
    [InlineData(0.25f, 22.5f)]
    [InlineData(0.5f, 45f)]
    public void StateEnteredUnderAHeldClock_ShowsItsPose_WithoutMovingOnOrFiring(float normalizedTime, float yaw)
    {
        // The event at 0.75 lies beyond both starting points, so it is still ahead when the clock
        // is released.
        var (loop, animator, receiver) = Build(LookController(0.75f));
        var head = animator.Transform.Find("Head")!;
        Time.TimeScale = 0f;
        animator.Play("Look", normalizedTime);

        Run(loop, 2f);

        Assert.Equal(yaw, head.LocalEulerAngles.Y, 0.01f);
        Assert.Equal("Look", animator.CurrentState);
        Assert.Equal(normalizedTime, animator.StateTime, 0.001f);
        Assert.Equal(0, receiver.Calls);

        Time.TimeScale = 1f;
        Run(loop, 2f);
        Assert.Equal(1, receiver.Calls);
        Assert.Equal("Idle", animator.CurrentState);
    }

    /// <summary>
    /// With the 0.3 gap the second trigger arrives during Look, which only Idle can enter, so it
    /// has to be kept until the first pass ends at one second.
    /// </summary>
    [Theory]
    [InlineData(2.0f)] // second firing after the motion has ended
    [InlineData(0.3f)] // second firing while the motion still plays: it plays again afterwards
    public void Trigger_FiredTwice_PlaysItsMotionOncePerFiring(float gap)
    {
        var (loop, animator, receiver) = Build(LookController(0.5f));
        loop.Tick(Frame);

        animator.SetTrigger("Look");
        Run(loop, gap);
        animator.SetTrigger("Look");
        Run(loop, 6f);

        Assert.Equal(2, receiver.Calls);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void Motion_PosesPartsFromRest_AndDisabledAnimatorStandsStill()
    {
        var (loop, animator, _) = Build(LookController());
        loop.Tick(Frame);
        var head = animator.Transform.Find("Head")!;
        animator.Play("Look");
        Run(loop, 0.5f);
        var yaw = head.LocalEulerAngles.Y;
        // Half of the 90 degree turn is 45; one frame is worth 1.5 degrees, so the range leaves
        // room for a few frames either way.
        Assert.InRange(yaw, 40f, 50f);

        animator.Enabled = false;
        // An animator still running would turn the head about 27 degrees further in this time.
        Run(loop, 0.3f);
        Assert.Equal(yaw, head.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void BoolAndIntegerParameters_ChooseStates()
    {
        // The integer rule names no source state, unlike the two bool rules; here it is taken from
        // Closed.
        var controller = new AnimatorController("door", new Motion("Closed", 1f, true))
            .Add(new Motion("Open", 1f, true))
            .Add(new Motion("Path3", 1f, true))
            .OnBool("open", true, "Open", from: "Closed")
            .OnBool("open", false, "Closed", from: "Open")
            .OnInteger("end", 3, "Path3");
        var (loop, animator, _) = Build(controller);
        loop.Tick(Frame);

        animator.SetBool("open", true);
        loop.Tick(Frame);
        Assert.Equal("Open", animator.CurrentState);
        animator.SetBool("open", false);
        loop.Tick(Frame);
        Assert.Equal("Closed", animator.CurrentState);
        animator.SetInteger("end", 3);
        Run(loop, 0.5f);
        Assert.Equal("Path3", animator.CurrentState);
    }

    [Fact]
    public void Play_OfUnknownState_NamesTheState()
    {
        var (_, animator, _) = Build(LookController());

        // Play itself throws, with no tick needed, and the message must carry the name that was
        // asked for.
        var error = Assert.Throws<InvalidOperationException>(() => animator.Play("Dance"));
        Assert.Contains("Dance", error.Message);
    }
}
