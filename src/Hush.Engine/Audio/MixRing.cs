namespace Hush.Engine.Audio;

/// <summary>
/// Carries a mix made on the game's thread to the sound card's thread: the game writes each frame's share, the
/// card reads it back in real time. When the game falls behind, the card hears silence; when it runs ahead, the
/// oldest samples are dropped, so the delay stays under a fifth of a second.
/// </summary>
public sealed class MixRing : IMixSink, IMixSource
{
    private readonly float[] _samples = new float[Mixer.SampleRate / 5 * 2];
    private readonly object _gate = new();
    private int _read;
    private int _count;

    /// <inheritdoc/>
    public void Write(ReadOnlySpan<float> stereo)
    {
        lock (_gate)
        {
            foreach (var v in stereo)
            {
                if (_count == _samples.Length)
                {
                    _read = (_read + 2) % _samples.Length;
                    _count -= 2;
                }
                _samples[(_read + _count) % _samples.Length] = v;
                _count++;
            }
        }
    }

    /// <inheritdoc/>
    public void Render(Span<float> stereo)
    {
        lock (_gate)
        {
            var i = 0;
            for (; i < stereo.Length && _count > 0; i++)
            {
                stereo[i] = _samples[_read];
                _read = (_read + 1) % _samples.Length;
                _count--;
            }
            stereo[i..].Clear();
        }
    }
}
