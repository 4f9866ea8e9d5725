using System.Runtime.CompilerServices;

namespace Hush.Content.Sounds.Synth;

/// <summary>Buffer arithmetic shared by the recipes: all clips are mono at <see cref="Rate"/>.</summary>
internal static class Dsp
{
    public const int Rate = 44100;

    public static float[] Seconds(float seconds) => new float[(int)(seconds * Rate)];

    public static int At(float seconds) => (int)(seconds * Rate);

    /// <summary>Adds <paramref name="source"/> at <paramref name="offset"/> times <paramref name="gain"/>; what runs past the end is dropped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Mix(float[] into, float[] source, int offset, float gain = 1f)
    {
        var end = Math.Min(into.Length, offset + source.Length);
        for (var i = Math.Max(0, offset); i < end; i++)
            into[i] += source[i - offset] * gain;
    }

    /// <summary>Adds <paramref name="source"/> into a loop at <paramref name="offset"/>, wrapping past the end to the start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void MixWrapped(float[] loop, float[] source, int offset, float gain = 1f)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var j = (offset + i) % loop.Length;
            if (j < 0)
                j += loop.Length;
            loop[j] += source[i] * gain;
        }
    }

    /// <summary>White noise in -1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Noise(SynthRng rng, float seconds)
    {
        var buffer = Seconds(seconds);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = rng.Signed();
        return buffer;
    }

    /// <summary>Multiplies by a quick linear attack and an exponential decay of time constant <paramref name="tau"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Decay(float[] buffer, float attack, float tau, float delay = 0f)
    {
        var a = Math.Max(1, At(attack));
        var d = Math.Min(buffer.Length, At(delay));
        Array.Clear(buffer, 0, d);
        var fall = Math.Exp(-1.0 / (tau * Rate));
        var env = 1.0;
        for (var i = d; i < buffer.Length; i++)
        {
            var k = i - d;
            if (k < a)
            {
                buffer[i] *= (float)k / a;
                continue;
            }
            buffer[i] *= (float)env;
            env *= fall;
        }
        return FadeOut(buffer);
    }

    /// <summary>Takes the last few milliseconds down to zero, so a layer cut off by its buffer does not tick.</summary>
    public static float[] FadeOut(float[] buffer, float seconds = 0.015f)
    {
        var m = Math.Min(buffer.Length / 2, At(seconds));
        for (var i = 0; i < m; i++)
            buffer[buffer.Length - 1 - i] *= (float)i / m;
        return buffer;
    }

    /// <summary>Fades in over <paramref name="attack"/> seconds and leaves the rest alone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Attack(float[] buffer, float attack)
    {
        var a = Math.Min(buffer.Length, Math.Max(1, At(attack)));
        for (var i = 0; i < a; i++)
            buffer[i] *= (float)i / a;
        return buffer;
    }

    /// <summary>A decaying sine whose pitch glides from <paramref name="from"/> to <paramref name="to"/> Hz (a thud or a ring).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Sweep(float seconds, float from, float to, float tau, float glide = 0.05f)
    {
        var buffer = Seconds(seconds);
        var phase = 0.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (float)i / Rate;
            var f = to + (from - to) * MathF.Exp(-t / glide);
            phase += f / Rate;
            buffer[i] = MathF.Sin((float)(phase * 2 * Math.PI)) * MathF.Exp(-t / tau);
        }
        return FadeOut(Attack(buffer, 0.001f));
    }

    /// <summary>Inharmonic decaying partials: metal (latches, bolts, bells). Higher partials die sooner.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Ring(float seconds, float tau, params float[] partials)
    {
        var buffer = Seconds(seconds);
        for (var p = 0; p < partials.Length; p++)
            AddDampedSine(buffer, partials[p], tau / (1f + p * 0.6f), 1f / (1f + p * 0.5f));
        return FadeOut(Attack(buffer, 0.0005f));
    }

    /// <summary>Adds amp * e^(-t/tau) * sin(2 pi f t) by a two-term recurrence, far cheaper than a sine per sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddDampedSine(float[] buffer, float freq, float tau, float amp)
    {
        if (freq >= Rate * 0.5f)
            return;
        var r = Math.Exp(-1.0 / (tau * Rate));
        var w = 2 * Math.PI * freq / Rate;
        var k = 2 * r * Math.Cos(w);
        var r2 = r * r;
        double y2 = 0, y1 = amp * r * Math.Sin(w);
        // Stop once the partial is far below hearing.
        var end = Math.Min(buffer.Length, (int)(tau * Rate * 12));
        if (end > 1)
            buffer[1] += (float)y1;
        for (var i = 2; i < end; i++)
        {
            var y = k * y1 - r2 * y2;
            buffer[i] += (float)y;
            y2 = y1;
            y1 = y;
        }
    }

    /// <summary>Noise through a band-pass with an attack and decay: a knock, a scuff, a tick.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Burst(SynthRng rng, float seconds, float freq, float q, float attack, float tau)
    {
        var buffer = Noise(rng, seconds);
        var filter = Biquad.BandPass(freq, q);
        filter.Run(buffer);
        return Decay(buffer, attack, tau);
    }

    /// <summary>Soft saturation of the buffer brought to full scale first, so <paramref name="drive"/> means the same for every sound.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Saturate(float[] buffer, float drive)
    {
        Normalize(buffer, 1f);
        var norm = 1f / MathF.Tanh(drive);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = MathF.Tanh(buffer[i] * drive) * norm;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Scale(float[] buffer, float gain)
    {
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] *= gain;
    }

    /// <summary>Scales so the largest sample is <paramref name="peak"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Normalize(float[] buffer, float peak)
    {
        var max = Peak(buffer);
        if (max > 0f)
            Scale(buffer, peak / max);
        return buffer;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(float[] buffer)
    {
        var max = 0f;
        foreach (var s in buffer)
            max = MathF.Max(max, MathF.Abs(s));
        return max;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Rms(float[] buffer)
    {
        if (buffer.Length == 0)
            return 0f;
        double sum = 0;
        foreach (var s in buffer)
            sum += s * s;
        return (float)Math.Sqrt(sum / buffer.Length);
    }

    /// <summary>Short fades at both ends, so a one-shot starts and stops without a click.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Edges(float[] buffer, float fadeIn = 0.002f, float fadeOut = 0.05f)
    {
        var n = Math.Min(buffer.Length / 2, At(fadeIn));
        for (var i = 0; i < n; i++)
            buffer[i] *= (float)i / n;
        var m = Math.Min(buffer.Length / 2, At(fadeOut));
        for (var i = 0; i < m; i++)
            buffer[buffer.Length - 1 - i] *= (float)i / m;
        return buffer;
    }

    /// <summary>Removes a DC offset with a gentle high-pass (saturation and thuds leave one).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void DcBlock(float[] buffer, bool circular = false)
    {
        var filter = Biquad.HighPass(25f);
        if (circular)
            filter.RunCircular(buffer);
        else
            filter.Run(buffer);
    }

    /// <summary>A loop-friendly frequency: rounded to a whole number of cycles in <paramref name="loopSeconds"/>.</summary>
    public static float Periodic(float freq, float loopSeconds) =>
        MathF.Max(1f, MathF.Round(freq * loopSeconds)) / loopSeconds;

    /// <summary>Frequency of a note, 0 = A4 (440 Hz), in semitones.</summary>
    public static float Note(float semitones) => 440f * MathF.Pow(2f, semitones / 12f);
}
