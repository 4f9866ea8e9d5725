/*
 * Pins down the order in which a frame calls component hooks, coroutines and engine systems, and
 * how many physics steps it takes. Recorder and PhaseRecorder write a word per call into the
 * shared Calls list, which the tests clear before the stretch they measure. Other components count
 * their calls, to show which overrides the engine finds.
 */
using System.Collections;
using Hush.Engine.Core;

namespace Hush.Engine.Tests.Core;

public class FrameOrderTests : EngineFixture
{
    /// <summary>
    /// Static, so that components and systems append to one list in true call order. It outlives a
    /// test, so each test that uses it clears it first.
    /// </summary>
    private static readonly List<string> Calls = new();

    private sealed class Recorder : Component
    {
        protected override void Awake() => Calls.Add("awake");
        protected override void OnEnable() => Calls.Add("enable");
        protected override void Start()
        {
            Calls.Add("start");
            StartCoroutine(Routine());
        }
        protected override void FixedUpdate() => Calls.Add("fixed");
        protected override void Update() => Calls.Add("update");
        protected override void LateUpdate() => Calls.Add("late");
        protected override void OnDestroy() => Calls.Add("destroy");

        /// <summary>
        /// The part before the first yield runs inside StartCoroutine, so "routine-first" comes
        /// straight after "start". Each later round waits for the next frame.
        /// </summary>
        private IEnumerator Routine()
        {
            Calls.Add("routine-first");
            while (true)
            {
                yield return null;
                Calls.Add("routine");
            }
        }
    }

    private sealed class PhaseRecorder : EngineSystem
    {
        public override void AfterInput() => Calls.Add("sys-input");
        public override void PhysicsStep(float step) => Calls.Add("sys-physics");
        public override void Animate(float deltaTime) => Calls.Add("sys-animate");
        public override void AfterLateUpdate() => Calls.Add("sys-late");
    }

    [Fact]
    public void Frame_RunsEveryPhaseInTheLoopOrder()
    {
        Calls.Clear();
        EngineSystems.Register(new PhaseRecorder());
        var go = new GameObject("recorder");
        go.AddComponent<Recorder>();
        // Awake and OnEnable run during AddComponent, before any frame.
        Assert.Equal(new[] { "awake", "enable" }, Calls);

        Calls.Clear();
        // 0.02 s is one physics step, so "fixed" and "sys-physics" appear once. Start waits for
        // this first frame and runs ahead of both.
        Step(seconds: 0.02f);
        Assert.Equal(new[] { "sys-input", "start", "routine-first", "fixed", "sys-physics", "update", "sys-animate", "late", "sys-late" }, Calls);

        Calls.Clear();
        Step(seconds: 0.02f);
        // Start is not repeated, and the coroutine resumes between Update and the animation phase.
        Assert.Equal(new[] { "sys-input", "fixed", "sys-physics", "update", "routine", "sys-animate", "late", "sys-late" }, Calls);

        Calls.Clear();
        EngineObject.Destroy(go);
        // Destroy only marks the object; OnDestroy waits for the next frame.
        Assert.DoesNotContain("destroy", Calls);
        Step(seconds: 0.02f);
        // The filter keeps "update" so that its absence is checked too: the object goes after
        // input and gets no further update.
        Assert.Equal(new[] { "sys-input", "destroy" }, Calls.Where(c => c is "sys-input" or "destroy" or "update"));
    }

    private class LateOnly : Component
    {
        public int Lates;

        protected override void LateUpdate() => Lates++;
    }

    // Inherits its hooks: it must tick as its base does.
    private sealed class LateOnlyChild : LateOnly
    {
    }

    private abstract class StepsBase : Component
    {
        public int Steps;

        protected override void FixedUpdate() => Steps++;
    }

    // Overrides again below an override, and hides a same-named method that the engine never calls.
    private sealed class StepsChild : StepsBase
    {
        public int Updates;

        protected override void FixedUpdate()
        {
            base.FixedUpdate();
            Steps += 10;
        }

        /// <summary>
        /// Hides the base hook instead of overriding it, so a call through Component does not land
        /// here.
        /// </summary>
        public new void Update() => Updates++;
    }

    [Fact]
    public void Hooks_TickWhereATypeOrItsBaseOverridesThem()
    {
        var go = new GameObject("hooks");
        var late = go.AddComponent<LateOnlyChild>();
        var steps = go.AddComponent<StepsChild>();
        Step(3, 0.02f);
        Assert.Equal(3, late.Lates);
        // Three frames of 0.02 s take three steps, each adding 1 in the base and 10 in the child.
        Assert.Equal(33, steps.Steps);
        Assert.Equal(0, steps.Updates);
    }

    [Fact]
    public void LongFrame_AtDoubleSpeed_TakesNoMoreThanTheCapAndDropsTheRest()
    {
        Calls.Clear();
        new GameObject("recorder").AddComponent<Recorder>();
        // Too short for a physics step, but enough to get Start out of the way before counting.
        Step(seconds: 0.001f);
        Time.TimeScale = 2f;
        Calls.Clear();

        // Half a second of real time is held to the longest frame, 0.1 s, which is 0.2 s of game time: ten steps owed.
        Step(seconds: 0.5f);
        Assert.Equal(GameLoop.MaxStepsPerFrame, Calls.Count(c => c == "fixed"));

        // What was owed beyond the cap is dropped bar one step: 0.02 s left plus 0.03 s of this frame is two steps.
        Calls.Clear();
        Step(seconds: 0.015f);
        Assert.Equal(2, Calls.Count(c => c == "fixed"));
    }

    /// <summary>
    /// Two frames of 0.02 s make 0.04 s of real time. At scale 0.5 that is 0.02 s of game time, one
    /// step; at 2 it is 0.08 s, four steps.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 2)]
    [InlineData(2f, 4)]
    public void PhysicsSteps_FollowGameTime(float timeScale, int stepsIn40Ms)
    {
        Calls.Clear();
        new GameObject("recorder").AddComponent<Recorder>();
        Step(seconds: 0.001f);
        Time.TimeScale = timeScale;
        Calls.Clear();
        Step(2, 0.02f);
        Assert.Equal(stepsIn40Ms, Calls.Count(c => c == "fixed"));
        // Update runs once a frame whatever the scale, even with game time stopped.
        Assert.Equal(2, Calls.Count(c => c == "update"));
    }
}
