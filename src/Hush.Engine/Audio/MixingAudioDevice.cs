using System.Runtime.InteropServices;
using Hush.Engine.Core;

namespace Hush.Engine.Audio;

/// <summary>
/// Plays voices through the game's own <see cref="Mixer"/>. A frame's commands reach the mixer together at the
/// frame's end. With sinks, the device is the mix's clock: each frame it renders as much of the mix as the frame
/// lasted (real time) and hands it to every sink, so a recording follows the game exactly, at any frame rate and
/// with or without a window. Without sinks, whatever plays the mix (the sound card's thread) pulls it.
/// </summary>
public sealed class MixingAudioDevice : IAudioDevice
{
    private const int Chunk = 1024;

    private readonly List<MixCommand> _pending = new(256);
    private readonly IMixSink[] _sinks;
    private readonly float[] _block = new float[Chunk * 2];
    private IDisposable? _output;
    private double _owed;
    private bool _disposed;

    /// <summary>A device over <paramref name="mixer"/> that feeds <paramref name="sinks"/> each frame (none: the mix is pulled).</summary>
    public MixingAudioDevice(Mixer mixer, params IMixSink[] sinks)
    {
        Mixer = mixer;
        _sinks = sinks;
    }

    /// <summary>The mix.</summary>
    public Mixer Mixer { get; }

    /// <summary>Frames of the mix handed to the sinks so far.</summary>
    public long FramesRendered { get; private set; }

    /// <inheritdoc/>
    public bool IsAvailable => true;

    /// <summary>Whatever plays the mix aloud; disposed before the sinks, so nothing pulls the mix while they close.</summary>
    public void PlayThrough(IDisposable output) => _output = output;

    /// <inheritdoc/>
    public void Play(int voice, AudioClip clip, bool loop, float gain, float pan) =>
        _pending.Add(new MixCommand(MixCommandKind.Play, voice, clip, loop, gain, pan, Mixer.OpenCutoff));

    /// <inheritdoc/>
    public void Stop(int voice) => _pending.Add(new MixCommand(MixCommandKind.Stop, voice, null, false, 0f, 0f, 0f));

    /// <inheritdoc/>
    public void Pause(int voice) => _pending.Add(new MixCommand(MixCommandKind.Pause, voice, null, false, 0f, 0f, 0f));

    /// <inheritdoc/>
    public void Resume(int voice) => _pending.Add(new MixCommand(MixCommandKind.Resume, voice, null, false, 0f, 0f, 0f));

    /// <inheritdoc/>
    public void SetGain(int voice, float gain, float pan) =>
        _pending.Add(new MixCommand(MixCommandKind.Gain, voice, null, false, gain, pan, 0f));

    /// <inheritdoc/>
    public void SetLowPass(int voice, float cutoff) =>
        _pending.Add(new MixCommand(MixCommandKind.LowPass, voice, null, false, 0f, 0f, cutoff));

    /// <inheritdoc/>
    public void Update()
    {
        Mixer.Apply(CollectionsMarshal.AsSpan(_pending));
        _pending.Clear();
        if (_sinks.Length == 0)
            return;
        _owed += Time.UnscaledDeltaTime * (double)Mixer.SampleRate;
        var frames = (long)_owed;
        _owed -= frames;
        Advance(frames);
    }

    /// <summary>Renders <paramref name="frames"/> frames of the mix into the sinks.</summary>
    public void Advance(long frames)
    {
        while (frames > 0)
        {
            var n = (int)Math.Min(frames, Chunk);
            var block = _block.AsSpan(0, n * 2);
            Mixer.Render(block);
            foreach (var sink in _sinks)
                sink.Write(block);
            frames -= n;
            FramesRendered += n;
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _output?.Dispose();
        foreach (var sink in _sinks)
            (sink as IDisposable)?.Dispose();
    }
}
