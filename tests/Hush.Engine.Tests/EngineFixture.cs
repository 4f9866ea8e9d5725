using Hush.Engine.Core;
using Hush.Engine.Platform;

namespace Hush.Engine.Tests;

/// <summary>A fresh world on a headless platform, stepped at 60 frames per second of fake time.</summary>
public class EngineFixture
{
    protected const float Frame = 1f / 60f;

    protected EngineFixture()
    {
        Log.Print = false;
        Log.Clear();
        Platform = new HeadlessPlatform();
        Loop = new GameLoop(Platform);
    }

    protected HeadlessPlatform Platform { get; }

    protected GameLoop Loop { get; }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    protected void Step(int frames = 1, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++)
            Loop.Tick(seconds);
    }
}
