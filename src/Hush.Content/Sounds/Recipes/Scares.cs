using Hush.Content.Sounds.Synth;

namespace Hush.Content.Sounds.Recipes;

/// <summary>The loud moments: the shot, the spider, the head, and the television's hiss.</summary>
internal static class Scares
{
    public static float[] GunShot(SynthRng rng)
    {
        var buffer = Dsp.Seconds(2.8f);
        var crack = Dsp.Noise(rng, 0.2f);
        Biquad.HighPass(900f).Run(crack);
        Dsp.Decay(crack, 0.0002f, 0.012f);
        Dsp.Mix(buffer, crack, 0, 1f);
        var blast = Dsp.Noise(rng, 0.5f);
        Biquad.LowPass(1500f).Run(blast);
        Dsp.Decay(blast, 0.0005f, 0.06f);
        Dsp.Mix(buffer, blast, 0, 1.2f);
        Dsp.Mix(buffer, Dsp.Sweep(0.8f, 160f, 48f, 0.18f, 0.03f), 0, 1.1f);
        // A house is a small space: the report slaps back off the walls and rumbles on.
        Dsp.Saturate(buffer, 2.5f);
        new Reverb(1.3f, 0.86f, 0.3f).Apply(buffer, 0.5f);
        Dsp.DcBlock(buffer);
        return Dsp.Edges(Dsp.Normalize(buffer, 0.89f), 0.0002f, 0.3f);
    }

    public static float[] Spider(SynthRng rng)
    {
        var buffer = Dsp.Seconds(1.6f);
        // Legs: a quick patter of hard little taps.
        var t = 0f;
        while (t < 0.9f)
        {
            Dsp.Mix(buffer, Dsp.Burst(rng, 0.01f, rng.Range(3000f, 6500f), 4f, 0.0001f, 0.0015f), Dsp.At(t), rng.Range(0.3f, 0.8f));
            t += rng.Range(0.012f, 0.03f);
        }
        // The hiss as it jumps: a shrill, trembling screech that rises.
        var screech = Dsp.Seconds(0.9f);
        var phase = 0.0;
        for (var i = 0; i < screech.Length; i++)
        {
            var s = (float)i / Dsp.Rate;
            var f = 2300f + 1800f * s + 140f * MathF.Sin(2 * MathF.PI * 23f * s);
            phase += f / Dsp.Rate;
            var mod = MathF.Sin((float)(phase * 2 * Math.PI * 1.41));
            screech[i] = MathF.Sin((float)(phase * 2 * Math.PI) + 2.5f * mod) * MathF.Sin(MathF.PI * i / screech.Length);
        }
        var breath = Dsp.Noise(rng, 0.9f);
        Biquad.BandPass(5000f, 1.5f).Run(breath);
        Dsp.Mix(screech, breath, 0, 0.5f);
        Dsp.Mix(buffer, screech, Dsp.At(0.35f), 0.45f);
        Biquad.LowPass(7000f).Run(buffer);
        return Doors.Finish(buffer, Reverb.Room(), 0.2f, 0.8f);
    }

    public static float[] HeadScream(SynthRng rng)
    {
        var buffer = Dsp.Seconds(2.4f);
        var voice = Dsp.Seconds(1.7f);
        // Detuned voices, a ragged vibrato, through the formants of an open "ah".
        float[] detune = [1f, 1.013f, 0.987f, 1.5f];
        for (var v = 0; v < detune.Length; v++)
        {
            var phase = 0.0;
            var jitter = 0f;
            for (var i = 0; i < voice.Length; i++)
            {
                var s = (float)i / Dsp.Rate;
                var contour = 520f + 380f * MathF.Sin(MathF.PI * MathF.Min(s / 1.2f, 1f));
                if (i % 441 == 0)
                    jitter = rng.Signed() * 0.03f;
                var f = contour * detune[v] * (1f + 0.04f * MathF.Sin(2 * MathF.PI * 7.3f * s) + jitter);
                phase += f / Dsp.Rate;
                voice[i] += (float)(phase % 1.0 * 2 - 1) * (v == 3 ? 0.3f : 0.5f);
            }
        }
        var rasp = Dsp.Noise(rng, 1.7f);
        Dsp.Mix(voice, rasp, 0, 0.4f);
        var formed = new float[voice.Length];
        foreach (var (f, q, g) in new[] { (800f, 5f, 1f), (1200f, 6f, 0.8f), (2600f, 8f, 0.6f), (3400f, 8f, 0.3f) })
        {
            var band = (float[])voice.Clone();
            Biquad.BandPass(f, q).Run(band);
            Dsp.Mix(formed, band, 0, g);
        }
        for (var i = 0; i < formed.Length; i++)
        {
            var s = (float)i / Dsp.Rate;
            formed[i] *= MathF.Min(1f, s / 0.04f) * MathF.Min(1f, (1.7f - s) / 0.5f);
        }
        Dsp.Saturate(formed, 3f);
        Dsp.Mix(buffer, formed, 0, 1f);
        new Reverb(1.2f, 0.85f, 0.3f).Apply(buffer, 0.4f);
        Dsp.DcBlock(buffer);
        return Dsp.Edges(Dsp.Normalize(buffer, 0.89f), 0.002f, 0.3f);
    }

    /// <summary>The head hitting the face: a dull, wet thud, a crack of bone and a low boom that swells under it.</summary>
    public static float[] HeadSlam(SynthRng rng)
    {
        var buffer = Dsp.Seconds(1.8f);
        var thud = Dsp.Noise(rng, 0.4f);
        Biquad.LowPass(420f).Run(thud);
        Dsp.Decay(thud, 0.001f, 0.07f);
        Dsp.Mix(buffer, thud, 0, 1.6f);
        Dsp.Mix(buffer, Dsp.Sweep(0.6f, 110f, 38f, 0.2f, 0.05f), 0, 1.2f);
        var crack = Dsp.Burst(rng, 0.08f, 2200f, 3f, 0.0002f, 0.01f);
        Dsp.Mix(buffer, crack, Dsp.At(0.015f), 0.7f);
        // The wet part: a few short smacks of filtered noise just after the hit.
        for (var k = 0; k < 5; k++)
            Dsp.Mix(buffer, Dsp.Burst(rng, 0.05f, rng.Range(500f, 1400f), 2f, 0.001f, 0.012f), Dsp.At(0.03f + 0.025f * k), rng.Range(0.3f, 0.6f));
        // A sub-bass boom that rises for a heartbeat, then dies away: the shock of it.
        var boom = Dsp.Seconds(1.6f);
        for (var i = 0; i < boom.Length; i++)
        {
            var s = (float)i / Dsp.Rate;
            boom[i] = MathF.Sin(2 * MathF.PI * (46f - 8f * s) * s) * MathF.Min(1f, s / 0.08f) * MathF.Exp(-s / 0.5f);
        }
        Dsp.Mix(buffer, boom, Dsp.At(0.02f), 0.9f);
        Dsp.Saturate(buffer, 2f);
        new Reverb(0.9f, 0.8f, 0.3f).Apply(buffer, 0.3f);
        Dsp.DcBlock(buffer);
        return Dsp.Edges(Dsp.Normalize(buffer, 0.89f), 0.0005f, 0.3f);
    }

    /// <summary>A 3-second loop of a dead channel: hiss, a little crackle and mains hum.</summary>
    public static float[] TvStatic(SynthRng rng)
    {
        const float length = 3f;
        var buffer = Dsp.Noise(rng, length);
        var low = Biquad.HighPass(180f);
        low.RunCircular(buffer);
        var high = Biquad.LowPass(6000f);
        high.RunCircular(buffer);
        for (var k = 0; k < 40; k++)
            Dsp.MixWrapped(buffer, Dsp.Burst(rng, 0.01f, rng.Range(1500f, 5000f), 2f, 0.0001f, 0.001f), rng.Range(0, buffer.Length), rng.Range(1f, 3f));
        var hum = Dsp.Periodic(50f, length);
        for (var i = 0; i < buffer.Length; i++)
        {
            var s = (float)i / Dsp.Rate;
            buffer[i] += 0.08f * MathF.Sin(2 * MathF.PI * hum * s) + 0.04f * MathF.Sin(2 * MathF.PI * hum * 3 * s);
        }
        return Dsp.Normalize(buffer, 0.35f);
    }
}
