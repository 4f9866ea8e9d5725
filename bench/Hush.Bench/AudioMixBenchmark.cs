using Hush.Engine.Audio;

namespace Hush.Bench;

/// <summary>
/// One second of the game's mix with 64 voices sounding (resampled, panned, half of them low-passed), rendered in
/// the blocks a sound card asks for: the median is the processor time a second of audio costs.
/// </summary>
public sealed class AudioMixBenchmark : IBenchmark
{
    private const int Voices = 64;
    private const int Block = 960;
    private readonly float[] _block = new float[Block * 2];
    private MixingAudioDevice? _device;

    public string Name => "audio-mix";

    public string Description => $"one second of audio mixed from {Voices} voices (44.1 kHz clips to 48 kHz stereo, panned, half low-passed)";

    public void Setup()
    {
        var rng = new Random(7);
        var samples = new float[44100];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)(rng.NextDouble() * 2 - 1) * 0.2f;
        var clip = new AudioClip("noise", samples, 44100);
        _device = new MixingAudioDevice(new Mixer());
        for (var v = 1; v <= Voices; v++)
        {
            _device.Play(v, clip, loop: true, gain: 0.3f, pan: v % 5 * 0.4f - 0.8f);
            if (v % 2 == 0)
                _device.SetLowPass(v, 300f + 40f * v);
        }
        _device.Update();
    }

    public void Run()
    {
        for (var done = 0; done < Mixer.SampleRate; done += Block)
            _device!.Mixer.Render(_block);
    }

    public void Teardown() => _device = null;
}
