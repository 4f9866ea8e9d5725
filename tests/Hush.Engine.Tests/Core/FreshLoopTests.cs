/*
 * Checks what building a new GameLoop does to static state, and that a fixed step overrides the
 * platform clock. Random numbers and game resets are shared by the whole process, so each test
 * builds loops one after another and compares what it reads after each.
 */
using Hush.Engine.Core;
using Hush.Engine.Platform;

namespace Hush.Engine.Tests.Core;

public class FreshLoopTests
{
    private static int _resets;

    private static void CountReset() => _resets++;

    /// <summary>
    /// Takes numbers from the shared generator and so moves it on; only draws made right after a
    /// new loop are comparable.
    /// </summary>
    private static float[] Draw(int count)
    {
        var values = new float[count];
        for (var i = 0; i < count; i++)
            values[i] = Rng.Range(0f, 1000f);
        return values;
    }

    [Fact]
    public void NewLoop_RestartsTheRandomNumbersFromItsSeed()
    {
        _ = new GameLoop(new HeadlessPlatform(), seed: 99);
        var first = Draw(8);
        _ = new GameLoop(new HeadlessPlatform(), seed: 99);
        var replay = Draw(8);
        _ = new GameLoop(new HeadlessPlatform(), seed: 100);
        var other = Draw(8);
        _ = new GameLoop(new HeadlessPlatform());
        var unseeded = Draw(8);
        // Built last, because the draw to compare with the unseeded one happens in the asserts
        // below.
        _ = new GameLoop(new HeadlessPlatform(), seed: Rng.DefaultSeed);

        Assert.Equal(first, replay);
        Assert.NotEqual(first, other);
        Assert.Equal(unseeded, Draw(8));
        Assert.Equal(Rng.DefaultSeed, Rng.CurrentSeed);
    }

    [Theory]
    [InlineData(0.25)]
    [InlineData(0.001)]
    public void FixedStep_CountsEveryFrameTheSame_WhateverTheClockSays(double clockStep)
    {
        var platform = new HeadlessPlatform { FrameSeconds = clockStep };
        var loop = new GameLoop(platform) { FixedStep = 1f / 60f };

        loop.Run(maxFrames: 30);

        // The clock reports 0.25 s or 0.001 s a frame, yet 30 frames of 1/60 s come to 0.5 s.
        Assert.Equal(30f / 60f, Time.GameTime, 3);
    }

    [Fact]
    public void NewLoop_RunsEachRegisteredGameResetOnce()
    {
        GameStatics.Register(CountReset);
        GameStatics.Register(CountReset);
        // The counter is static and other tests' loops may have raised it, so only differences are
        // checked.
        var before = _resets;

        _ = new GameLoop(new HeadlessPlatform());
        // Registering the same method twice still runs it once per reset.
        Assert.Equal(before + 1, _resets);
        GameStatics.ResetAll();
        Assert.Equal(before + 2, _resets);
    }
}
