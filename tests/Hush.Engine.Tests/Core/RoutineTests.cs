/*
 * Checks when coroutine steps and delayed calls run on a component, what their waits measure, and
 * what ends them. Tests take a host from MakeHost, start an iterator or a named call on it, and
 * push fake time forward with Step. The iterators and callbacks raise the host's Count as they go,
 * so that number tells how many steps ran. Stopping and hiding are tried both from outside a
 * routine and from within its own running step.
 */
using System.Collections;
using Hush.Engine.Core;

namespace Hush.Engine.Tests.Core;

public class RoutineTests : EngineFixture
{
    /// <summary>
    /// Invoke looks methods up by name, so the tests pass nameof. Called counts a single call,
    /// while Again also arms itself for the next one with the Period the test has set.
    /// </summary>
    private sealed class Host : Component
    {
        public int Count;
        public float Period;

        public void Called() => Count++;

        public void Again()
        {
            Count++;
            Invoke(nameof(Again), Period);
        }
    }

    /// <summary>
    /// Count is raised once before the wait and once after it, so a host with one such routine
    /// reads 1 while waiting and 2 when it is done. A null wait lasts only until a later frame.
    /// </summary>
    private static IEnumerator CountAfter(Host host, object wait)
    {
        host.Count++;
        yield return wait;
        host.Count++;
    }

    /// <summary>
    /// One frame is run before the host is handed out, so the frames a test counts do not include
    /// the one in which the object was new.
    /// </summary>
    private Host MakeHost()
    {
        var host = new GameObject("host").AddComponent<Host>();
        Step();
        return host;
    }

    [Fact]
    public void StartCoroutine_RunsTheFirstStepAtOnce()
    {
        var host = MakeHost();
        host.StartCoroutine(CountAfter(host, new WaitSeconds(1f)));
        Assert.Equal(1, host.Count);
    }

    /// <summary>
    /// Sixty frames of 1/60 s make one second, twice the wait. At scale zero no game time passes,
    /// so the WaitSeconds routine stays at 1, while the real-time wait still ends and gives 2.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 2)]
    [InlineData(true, 0f, 1)]
    [InlineData(false, 1f, 2)]
    [InlineData(false, 0f, 2)]
    public void Waits_GameTimeStopsAtScaleZeroRealTimeDoesNot(bool gameTime, float timeScale, int expected)
    {
        var host = MakeHost();
        Time.TimeScale = timeScale;
        host.StartCoroutine(CountAfter(host, gameTime ? new WaitSeconds(0.5f) : new WaitRealSeconds(0.5f)));
        Step(60);
        Assert.Equal(expected, host.Count);
    }

    /// <summary>
    /// The stopped routine has already counted once at its start and the other one counts twice, so
    /// 1 + 2 = 3. A total of 4 would mean the stop had no effect.
    /// </summary>
    [Fact]
    public void StopCoroutine_EndsItAndOthersGoOn()
    {
        var host = MakeHost();
        var first = host.StartCoroutine(CountAfter(host, null!));
        host.StartCoroutine(CountAfter(host, null!));
        host.StopCoroutine(first);
        Step(2);
        Assert.Equal(3, host.Count);
        Assert.True(first.IsDone);
    }

    /// <summary>
    /// Stops the routine that is running this very step. With end true the iterator finishes in the
    /// same step; with end false it yields after being stopped, and the last increment must not be
    /// reached.
    /// </summary>
    private static IEnumerator StopAllThen(Host host, bool end)
    {
        host.Count++;
        host.StopAllCoroutines();
        if (end)
            yield break;
        yield return null;
        host.Count++;
    }

    /// <summary>
    /// The expected 3 is one count each from CountAfter, from StopAllThen run inside
    /// StartCoroutine, and from StopAllThen run by Later. Later is started after the first stop, so
    /// only its own stop ends it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Routine_ThatStopsItselfInAStep_EndsQuietly_AtStartAndLater(bool end)
    {
        var host = MakeHost();
        var other = host.StartCoroutine(CountAfter(host, null!));
        var self = host.StartCoroutine(StopAllThen(host, end));
        host.StartCoroutine(Later(host, end));
        Step(3);
        Assert.True(self.IsDone);
        Assert.True(other.IsDone);
        Assert.Equal(3, host.Count);
    }

    /// <summary>
    /// Yields a nested iterator after one frame, so the stop happens during a scheduler step and
    /// not inside StartCoroutine.
    /// </summary>
    private static IEnumerator Later(Host host, bool end)
    {
        yield return null;
        yield return StopAllThen(host, end);
    }

    [Fact]
    public void Routine_OfAnObjectHiddenAndShownAgain_StaysEnded()
    {
        var host = MakeHost();
        var routine = host.StartCoroutine(CountAfter(host, new WaitSeconds(0.1f)));
        host.GameObject.SetActive(false);
        host.GameObject.SetActive(true);
        // Thirty frames are half a second, well past the 0.1 s wait, so a routine revived by
        // showing the object would have counted again.
        Step(30);
        Assert.Equal(1, host.Count);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// Hiding the object ends its routines, and here the iterator also runs out in the same step,
    /// so both endings meet.
    /// </summary>
    private static IEnumerator HideAtTheEnd(Host host, object wait)
    {
        yield return wait;
        host.Count++;
        host.GameObject.SetActive(false);
    }

    [Fact]
    public void Routine_WhoseLastStepHidesItsObject_EndsCleanly()
    {
        var host = MakeHost();
        host.StartCoroutine(HideAtTheEnd(host, new WaitSeconds(0.1f)));
        Step(20);
        Assert.Equal(1, host.Count);
        Assert.False(host.GameObject.ActiveSelf);
        // The scheduler goes on with other routines afterwards.
        var other = MakeHost();
        other.StartCoroutine(CountAfter(other, null!));
        Step(2);
        Assert.Equal(2, other.Count);
    }

    [Fact]
    public void Routine_EndsWhenItsObjectIsHidden()
    {
        var host = MakeHost();
        host.StartCoroutine(CountAfter(host, null!));
        host.GameObject.SetActive(false);
        Step(2);
        Assert.Equal(1, host.Count);
    }

    [Fact]
    public void Invoke_CallsAfterGameTimeAndNotWhileStopped()
    {
        var host = MakeHost();
        host.Invoke(nameof(Host.Called), 0.5f);
        Time.TimeScale = 0f;
        Step(60);
        Assert.Equal(0, host.Count);
        Assert.True(host.IsInvoking(nameof(Host.Called)));
        Time.TimeScale = 1f;
        // 25 frames give about 0.42 s of game time, short of the 0.5 s delay, and 10 more bring it
        // to about 0.58 s. The second spent at scale zero counts for nothing.
        Step(25);
        Assert.Equal(0, host.Count);
        Step(10);
        Assert.Equal(1, host.Count);
        Assert.False(host.IsInvoking(nameof(Host.Called)));
    }

    [Theory]
    // Re-armed from inside its own call, a call waits for the next frame at the earliest: once a period, never a loop.
    [InlineData(0f, 30, 30)]
    [InlineData(0.1f, 60, 10)]
    [InlineData(0.25f, 120, 8)]
    public void Invoke_ReArmedFromItsOwnCall_RunsOncePerPeriod(float period, int frames, int expected)
    {
        var host = MakeHost();
        host.Period = period;
        host.Invoke(nameof(Host.Again), period);
        // Frames a little longer than 1/60 s, so a period is a whole number of frames whatever the rounding.
        Step(frames, 1f / 59f);
        // With frames of 1/59 s, five make 0.085 s and six 0.102 s, so a 0.1 s period takes six
        // frames and 60 frames hold 10 calls. A 0.25 s period takes 15 frames, which gives 8 calls
        // in 120.
        Assert.Equal(expected, host.Count);
        Assert.True(host.IsInvoking(nameof(Host.Again)));
    }

    [Fact]
    public void Invoke_OfAMissingMethod_NamesIt()
    {
        var host = MakeHost();
        // The error comes from Invoke itself, with no frame run, and not when the delay is over.
        var error = Assert.Throws<MissingMethodException>(() => host.Invoke("NoSuchThing", 1f));
        Assert.Contains("NoSuchThing", error.Message);
    }
}
