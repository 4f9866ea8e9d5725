using Hush.Content.Sounds.Synth;

namespace Hush.Content.Sounds.Recipes;

/// <summary>
/// The score. Loops are built as circles: notes that ring past the end wrap to the start, and every filter and
/// room runs round the loop twice, so the seam cannot be heard. Music peaks well under the effects.
/// </summary>
internal static class Music
{
    public const float LoopPeak = 0.35f;

    /// <summary>The ambience plays under everything, the intro broadcast included, so it sits lower still.</summary>
    public const float AmbiencePeak = 0.25f;
    public const float StingPeak = 0.5f;

    private const float D1 = 36.71f;

    public static float[] Ambience(SynthRng rng)
    {
        const float length = 32f;
        // The house's music is made as it is built, so its layers are made side by side: each is a buffer of its
        // own, the random values are drawn in the one order, and the layers are mixed in the one order, so it
        // comes out the same as made one layer after another.
        // The floor of the house: a low D from three saws drifting against each other.
        var floor = Task.Run(() =>
        {
            var buffer = Dsp.Seconds(length);
            foreach (var detune in new[] { 0f, 3f / length, -2f / length })
                Osc.Saw(buffer, Dsp.Periodic(D1, length) + detune, 0.22f);
            Osc.Saw(buffer, Dsp.Periodic(D1 * 2, length) + 1f / length, 0.1f);
            Osc.MovingLowPass(buffer, t => 140f + 90f * MathF.Sin(2 * MathF.PI * t / length), 1.2f, circular: true);
            Osc.Sine(buffer, Dsp.Periodic(D1 * 2, length), 0.12f);
            return buffer;
        });

        // High up, two tones a semitone apart swell and fade, never together for long.
        var high = Task.Run(() =>
        {
            var buffer = Dsp.Seconds(length);
            Osc.Sine(buffer, Dsp.Periodic(Dsp.Note(5), length), 0.05f, t => Swell(t, length, 0f));
            Osc.Sine(buffer, Dsp.Periodic(Dsp.Note(6), length), 0.045f, t => Swell(t, length, 0.45f));
            Osc.Sine(buffer, Dsp.Periodic(Dsp.Note(-4), length), 0.05f, t => Swell(t, length * 0.5f, 0.2f));
            return buffer;
        });

        // Wind in the walls.
        var noise = Dsp.Noise(rng, length);
        var wind = Task.Run(() =>
        {
            Osc.MovingBandPass(noise, t => 420f + 260f * MathF.Sin(2 * MathF.PI * t * 3 / length) + 120f * MathF.Sin(2 * MathF.PI * t * 7 / length), 2.5f, circular: true);
            for (var i = 0; i < noise.Length; i++)
                noise[i] *= 0.5f + 0.5f * MathF.Sin(2 * MathF.PI * i * 2f / noise.Length);
            return noise;
        });

        // Somewhere in the house: a board gives, something knocks.
        var creaks = new List<(float[] Creak, float At)>();
        foreach (var at in new[] { 5.3f, 13.9f, 22.1f, 29.2f })
        {
            var creak = Footsteps.Creak(rng, rng.Range(0.5f, 0.9f), rng.Range(160f, 260f));
            Biquad.LowPass(1500f).Run(creak);
            creaks.Add((creak, at));
        }
        var loop = floor.GetAwaiter().GetResult();
        Dsp.Mix(loop, high.GetAwaiter().GetResult(), 0);
        Dsp.Mix(loop, wind.GetAwaiter().GetResult(), 0, 0.35f);
        foreach (var (creak, at) in creaks)
            Dsp.MixWrapped(loop, creak, Dsp.At(at), 0.12f);
        foreach (var at in new[] { 9.7f, 18.4f, 26.6f })
        {
            for (var k = 0; k < 2; k++)
            {
                var knock = Dsp.Sweep(0.5f, 170f, 80f, 0.06f, 0.01f);
                Dsp.MixWrapped(loop, knock, Dsp.At(at + k * 0.42f), 0.18f);
            }
        }
        Dsp.DcBlock(loop, circular: true);
        Reverb.Hall().ApplyCircular(loop, 0.6f);
        return Dsp.Normalize(loop, AmbiencePeak);
    }

    public static float[] Chase(SynthRng rng)
    {
        // 120 beats a minute, four bars: a pounding kick, a low D ostinato in sixteenths, metal on the backbeat.
        const float beat = 0.5f;
        const float length = 16 * beat;
        var loop = Dsp.Seconds(length);
        for (var b = 0; b < 16; b++)
        {
            var at = Dsp.At(b * beat);
            Dsp.MixWrapped(loop, Dsp.Sweep(0.4f, 160f, 44f, 0.14f, 0.025f), at, 1f);
            if (b % 4 == 3)
                Dsp.MixWrapped(loop, Dsp.Sweep(0.3f, 160f, 46f, 0.1f, 0.02f), at + Dsp.At(beat * 0.75f), 0.7f);
            if (b % 2 == 1)
                Dsp.MixWrapped(loop, Hit(rng), at, 0.55f);
            Dsp.MixWrapped(loop, Hat(rng), at + Dsp.At(beat * 0.5f), 0.18f);
        }
        int[] riff = [0, 0, 12, 0, 0, 0, 3, 0, 0, 0, 12, 0, 1, 0, 3, 1];
        for (var s = 0; s < 64; s++)
        {
            var semis = riff[s % 16] + (s >= 48 ? 1 : 0);
            var accent = s % 4 == 0 ? 1f : 0.65f;
            Dsp.MixWrapped(loop, Pluck(D1 * 2 * MathF.Pow(2, semis / 12f), beat / 4), Dsp.At(s * beat / 4), 0.3f * accent);
        }
        // Strings sawing a diminished chord in tremolo, lifting a semitone in the last bar.
        var strings = Dsp.Seconds(length);
        foreach (var (semis, amp) in new[] { (-7, 0.05f), (-4, 0.045f), (-1, 0.04f), (5, 0.03f) })
        {
            Osc.Saw(strings, Dsp.Periodic(Dsp.Note(semis), length), amp, t => Window(t, 0f, 12 * beat));
            Osc.Saw(strings, Dsp.Periodic(Dsp.Note(semis) * 1.004f, length), amp, t => Window(t, 0f, 12 * beat));
            Osc.Saw(strings, Dsp.Periodic(Dsp.Note(semis + 1), length), amp, t => Window(t, 12 * beat, length));
        }
        for (var i = 0; i < strings.Length; i++)
        {
            var sixteenth = (float)i / Dsp.Rate / (beat / 4) % 1f;
            strings[i] *= 0.35f + 0.65f * MathF.Exp(-sixteenth * 3f);
        }
        var band = Biquad.BandPass(1100f, 0.7f);
        band.RunCircular(strings);
        Dsp.Mix(loop, strings, 0, 1.2f);
        // A rising hiss over the last bar pulls back into the top.
        var riser = Dsp.Noise(rng, 4 * beat);
        Osc.MovingBandPass(riser, t => 500f + 2500f * t / (4 * beat), 3f, circular: false);
        for (var i = 0; i < riser.Length; i++)
            riser[i] *= (float)i / riser.Length;
        Dsp.MixWrapped(loop, riser, Dsp.At(12 * beat), 0.25f);
        Dsp.Saturate(loop, 2.2f);
        Dsp.DcBlock(loop, circular: true);
        Reverb.Room().ApplyCircular(loop, 0.2f);
        return Dsp.Normalize(loop, LoopPeak);
    }

    public static float[] MenuTheme(SynthRng rng)
    {
        // A music box with a worn spring, playing a lullaby in D minor in three-four, over a low drone.
        const float beat = 0.5f;
        const float length = 48 * beat;
        var loop = Dsp.Seconds(length);
        int?[] melody =
        [
            0, 5, 8, 7, null, 5, 4, 5, 7, 0, null, null,
            1, 5, 8, 12, null, 10, 8, 7, 5, 4, null, null,
            5, 8, 12, 13, null, 12, 10, 8, 7, 8, null, null,
            7, 5, 4, 5, null, 0, 1, 0, -1, 0, null, null,
        ];
        int[] bass = [-19, -19, -19, -24, -23, -21, -19, -24, -19, -23, -26, -21, -24, -19, -23, -24];
        // The theme is the first sound the game plays, so its parts are made side by side: each note and the drone
        // is a buffer of its own, made from values drawn in the one order, and mixed in the one order, so the theme
        // comes out the same as made one part after another.
        var notes = new List<(float Freq, float Seconds, float Tau, int At, float Gain)>();
        for (var n = 0; n < melody.Length; n++)
        {
            if (melody[n] is not { } semis)
                continue;
            var warp = MathF.Pow(2, rng.Range(-12f, 12f) / 1200f);
            notes.Add((Dsp.Note(semis) * warp, 2.5f, 0.55f, Dsp.At(n * beat + rng.Range(0f, 0.02f)), 0.22f));
        }
        for (var b = 0; b < bass.Length; b++)
            notes.Add((Dsp.Note(bass[b] + 12), 3f, 0.8f, Dsp.At(b * 3 * beat), 0.16f));
        var drone = Task.Run(() =>
        {
            var buffer = Dsp.Seconds(length);
            Osc.Saw(buffer, Dsp.Periodic(D1 * 2, length), 0.08f);
            Osc.Saw(buffer, Dsp.Periodic(D1 * 2, length) + 2f / length, 0.08f);
            Osc.Saw(buffer, Dsp.Periodic(D1 * 3, length) + 1f / length, 0.05f);
            Osc.MovingLowPass(buffer, t => 260f + 120f * MathF.Sin(2 * MathF.PI * t / length), 1f, circular: true);
            return buffer;
        });
        var tines = new float[notes.Count][];
        Parallel.For(0, notes.Count, i => tines[i] = Osc.Tine(notes[i].Freq, notes[i].Seconds, notes[i].Tau));
        for (var i = 0; i < notes.Count; i++)
            Dsp.MixWrapped(loop, tines[i], notes[i].At, notes[i].Gain);
        Dsp.Mix(loop, drone.GetAwaiter().GetResult(), 0);
        var hiss = Dsp.Noise(rng, length);
        Biquad.BandPass(3000f, 0.5f).RunCircular(hiss);
        Dsp.Mix(loop, hiss, 0, 0.01f);
        Dsp.DcBlock(loop, circular: true);
        Reverb.Hall().ApplyCircular(loop, 0.5f);
        return Dsp.Normalize(loop, LoopPeak);
    }

    public static float[] EndingSting(SynthRng rng)
    {
        var buffer = Dsp.Seconds(5f);
        Dsp.Mix(buffer, Dsp.Sweep(2f, 90f, 36f, 0.6f, 0.08f), 0, 1f);
        var cluster = Dsp.Seconds(3.5f);
        foreach (var semis in new[] { -31, -30, -24, -19, -14, -13 })
        {
            Osc.Saw(cluster, Dsp.Note(semis), 0.1f);
            Osc.Saw(cluster, Dsp.Note(semis) * 1.006f, 0.1f);
        }
        Osc.MovingLowPass(cluster, t => 2800f * MathF.Exp(-t / 0.6f) + 150f, 1.5f, circular: false);
        Dsp.Decay(cluster, 0.01f, 1.1f);
        Dsp.Mix(buffer, cluster, 0, 1f);
        var scrape = Dsp.Noise(rng, 2f);
        Biquad.BandPass(2500f, 4f).Run(scrape);
        Dsp.Decay(scrape, 0.3f, 0.5f);
        Dsp.Mix(buffer, scrape, 0, 0.3f);
        Dsp.Saturate(buffer, 1.6f);
        Reverb.Hall().Apply(buffer, 0.55f);
        Dsp.DcBlock(buffer);
        return Dsp.Edges(Dsp.Normalize(buffer, StingPeak), 0.001f, 1f);
    }

    public static float[] LastSting(SynthRng rng)
    {
        var buffer = Dsp.Seconds(7f);
        var pad = Dsp.Seconds(6f);
        foreach (var semis in new[] { -19, -12, -7, -4, 2 })
        {
            Osc.Saw(pad, Dsp.Note(semis), 0.06f, t => MathF.Min(1f, t / 1.5f) * MathF.Max(0f, 1f - (t - 3.5f) / 2.5f * (t > 3.5f ? 1f : 0f)));
            Osc.Saw(pad, Dsp.Note(semis) * 1.005f, 0.06f, t => MathF.Min(1f, t / 1.5f) * MathF.Max(0f, 1f - (t - 3.5f) / 2.5f * (t > 3.5f ? 1f : 0f)));
        }
        Biquad.LowPass(1400f).Run(pad);
        Dsp.Mix(buffer, pad, 0, 1f);
        float[] notes = [12, 8, 5, 4];
        for (var k = 0; k < notes.Length; k++)
            Dsp.Mix(buffer, Osc.Tine(Dsp.Note(notes[k]) * MathF.Pow(2, rng.Range(-10f, 10f) / 1200f), 3f, 0.7f), Dsp.At(0.6f + k * 0.7f), 0.3f);
        Reverb.Hall().Apply(buffer, 0.6f);
        Dsp.DcBlock(buffer);
        return Dsp.Edges(Dsp.Normalize(buffer, StingPeak), 0.01f, 1.2f);
    }

    /// <summary>1 between <paramref name="start"/> and <paramref name="end"/>, with 20 ms ramps so a chord change does not click.</summary>
    private static float Window(float t, float start, float end)
    {
        const float ramp = 0.02f;
        return Math.Clamp((t - start) / ramp, 0f, 1f) * Math.Clamp((end - t) / ramp, 0f, 1f);
    }

    private static float Swell(float t, float period, float offset)
    {
        var s = MathF.Sin(2 * MathF.PI * (t / period + offset));
        return s > 0 ? s * s : 0f;
    }

    private static float[] Pluck(float freq, float seconds)
    {
        var note = Dsp.Seconds(seconds * 1.6f);
        Osc.Saw(note, freq, 1f);
        Osc.Saw(note, freq * 1.005f, 0.7f);
        var cutoff = Biquad.LowPass(freq * 6f, 2f);
        cutoff.Run(note);
        return Dsp.Edges(Dsp.Decay(note, 0.002f, seconds * 0.6f), 0.002f, 0.02f);
    }

    private static float[] Hit(SynthRng rng)
    {
        var hit = Dsp.Noise(rng, 0.5f);
        Biquad.BandPass(1800f, 0.8f).Run(hit);
        Dsp.Decay(hit, 0.0005f, 0.07f);
        Dsp.Mix(hit, Dsp.Ring(0.5f, 0.12f, 410f, 1117f, 1893f, 2771f), 0, 0.5f);
        Dsp.Mix(hit, Dsp.Sweep(0.3f, 260f, 150f, 0.05f, 0.01f), 0, 0.6f);
        return hit;
    }

    private static float[] Hat(SynthRng rng)
    {
        var hat = Dsp.Noise(rng, 0.08f);
        Biquad.HighPass(7000f).Run(hat);
        return Dsp.Decay(hat, 0.0003f, 0.012f);
    }
}
