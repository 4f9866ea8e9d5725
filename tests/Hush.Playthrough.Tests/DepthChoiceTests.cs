using Hush.Raylib.Rendering;
using Xunit;

namespace Hush.Playthrough.Tests;

public sealed class DepthChoiceTests
{
    // Frames drawn as the choice says, each costing what its way costs (plus a hitch now and then), and what it keeps.
    private static (DepthChoice Choice, int TrialFrames) Run(float withMs, float withoutMs, int frames, int hitchEvery = 0)
    {
        var choice = new DepthChoice();
        var trial = 0;
        for (var i = 0; i < frames; i++)
        {
            var prepass = choice.Prepass;
            if (choice.Trying)
                trial++;
            var cost = (prepass ? withMs : withoutMs) / 1000f;
            if (hitchEvery > 0 && i % hitchEvery == 0)
                cost = 0.2f;
            choice.Report(cost, prepass);
        }
        return (choice, trial);
    }

    [Theory]
    [InlineData(56f, 65f, true)] // a room drawn over its own furniture: the pre-pass pays
    [InlineData(17f, 13f, false)] // little hidden: a second pass over every surface is the cost
    [InlineData(20f, 20.4f, true)]
    [InlineData(20f, 19.6f, true)] // a near tie keeps the pre-pass
    [InlineData(20f, 18.6f, false)]
    public void KeepsTheCheaperWay_AfterOneShortTrial(float withMs, float withoutMs, bool expected)
    {
        var (choice, trialFrames) = Run(withMs, withoutMs, 200, hitchEvery: 7);

        Assert.False(choice.Trying);
        Assert.Equal(expected, choice.Prepass);
        // Each way is measured in runs whose first frame is left out, so a trial takes a few frames more than both.
        Assert.InRange(trialFrames, 2 * DepthChoice.TrialFrames, 3 * DepthChoice.TrialFrames);
    }

    [Fact]
    public void TriesAgainAfterHolding_AndFollowsAViewThatChanged()
    {
        var choice = new DepthChoice();
        var withMs = 10f;
        for (var i = 0; i < 2000; i++)
        {
            // The view turns from one where the pre-pass loses to one where it wins.
            if (i == 500)
                withMs = 30f;
            var prepass = choice.Prepass;
            choice.Report((prepass ? withMs : 20f) / 1000f, prepass);
            if (i == 499)
                Assert.True(choice.Prepass);
        }

        Assert.False(choice.Prepass);
    }

    [Fact]
    public void FramesDrawnTheOtherWay_AreNotCounted()
    {
        var choice = new DepthChoice();
        // A renderer that cannot lay depth down first reports every frame without it: the trial never ends on them.
        for (var i = 0; i < 500; i++)
            choice.Report(0.01f, prepass: false);

        Assert.True(choice.Trying);
    }
}
