/*
 * Times one tick of a silent, windowless scene of 64 looping spatial sources. Setup must come
 * before Run, which indexes the source list and ticks the loop that Setup creates. Teardown drops
 * both, so another Setup starts with an empty list.
 */
using System.Numerics;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Platform;

namespace Hush.Bench;

/// <summary>A headless frame with many spatial sources playing loops and overlapping one-shots, as in a busy house.</summary>
public sealed class AudioFrameBenchmark : IBenchmark
{
    private const int Sources = 64;
    private readonly AudioClip _loop = new("loop", new float[44100], 44100);
    /// <summary>
    /// Lasts 0.1 s, six frames at 60 a second, so one started per frame keeps about six sounding.
    /// </summary>
    private readonly AudioClip _shot = new("shot", new float[4410], 44100);
    private readonly List<AudioSource> _sources = new();
    private GameLoop? _game;
    private int _frame;

    public string Name => "audio-frame";

    public string Description => $"one headless frame with {Sources} spatial sources, loops and one-shots, moving listener";

    public void Setup()
    {
        _game = new GameLoop(new HeadlessPlatform());
        EngineSystems.Register(new AudioSystem(new SilentAudioDevice()));
        new GameObject("ears").AddComponent<AudioListener>();
        for (var i = 0; i < Sources; i++)
        {
            var go = new GameObject($"source {i}");
            go.Transform.Position = new Vector3(i % 8 * 3f, 0f, i / 8 * 3f);
            var source = go.AddComponent<AudioSource>();
            source.SpatialBlend = 1f;
            source.Clip = _loop;
            source.Loop = true;
            source.Play();
            _sources.Add(source);
        }
        for (var i = 0; i < 30; i++)
            Run();
    }

    public void Run()
    {
        _frame++;
        // A few steps a frame, so voices come and go as they do with footsteps.
        _sources[_frame % Sources].PlayOneShot(_shot);
        // 7 shares no factor with 64, so 64 frames move every source once: frame 10 shoots from
        // source 10 and moves source 6.
        _sources[(_frame * 7) % Sources].Transform.Position += new Vector3(0.01f, 0f, 0f);
        _game!.Tick(1f / 60f);
    }

    public void Teardown()
    {
        _sources.Clear();
        _game = null;
    }
}
