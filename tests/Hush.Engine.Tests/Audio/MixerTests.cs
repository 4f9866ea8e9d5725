/*
 * Plays sine tones through the mixer and measures what comes out, so volume, looping, pausing,
 * panning and filtering are checked on the samples themselves. Most tests set up an AudioSource,
 * advance the loop with Run, and read the captured interleaved stereo through AudioAnalysis. The
 * low-pass test instead drives a device of its own by hand and leaves the loop still, so the
 * shared capture receives only that device's output. xUnit builds a new instance per test, so each
 * starts with an empty capture.
 */
using System.Numerics;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using static Hush.Engine.Tests.Audio.AudioAnalysis;

namespace Hush.Engine.Tests.Audio;

/// <summary>The game's own mix, heard: sources and listener in a loop whose device mixes into a capture.</summary>
public sealed class MixerTests
{
    private const float Frame = 1f / 60f;
    private readonly MixCapture _capture = new();
    private readonly GameLoop _loop;

    public MixerTests()
    {
        _loop = new GameLoop(new HeadlessPlatform());
        EngineSystems.Register(new AudioSystem(new MixingAudioDevice(new Mixer(), _capture)));
    }

    // A tone at the synthesiser's rate, so that every play is resampled to the mix's rate.
    private static AudioClip Tone(string name, float hz, float seconds, float amplitude = 0.5f)
    {
        const int rate = 44100;
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / rate);
        return new AudioClip(name, samples, rate);
    }

    private AudioSource Source(Vector3 position = default, float spatialBlend = 0f)
    {
        var source = new GameObject("source").AddComponent<AudioSource>();
        source.Transform.Position = position;
        source.SpatialBlend = spatialBlend;
        return source;
    }

    private void Run(float seconds)
    {
        // Rounds to whole frames, as 0.2 s over a frame may come out just under 12 and a plain
        // cast would drop one.
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
            _loop.Tick(Frame);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    public void OneShot_SoundsForItsLengthAtItsVolume_ThenStops(float volume)
    {
        var source = Source();
        source.Volume = volume;
        source.PlayOneShot(Tone("tone", 440f, 0.5f));
        Run(1f);

        var levels = RmsPerWindow(_capture.Samples, 0.05f);
        // A 0.5 sine has an RMS of 0.354; centred, each ear gets the centre's share of it.
        var expected = Db(0.5 / Math.Sqrt(2) * Mixer.CentreLevel * volume);
        // The tone fills ten windows of 0.05 s; one more or less is allowed because its start need
        // not fall on a window's edge. Window 3, from 0.15 to 0.2 s, lies well inside it.
        var sounding = levels.Count(l => l > expected - 1f);
        Assert.InRange(sounding, 9, 11);
        Assert.Equal(expected, levels[3], 0.3f);
        Assert.True(levels[^1] < -90f, $"still {levels[^1]} dB after the clip ended");
    }

    [Fact]
    public void Loop_WrapsWithoutAGapOrAStep()
    {
        var source = Source();
        // 0.1 s of 440 Hz is 44 whole periods: a seamless loop.
        source.Clip = Tone("hum", 440f, 0.1f);
        source.Loop = true;
        source.Play();
        Run(1.2f);

        // Skips the first 0.1 s, times 2 for the two channels. A 0.02 s window holds 8.8 periods,
        // so even a perfect tone varies slightly; a gap at a wrap would show as a larger drop.
        var levels = RmsPerWindow(_capture.Samples[(Mixer.SampleRate / 10 * 2)..], 0.02f);
        Assert.True(levels.Max() - levels.Min() < 0.2f, $"the loop's level wanders from {levels.Min()} to {levels.Max()} dB");
    }

    [Fact]
    public void Pause_HoldsTheVoiceWhereItIs_AndItGoesOnAfter()
    {
        var source = Source();
        source.PlayOneShot(Tone("tone", 440f, 0.5f));
        Run(0.2f);
        source.Pause();
        Run(0.5f);
        source.UnPause();
        Run(0.6f);

        var levels = RmsPerWindow(_capture.Samples, 0.05f);
        // Four windows sound before the pause and six after it, ten in all. Had the voice run on
        // while paused there would be about four, and had it started over about fourteen.
        var sounding = levels.Count(l => l > -20f);
        Assert.InRange(sounding, 9, 11);
        Assert.True(levels[8] < -90f && levels[12] < -90f, "the paused stretch is not silent");
    }

    [Theory]
    [InlineData(-6f, 10f)]
    [InlineData(0f, 0f)]
    [InlineData(6f, -10f)]
    public void SpatialSource_IsLouderInTheEarOnItsSide(float x, float balance)
    {
        new GameObject("ears").AddComponent<AudioListener>();
        Source(new Vector3(x, 0f, 2f), spatialBlend: 1f).PlayOneShot(Tone("tone", 440f, 0.5f));
        Run(0.4f);

        var heard = Balance(_capture.Samples);
        // The row's balance is a least size with a sign, not an exact value: at x = -6 the left
        // ear must lead by more than 10 dB. Zero means level to within 0.1 dB.
        if (balance == 0f)
            Assert.Equal(0f, heard, 0.1f);
        else
            Assert.True(Math.Sign(heard) == Math.Sign(balance) && Math.Abs(heard) > Math.Abs(balance), $"balance {heard} dB");
    }

    // A low-pass takes the high notes and leaves the low ones.
    [Theory]
    [InlineData(6000f, 500f, -100f, -15f)]
    [InlineData(100f, 500f, -1f, 0.1f)]
    [InlineData(6000f, Mixer.OpenCutoff, -0.1f, 0.1f)]
    public void LowPass_TakesTheTopOffAVoice(float hz, float cutoff, float least, float most)
    {
        var device = new MixingAudioDevice(new Mixer(), _capture);
        var clip = Tone("tone", hz, 1f);
        device.Play(1, clip, loop: false, gain: 1f, pan: 0f);
        device.Update();
        device.Advance(Mixer.SampleRate / 2);
        var open = Rms(_capture.Samples[(Mixer.SampleRate / 10 * 2)..]);

        // The clip lasts 1 s and only half has played, so voice 1 would otherwise sound on into
        // the filtered measurement.
        device.Stop(1);
        device.Play(2, clip, loop: false, gain: 1f, pan: 0f);
        device.SetLowPass(2, cutoff);
        device.Update();
        var mark = _capture.Mark;
        device.Advance(Mixer.SampleRate / 2);
        var filtered = Rms(_capture.Since(mark)[(Mixer.SampleRate / 10 * 2)..]);

        Assert.InRange(Db(filtered) - Db(open), least, most);
    }
}
