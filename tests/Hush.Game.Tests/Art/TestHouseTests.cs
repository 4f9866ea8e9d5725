/*
 * Builds the test house and its figures on a headless game loop, constructed first in each test
 * for its effect on the engine's static state, then checks scene totals, motion events and the
 * digit range.
 */
using Hush.Content.Art;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Engine.Rendering;
using Xunit;

namespace Hush.Game.Tests.Art;

public class TestHouseTests
{
    [Fact]
    public void House_MergesIntoAFewDozenBatches_AndHasItsCameraAndBulbs()
    {
        _ = new GameLoop(new HeadlessPlatform());

        TestHouse.Build();

        var system = RenderSystem.Instance;
        Assert.InRange(system.StaticBatches.Count, 10, 60);
        Assert.NotNull(Camera.Main);
        Assert.True(system.Lights.Count >= 8);
    }

    [Theory]
    [InlineData("Maniac", "Look", "WaitLookAroundCallback")]
    [InlineData("Eliza", "StandUp", "StandUpCallBack")]
    public void Figures_EndTheirMotionsWithTheEventsTheGameWaitsFor(string figure, string state, string method)
    {
        _ = new GameLoop(new HeadlessPlatform());
        TestHouse.Build();

        var animator = GameObject.Find(figure)!.GetComponent<Animator>()!;
        var motion = animator.Controller!.Find(state)!;

        // Single fails when the event is missing and also when it occurs twice. The check after it
        // puts the event within a millisecond of the motion's end.
        var last = Assert.Single(motion.Events, e => e.MethodName == method);
        Assert.Equal(motion.Length, last.Time, 0.001f);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void Digit_OutsideZeroToNine_IsRefused(int digit)
    {
        _ = new GameLoop(new HeadlessPlatform());

        Assert.Throws<ArgumentOutOfRangeException>(() => Figures.Digit(new GameObject("Wall").Transform, digit));
    }
}
