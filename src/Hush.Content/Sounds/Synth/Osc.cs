using System.Runtime.CompilerServices;

namespace Hush.Content.Sounds.Synth;

/// <summary>Sustained tones for music: detuned saws, sines and a filter that moves.</summary>
internal static class Osc
{
    /// <summary>Adds a sawtooth of <paramref name="freq"/> Hz over the whole buffer, with a level curve.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Saw(float[] buffer, float freq, float amp, Func<float, float>? level = null, float phase = 0f)
    {
        var p = (double)phase;
        var step = freq / Dsp.Rate;
        var gain = amp;
        for (var i = 0; i < buffer.Length; i++)
        {
            p += step;
            if (p >= 1.0)
                p -= 1.0;
            if (level is not null && (i & 15) == 0)
                gain = amp * level((float)i / Dsp.Rate);
            buffer[i] += (float)(p * 2 - 1) * gain;
        }
    }

    /// <summary>Adds a sine of <paramref name="freq"/> Hz over the whole buffer, with a level curve.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Sine(float[] buffer, float freq, float amp, Func<float, float>? level = null)
    {
        // A rotating phasor, renormalised now and then so rounding cannot make it grow or shrink.
        var w = 2 * Math.PI * freq / Dsp.Rate;
        double c = Math.Cos(w), s = Math.Sin(w), re = 1, im = 0;
        var gain = amp;
        for (var i = 0; i < buffer.Length; i++)
        {
            if ((i & 1023) == 0)
            {
                re = Math.Cos(w * i);
                im = Math.Sin(w * i);
            }
            if (level is not null && (i & 15) == 0)
                gain = amp * level((float)i / Dsp.Rate);
            buffer[i] += (float)im * gain;
            var next = re * c - im * s;
            im = re * s + im * c;
            re = next;
        }
    }

    /// <summary>A low-pass whose cut-off follows <paramref name="cutoff"/> (seconds to Hz), retuned every 64 samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void MovingLowPass(float[] buffer, Func<float, float> cutoff, float q, bool circular)
    {
        var filter = Biquad.LowPass(cutoff(0f), q);
        var passes = circular ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            var keep = pass == passes - 1;
            // The warming pass only needs the last second: the filter forgets faster than that.
            for (var i = keep ? 0 : Math.Max(0, buffer.Length - Dsp.Rate); i < buffer.Length; i++)
            {
                if ((i & 63) == 0)
                    filter.Retune(Biquad.LowPass(cutoff((float)i / Dsp.Rate), q));
                var y = filter.Process(buffer[i]);
                if (keep)
                    buffer[i] = y;
            }
        }
    }

    /// <summary>A band-pass whose centre follows <paramref name="centre"/>, retuned every 64 samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void MovingBandPass(float[] buffer, Func<float, float> centre, float q, bool circular)
    {
        var filter = Biquad.BandPass(centre(0f), q);
        var passes = circular ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            var keep = pass == passes - 1;
            // The warming pass only needs the last second: the filter forgets faster than that.
            for (var i = keep ? 0 : Math.Max(0, buffer.Length - Dsp.Rate); i < buffer.Length; i++)
            {
                if ((i & 63) == 0)
                    filter.Retune(Biquad.BandPass(centre((float)i / Dsp.Rate), q));
                var y = filter.Process(buffer[i]);
                if (keep)
                    buffer[i] = y;
            }
        }
    }

    /// <summary>A music-box tine: inharmonic partials with a bell decay.</summary>
    public static float[] Tine(float freq, float seconds, float tau) =>
        Dsp.Ring(seconds, tau, freq, freq * 2.76f, freq * 5.40f, freq * 8.93f);
}
