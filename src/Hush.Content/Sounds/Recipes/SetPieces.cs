using Hush.Content.Sounds.Synth;

namespace Hush.Content.Sounds.Recipes;

/// <summary>The sounds of the endings' set pieces: the police car outside and the crawl through the air shaft.</summary>
internal static class SetPieces
{
    /// <summary>A police siren a street away: a wail that rises and falls twice, thinned by distance and the night.</summary>
    public static float[] PoliceSiren(SynthRng rng)
    {
        const float length = 5f;
        var buffer = Dsp.Seconds(length);
        var phase = 0.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (float)i / Dsp.Rate;
            // Two wails of 2.5 s: up quickly, down slowly, between 650 and 1450 Hz.
            var w = t % 2.5f / 2.5f;
            var sweep = w < 0.35f ? Ease(w / 0.35f) : 1f - Ease((w - 0.35f) / 0.65f);
            var freq = 650f + 800f * sweep;
            phase += freq / Dsp.Rate;
            var p = (float)(phase - Math.Floor(phase));
            // A square-ish horn: the fundamental and its odd partials.
            var s = MathF.Sin(p * MathF.Tau) + 0.33f * MathF.Sin(3f * p * MathF.Tau) + 0.15f * MathF.Sin(5f * p * MathF.Tau);
            buffer[i] = s * (0.55f + 0.45f * sweep);
        }
        Biquad.LowPass(2200f).Run(buffer);
        Biquad.HighPass(300f).Run(buffer);
        // The road's hiss under it, and the street's echo.
        var hiss = Dsp.Noise(rng, length);
        Biquad.LowPass(900f).Run(hiss);
        Dsp.Mix(buffer, hiss, 0, 0.05f);
        new Reverb(2.2f, 0.86f, 0.5f).Apply(buffer, 0.35f);
        Dsp.DcBlock(buffer);
        return Dsp.Edges(Dsp.Normalize(buffer, 0.5f), 0.4f, 0.6f);
    }

    /// <summary>Crawling through a sheet-metal duct: knees and palms thud and the thin walls boom and buckle.</summary>
    public static float[] ShaftCrawl(SynthRng rng)
    {
        const float length = 4f;
        var buffer = Dsp.Seconds(length);
        var t = 0.1f;
        var knee = false;
        while (t < length - 0.4f)
        {
            // A palm, then a knee, each a dull thud that sets the duct ringing.
            var weight = knee ? 1f : 0.6f;
            Dsp.Mix(buffer, Dsp.Burst(rng, 0.08f, knee ? 140f : 220f, 1.5f, 0.002f, 0.03f), Dsp.At(t), 0.9f * weight);
            Dsp.Mix(buffer, Dsp.Ring(0.7f, 0.18f, rng.Range(180f, 230f), rng.Range(410f, 470f), rng.Range(760f, 830f), rng.Range(1240f, 1330f)), Dsp.At(t), 0.22f * weight);
            if (rng.Range(0f, 1f) < 0.35f)
            {
                // The sheet pops in and out under the weight.
                Dsp.Mix(buffer, Dsp.Sweep(0.12f, 900f, 500f, 0.05f), Dsp.At(t + 0.05f), 0.12f);
            }
            t += knee ? rng.Range(0.32f, 0.42f) : rng.Range(0.16f, 0.22f);
            knee = !knee;
        }
        // Cloth dragging along the metal between the thuds.
        var drag = Dsp.Noise(rng, length);
        Biquad.BandPass(1500f, 0.8f).Run(drag);
        for (var i = 0; i < drag.Length; i++)
            drag[i] *= 0.5f + 0.5f * MathF.Sin((float)i / Dsp.Rate * 2.7f * MathF.Tau);
        Dsp.Mix(buffer, drag, 0, 0.04f);
        return Doors.Finish(buffer, new Reverb(0.5f, 0.8f, 0.15f), 0.3f, 0.55f);
    }

    private static float Ease(float x)
    {
        var k = Math.Clamp(x, 0f, 1f);
        return k * k * (3f - 2f * k);
    }
}
