using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Platform;

namespace Hush.Game.Tests.World;

/// <summary>
/// A fresh loop with sound going to a recording device. Objects are made inside <see cref="Build"/>, as a scene
/// is: every creation step runs once the whole fixture stands, with the fields already set.
/// </summary>
public class WorldFixture
{
    private const int FixtureScene = 90;

    protected WorldFixture(int seed = 7)
    {
        Log.Print = false;
        Log.Clear();
        Loop = new GameLoop(new HeadlessPlatform(), seed);
        Sound = new RecordingAudioDevice();
        EngineSystems.Register(new AudioSystem(Sound));
    }

    protected GameLoop Loop { get; }

    protected RecordingAudioDevice Sound { get; }

    /// <summary>Builds objects as a scene load does, then runs one frame so start steps have run.</summary>
    protected void Build(Action build)
    {
        SceneManager.Register(FixtureScene, "fixture", build);
        Loop.LoadFirstScene(FixtureScene);
        Loop.Tick(Time.FixedDeltaTime);
    }

    /// <summary>Runs frames of one physics step each for about <paramref name="seconds"/> of game time.</summary>
    protected void Run(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Time.FixedDeltaTime - 0.001f);
        for (var i = 0; i < frames; i++)
            Loop.Tick(Time.FixedDeltaTime);
    }

    /// <summary>Log lines written so far that contain <paramref name="text"/>.</summary>
    protected static int LogLines(string text) => Log.Lines.Count(l => l.Contains(text, StringComparison.Ordinal));
}
