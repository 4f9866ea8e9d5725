/*
 * Builds a game loop on a headless platform and registers an audio system that plays into a
 * recording device. A test makes clips and sources here, advances time with Loop.Tick or Run, then
 * reads the resulting voices from Device.
 */
using System.Numerics;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Xunit;

namespace Hush.Engine.Tests.Audio;

/// <summary>A headless loop whose audio goes to a recording device, with helpers to make clips and sources.</summary>
internal sealed class AudioFixture
{
    public const float Frame = 1f / 60f;

    public AudioFixture()
    {
        Loop = new GameLoop(new HeadlessPlatform());
        Device = new RecordingAudioDevice();
        EngineSystems.Register(new AudioSystem(Device));
    }

    public GameLoop Loop { get; }

    public RecordingAudioDevice Device { get; }

    /// <summary>
    /// The length in samples is seconds times the rate of 1000, so 0.5 s gives 500 zero samples.
    /// </summary>
    public static AudioClip Clip(string name, float seconds = 1f) =>
        new(name, new float[(int)(seconds * 1000)], 1000);

    public AudioSource Source(string name, Vector3 position = default, float spatialBlend = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.SpatialBlend = spatialBlend;
        return source;
    }

    public AudioListener Listener(Vector3 position = default)
    {
        var go = new GameObject("ears");
        go.Transform.Position = position;
        return go.AddComponent<AudioListener>();
    }

    public void Run(float seconds)
    {
        // Rounds up so a partial frame still counts: 0.025 s is one and a half frames and runs
        // two.
        var frames = (int)MathF.Ceiling(seconds / Frame);
        for (var i = 0; i < frames; i++)
            Loop.Tick(Frame);
    }

    /// <summary>
    /// Fails unless the clip has exactly one live voice.
    /// </summary>
    public float LiveGain(string clip) => Assert.Single(Device.LiveOf(clip)).Gain;
}
