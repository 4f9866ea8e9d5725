using Hush.Raylib.Rendering;
using Xunit;

namespace Hush.Playthrough.Tests;

public sealed class AdaptiveScaleTests
{
    private const float Budget = 1f / 60f;

    // A machine whose frame costs a fixed part plus a part that follows the shaded pixels (the square of the scale).
    private static float Cost(float fixedMs, float fullPixelsMs, float scale) => (fixedMs + fullPixelsMs * scale * scale) / 1000f;

    private static (AdaptiveScale Scale, int ChangesInLastHalf) Run(Func<int, float, float> frameSeconds, int frames)
    {
        var adaptive = new AdaptiveScale { BudgetSeconds = Budget };
        var changes = 0;
        for (var i = 0; i < frames; i++)
        {
            if (adaptive.Report(frameSeconds(i, adaptive.Scale)) && i >= frames / 2)
                changes++;
        }
        return (adaptive, changes);
    }

    [Theory]
    [InlineData(4f, 10f, 1f)] // fits at full size: stays there
    [InlineData(4f, 20f, 0.75f)] // 5/6 would cost 17.9 ms
    [InlineData(8f, 15f, 0.75f)]
    [InlineData(2f, 30f, 2f / 3f)]
    [InlineData(2f, 200f, 0.5f)] // far too slow: half size and no lower
    [InlineData(20f, 5f, 0.5f)] // over budget whatever the size: half size, and it stops there
    public void SteadyLoad_SettlesOnTheLargestStepThatFits_AndStaysThere(float fixedMs, float fullPixelsMs, float expected)
    {
        var (adaptive, changes) = Run((_, s) => Cost(fixedMs, fullPixelsMs, s), 3000);

        Assert.Equal(expected, adaptive.Scale, 4);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void NoisyFramesAtTheEdge_DoNotPumpTheScale()
    {
        var random = new Random(7);
        // Around 15-16 ms at full size: some frames over, most under, as a busy machine gives them.
        var (adaptive, changes) = Run((_, s) => Cost(3f, 12.5f, s) + (float)(random.NextDouble() * 0.003 - 0.0015), 6000);

        Assert.True(changes <= 1, $"{changes} changes in the last 3000 frames");
        Assert.True(adaptive.Scale >= 11f / 12f);
    }

    [Fact]
    public void OccasionalHitches_LeaveFullSizeAlone()
    {
        // A 120 ms frame every second (a collection, a file read) among 10 ms frames.
        var (adaptive, _) = Run((i, _) => i % 60 == 0 ? 0.12f : 0.010f, 3000);

        Assert.Equal(1f, adaptive.Scale);
    }

    [Fact]
    public void AfterAHeavyStretch_ItClimbsBackToFullSize()
    {
        // A heavy room for 10 s, then a light one.
        var (adaptive, _) = Run((i, s) => i < 600 ? Cost(2f, 40f, s) : Cost(2f, 8f, s), 2400);

        Assert.Equal(1f, adaptive.Scale);
    }

    [Fact]
    public void AStepUpThatKeepsFailing_IsTriedLessAndLessOften()
    {
        // A cliff the pixel model cannot foresee: full size costs twice what 11/12 does.
        var adaptive = new AdaptiveScale { BudgetSeconds = Budget };
        var ups = new List<int>();
        var last = adaptive.Scale;
        for (var i = 0; i < 8000; i++)
        {
            adaptive.Report(adaptive.Scale >= 1f ? 0.020f : 0.0095f);
            if (adaptive.Scale >= 1f && last < 1f)
                ups.Add(i);
            last = adaptive.Scale;
        }

        var tries = $"tries at {string.Join(", ", ups)}";
        Assert.True(ups.Count >= 3, tries);
        // Never back to trying quickly once it has learnt, and in the end far sparser than at first.
        for (var k = 2; k < ups.Count; k++)
            Assert.True(ups[k] - ups[k - 1] >= 0.75 * (ups[k - 1] - ups[k - 2]), tries);
        Assert.True(ups[^1] - ups[^2] > 4 * (ups[1] - ups[0]), tries);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.01f)]
    [InlineData(float.PositiveInfinity)]
    public void NonsenseTimes_AreIgnored(float seconds)
    {
        var (adaptive, _) = Run((_, _) => seconds, 500);

        Assert.Equal(1f, adaptive.Scale);
    }
}
