using System.Diagnostics;
using System.Numerics;
using Hush.Content;
using Hush.Content.Art;
using Hush.Engine.Core;
using Hush.Engine.Platform;

namespace Hush.Bench;

/// <summary>
/// Headless frames of the house scene from a fixed seed over a fixed window of frames, so two runs time the same
/// play: every component, routine, physics step and sound update, no drawing.
/// </summary>
public static class HouseTick
{
    /// <summary>Frames run before timing starts: start steps, the first routines and the navigation map settle.</summary>
    public const int SettleFrames = 1200;

    /// <summary>The timed window: this many rounds of <see cref="FramesPerRound"/> frames.</summary>
    public const int Rounds = 25, FramesPerRound = 120;

    /// <summary>The seed of every run.</summary>
    public const int Seed = 11;

    /// <summary>The median seconds per frame over the rounds, and the bytes allocated per frame.</summary>
    public readonly record struct Figures(double MedianSeconds, double AllocatedBytes);

    /// <summary>How long the house is played, once per process, before anything is timed.</summary>
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(4);

    private static bool _warm;

    /// <summary>Loads the house (with <paramref name="extraStaticBoxes"/> still boxes beside it) and times the window.</summary>
    public static Figures Measure(int extraStaticBoxes)
    {
        WarmUp();
        var loop = Load(extraStaticBoxes);
        for (var i = 0; i < SettleFrames; i++)
            loop.Tick(1f / 60f);
        var times = new double[Rounds];
        long allocated = 0;
        for (var r = 0; r < Rounds; r++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < FramesPerRound; i++)
                loop.Tick(1f / 60f);
            times[r] = Stopwatch.GetElapsedTime(start).TotalSeconds / FramesPerRound;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(times);
        return new Figures(times[Rounds / 2], (double)allocated / (Rounds * FramesPerRound));
    }

    /// <summary>
    /// Plays the house with the static field for a few seconds, so the frame's code has been compiled at its final
    /// tier before the first timing: otherwise the first house timed in a process runs several times slower.
    /// </summary>
    private static void WarmUp()
    {
        if (_warm)
            return;
        _warm = true;
        var loop = Load(1000);
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < WarmUpTime)
            loop.Tick(1f / 60f);
    }

    private static GameLoop Load(int extraStaticBoxes)
    {
        var loop = new GameLoop(new HeadlessPlatform(), Seed);
        Scenes.RegisterAll();
        loop.LoadFirstScene(SceneIndex.Game);
        if (extraStaticBoxes > 0)
            AddStaticField(extraStaticBoxes);
        return loop;
    }

    /// <summary>Crates in rows on a yard beside the house: textured, solid, never moving, with no behaviour.</summary>
    private static void AddStaticField(int count)
    {
        var kit = new HouseKit(new GameObject("static field").Transform);
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3(300f + i % side * 2f, 0.5f, i / side * 2f);
            kit.Box("Crate", at, Vector3.One, i % 2 == 0 ? Palette.DarkWood : Palette.Concrete);
        }
    }
}
