using Hush.Content;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Platform;

namespace Hush.Bench;

/// <summary>One headless frame of the house scene: every component, routine, physics step and sound update, no drawing.</summary>
public sealed class HouseTickBenchmark : IBenchmark
{
    private GameLoop? _loop;

    public string Name => "tick-house";

    public string Description => "one headless frame of the house scene (all but drawing)";

    public void Setup()
    {
        _loop = new GameLoop(new HeadlessPlatform());
        EngineSystems.Register(new AudioSystem(new SilentAudioDevice()));
        Scenes.RegisterAll();
        _loop.LoadFirstScene(SceneIndex.Game);
        // Let start steps, the first routines and the navigation map settle before measuring.
        for (var i = 0; i < 1200; i++)
            _loop.Tick(1f / 60f);
    }

    public void Run() => _loop!.Tick(1f / 60f);

    public void Teardown() => _loop = null;
}
