using Hush.Engine.Audio;

namespace Hush.Engine.Tests.Audio;

/// <summary>Numbers a test can hear with: loudness per window, how bright a sound is, and which ear gets more.</summary>
internal static class AudioAnalysis
{
    /// <summary>Decibels of an RMS level (full scale 0 dB); silence is far below anything heard.</summary>
    public static float Db(double rms) => (float)(20 * Math.Log10(rms + 1e-9));

    /// <summary>The RMS of both channels of interleaved stereo.</summary>
    public static double Rms(ReadOnlySpan<float> stereo)
    {
        double sum = 0;
        foreach (var v in stereo)
            sum += v * v;
        return stereo.IsEmpty ? 0 : Math.Sqrt(sum / stereo.Length);
    }

    /// <summary>The RMS in dB of each window of <paramref name="seconds"/> (the last, partial one left out).</summary>
    public static float[] RmsPerWindow(ReadOnlySpan<float> stereo, float seconds)
    {
        var window = (int)(seconds * Mixer.SampleRate) * 2;
        var levels = new float[stereo.Length / window];
        for (var i = 0; i < levels.Length; i++)
            levels[i] = Db(Rms(stereo.Slice(i * window, window)));
        return levels;
    }

    /// <summary>
    /// The share 0..1 of the energy above <paramref name="splitHz"/>: what a low-pass takes away first. The split is
    /// four one-pole high-passes in a row (24 dB an octave), steep enough that a sound's strong low end does not
    /// leak into its top.
    /// </summary>
    public static double BandRatio(ReadOnlySpan<float> stereo, float splitHz)
    {
        var k = Math.Exp(-2 * Math.PI * splitHz / Mixer.SampleRate);
        Span<double> x1 = stackalloc double[4];
        Span<double> y1 = stackalloc double[4];
        double all = 0, high = 0;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            double v = 0.5 * (stereo[i] + stereo[i + 1]);
            all += v * v;
            for (var s = 0; s < 4; s++)
            {
                var y = k * (y1[s] + v - x1[s]);
                (x1[s], y1[s]) = (v, y);
                v = y;
            }
            high += v * v;
        }
        return all == 0 ? 0 : high / all;
    }

    /// <summary>Left over right in dB: above 0 the left ear hears more.</summary>
    public static float Balance(ReadOnlySpan<float> stereo)
    {
        double left = 0, right = 0;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            left += stereo[i] * stereo[i];
            right += stereo[i + 1] * stereo[i + 1];
        }
        return (float)(10 * Math.Log10((left + 1e-18) / (right + 1e-18)));
    }
}

/// <summary>Keeps every sample of the mix it is given.</summary>
internal sealed class MixCapture : IMixSink
{
    private float[] _samples = new float[Mixer.SampleRate * 2];
    private int _count;

    public ReadOnlySpan<float> Samples => _samples.AsSpan(0, _count);

    /// <summary>Samples written so far; a mark to slice the capture from.</summary>
    public int Mark => _count;

    public ReadOnlySpan<float> Since(int mark) => _samples.AsSpan(mark, _count - mark);

    public void Write(ReadOnlySpan<float> stereo)
    {
        if (_count + stereo.Length > _samples.Length)
            Array.Resize(ref _samples, Math.Max(_samples.Length * 2, _count + stereo.Length));
        stereo.CopyTo(_samples.AsSpan(_count));
        _count += stereo.Length;
    }
}
