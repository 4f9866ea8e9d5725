using Hush.Content.Sounds.Synth;

namespace Hush.Content.Sounds.Recipes;

/// <summary>
/// Old wood giving under a heavy man: a loose floorboard that drops onto its joist and groans long and low, and a
/// stair tread that squeals as the weight comes on and ticks as it leaves. Both keep much of their weight below a
/// few hundred Hz, so that they still carry, dull, through a shut door.
/// </summary>
internal static class Boards
{
    public const float Peak = 0.8f;

    public static float[] Floorboard(SynthRng rng)
    {
        var buffer = Dsp.Seconds(1.5f);
        // The board settles on its joist: a low knock with a little wood in it.
        Dsp.Mix(buffer, Dsp.Sweep(0.3f, 150f * rng.Range(0.9f, 1.1f), 62f, 0.06f, 0.02f), 0, 0.5f);
        Dsp.Mix(buffer, Dsp.Ring(0.4f, 0.07f, 118f * rng.Range(0.92f, 1.08f), 205f, 333f), 0, 0.35f);
        Dsp.Mix(buffer, Dsp.Burst(rng, 0.08f, rng.Range(500f, 700f), 1f, 0.001f, 0.015f), 0, 0.3f);
        // Then it groans, slow and low, as the weight rolls across it.
        var length = rng.Range(0.8f, 1.1f);
        Dsp.Mix(buffer, Groan(rng, length, rng.Range(28f, 36f), rng.Range(58f, 74f), [170f, 390f, 720f, 1300f]), Dsp.At(0.05f), 0.9f);
        // A nail shifts in its hole.
        Dsp.Mix(buffer, Footsteps.Creak(rng, 0.16f, rng.Range(520f, 680f)), Dsp.At(0.2f + length * rng.Range(0.3f, 0.6f)), 0.18f);
        return Doors.Finish(buffer, Reverb.Room(), 0.3f, Peak);
    }

    public static float[] Tread(SynthRng rng)
    {
        var buffer = Dsp.Seconds(1.2f);
        // The hollow box under the tread booms, and the tread squeals on its nails as the weight comes on...
        Dsp.Mix(buffer, Dsp.Sweep(0.25f, 170f, 80f, 0.05f, 0.015f), 0, 0.4f);
        Dsp.Mix(buffer, Dsp.Ring(0.5f, 0.1f, 126f * rng.Range(0.92f, 1.08f), 233f, 380f * rng.Range(0.95f, 1.05f)), 0, 0.45f);
        var on = rng.Range(0.42f, 0.55f);
        Dsp.Mix(buffer, Groan(rng, on, rng.Range(45f, 55f), rng.Range(95f, 120f), [230f, 510f, 920f, 1650f]), Dsp.At(0.03f), 0.9f);
        // ...and gives a shorter, higher complaint as it leaves.
        Dsp.Mix(buffer, Groan(rng, 0.22f, rng.Range(80f, 95f), rng.Range(60f, 70f), [260f, 580f, 1050f]), Dsp.At(0.1f + on + rng.Range(0.05f, 0.15f)), 0.45f);
        return Doors.Finish(buffer, Reverb.Room(), 0.25f, Peak);
    }

    /// <summary>
    /// Stick-slip of wood on wood: pulses whose rate glides from <paramref name="from"/> to <paramref name="to"/> Hz
    /// with a little jitter, ringing the board's own modes, swelling and dying over <paramref name="seconds"/>.
    /// </summary>
    private static float[] Groan(SynthRng rng, float seconds, float from, float to, float[] modes)
    {
        var pulses = Dsp.Seconds(seconds);
        var phase = 0f;
        var wobble = rng.Range(2f, 5f);
        for (var i = 0; i < pulses.Length; i++)
        {
            var t = (float)i / pulses.Length;
            var rate = (from + (to - from) * t) * (1f + 0.08f * MathF.Sin(2 * MathF.PI * wobble * t * seconds)) * (1f + 0.15f * rng.Signed());
            phase += rate / Dsp.Rate;
            if (phase < 1f)
                continue;
            phase -= 1f;
            // Each slip is a little stronger or weaker than the last.
            pulses[i] = rng.Range(0.6f, 1f);
        }
        var output = new float[pulses.Length];
        for (var m = 0; m < modes.Length; m++)
        {
            var band = (float[])pulses.Clone();
            Biquad.BandPass(modes[m] * rng.Range(0.95f, 1.05f), 8f + 2f * m).Run(band);
            Dsp.Mix(output, band, 0, 1f / (1f + 0.6f * m));
        }
        // Swells quickly, holds, and fades as the board stops moving.
        for (var i = 0; i < output.Length; i++)
        {
            var t = (float)i / output.Length;
            output[i] *= MathF.Min(t / 0.12f, 1f) * MathF.Pow(1f - t, 0.4f);
        }
        // Single slips ring the modes only faintly: brought up to full scale, the gains above set the balance.
        return Dsp.Normalize(output, 1f);
    }
}
