using System.Numerics;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Platform;

namespace Hush.Bench;

/// <summary>
/// A headless frame with many spatial sources playing loops and overlapping one-shots, as in a busy house; in the
/// rooms variant each source stands in a room of its own, a grid of rooms joined by doorways (every other one a
/// door that swings), and the commands go to the game's mixer.
/// </summary>
public sealed class AudioFrameBenchmark(bool inRooms = false) : IBenchmark
{
    private const int Sources = 64;
    private readonly AudioClip _loop = new("loop", new float[44100], 44100);
    private readonly AudioClip _shot = new("shot", new float[4410], 44100);
    private readonly List<AudioSource> _sources = new();
    private GameLoop? _game;
    private int _frame;

    private float _door;

    public string Name => inRooms ? "audio-frame-rooms" : "audio-frame";

    public string Description => inRooms
        ? $"audio-frame with each source in its own room of an 8x8 grid joined by doorways and doors, heard through them, into the mixer"
        : $"one headless frame with {Sources} spatial sources, loops and one-shots, moving listener";

    public void Setup()
    {
        _game = new GameLoop(new HeadlessPlatform());
        EngineSystems.Register(new AudioSystem(inRooms ? new MixingAudioDevice(new Mixer()) : new SilentAudioDevice()));
        if (inRooms)
            Rooms(AudioSystem.Active.Paths);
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
        _sources[(_frame * 7) % Sources].Transform.Position += new Vector3(0.01f, 0f, 0f);
        _door = _frame % 120 < 60 ? 0f : 1f;
        _game!.Tick(1f / 60f);
    }

    // Rooms 3 wide round each source's place, 0.4 apart; a doorway in each shared wall, every other one with a door.
    private void Rooms(SoundPaths paths)
    {
        const float size = 2.8f;
        for (var i = 0; i < Sources; i++)
        {
            var min = new Vector3(i % 8 * 3f - size / 2f, -1f, i / 8 * 3f - size / 2f);
            paths.AddRoom(new Hush.Engine.Rendering.Bounds(min, min + new Vector3(size, 6.5f, size)));
        }
        for (var i = 0; i < Sources; i++)
        {
            var at = new Vector3(i % 8 * 3f, 1f, i / 8 * 3f);
            Func<float>? door = i % 2 == 0 ? () => _door : null;
            if (i % 8 < 7)
                paths.AddOpening(i, i + 1, Hole(at + new Vector3(1.5f, 0f, 0f)), door);
            if (i / 8 < 7)
                paths.AddOpening(i, i + 8, Hole(at + new Vector3(0f, 0f, 1.5f)), door);
        }
    }

    private static Hush.Engine.Rendering.Bounds Hole(Vector3 centre) => new(centre - new Vector3(0.6f, 2f, 0.6f), centre + new Vector3(0.6f, 2f, 0.6f));

    public void Teardown()
    {
        _sources.Clear();
        _game = null;
    }
}
