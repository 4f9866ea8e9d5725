using Hush.Content.Sounds.Synth;

namespace Hush.Content.Sounds.Recipes;

/// <summary>
/// Steps: a heel thud, the contact noise of the surface and its resonance, in a room. The killer's are lower,
/// longer and louder, with a second (toe) impact and more grit; the player's are light and soft.
/// </summary>
internal static class Footsteps
{
    /// <summary>Peak of a player's step: quiet, the game turns it down further.</summary>
    public const float PlayerPeak = 0.45f;

    /// <summary>Peak of a killer's step: heavy, close to the loudest effects.</summary>
    public const float KillerPeak = 0.9f;

    public static float[] Wood(SynthRng rng, bool heavy)
    {
        var buffer = Dsp.Seconds(heavy ? 0.55f : 0.32f);
        Impact(buffer, rng, heavy, thud: heavy ? 72f : 105f, body: rng.Range(0.9f, 1.15f));
        // Loose boards: a few damped modes and, now and then, a creak.
        var boards = Dsp.Ring(0.3f, heavy ? 0.05f : 0.03f, 185f * rng.Range(0.9f, 1.1f), 330f * rng.Range(0.9f, 1.1f), 540f);
        Dsp.Mix(buffer, boards, Dsp.At(0.004f), heavy ? 0.35f : 0.2f);
        if (rng.Value() < (heavy ? 0.75f : 0.4f))
            Dsp.Mix(buffer, Creak(rng, heavy ? 0.22f : 0.14f, rng.Range(280f, 420f)), Dsp.At(0.03f), heavy ? 0.3f : 0.18f);
        return Finish(buffer, Reverb.Room(), heavy ? 0.18f : 0.12f, heavy);
    }

    public static float[] Concrete(SynthRng rng, bool heavy)
    {
        var buffer = Dsp.Seconds(heavy ? 0.6f : 0.36f);
        Impact(buffer, rng, heavy, thud: heavy ? 60f : 90f, body: rng.Range(0.9f, 1.1f));
        // Grit under the sole: bright crackle scattered over the scuff.
        var grains = heavy ? 26 : 12;
        for (var g = 0; g < grains; g++)
        {
            var grain = Dsp.Burst(rng, 0.012f, rng.Range(2500f, 6000f), 3f, 0.0003f, 0.002f);
            Dsp.Mix(buffer, grain, Dsp.At(rng.Range(0.005f, heavy ? 0.12f : 0.07f)), rng.Range(0.05f, 0.18f));
        }
        var scuff = Dsp.Burst(rng, 0.2f, rng.Range(1600f, 2400f), 0.8f, 0.01f, heavy ? 0.05f : 0.03f);
        Dsp.Mix(buffer, scuff, Dsp.At(0.02f), heavy ? 0.25f : 0.12f);
        return Finish(buffer, Reverb.Basement(), heavy ? 0.3f : 0.24f, heavy);
    }

    public static float[] Stairs(SynthRng rng, bool heavy)
    {
        var buffer = Dsp.Seconds(heavy ? 0.65f : 0.4f);
        Impact(buffer, rng, heavy, thud: heavy ? 64f : 92f, body: rng.Range(0.95f, 1.1f));
        // A hollow tread over a box of air: a deeper, longer resonance than the floor.
        var box = Dsp.Ring(0.45f, heavy ? 0.09f : 0.06f, 128f * rng.Range(0.92f, 1.08f), 231f, 377f * rng.Range(0.95f, 1.05f));
        Dsp.Mix(buffer, box, Dsp.At(0.003f), heavy ? 0.45f : 0.28f);
        if (rng.Value() < (heavy ? 0.9f : 0.6f))
            Dsp.Mix(buffer, Creak(rng, heavy ? 0.3f : 0.2f, rng.Range(220f, 340f)), Dsp.At(0.05f), heavy ? 0.35f : 0.22f);
        return Finish(buffer, Reverb.Room(), heavy ? 0.2f : 0.14f, heavy);
    }

    /// <summary>A wooden creak: stick-slip pulses through narrow resonances, the pitch wandering.</summary>
    public static float[] Creak(SynthRng rng, float seconds, float pitch)
    {
        var pulses = Dsp.Seconds(seconds);
        var phase = 0f;
        var wobble = rng.Range(3f, 7f);
        for (var i = 0; i < pulses.Length; i++)
        {
            var t = (float)i / Dsp.Rate;
            var rate = pitch * (0.85f + 0.3f * t / seconds) * (1f + 0.06f * MathF.Sin(2 * MathF.PI * wobble * t)) * (1f + 0.03f * rng.Signed());
            phase += rate / Dsp.Rate;
            if (phase >= 1f)
            {
                phase -= 1f;
                pulses[i] = 1f;
            }
        }
        var output = new float[pulses.Length];
        foreach (var (f, q, g) in new[] { (pitch * 3.1f, 12f, 1f), (pitch * 5.7f, 14f, 0.7f), (pitch * 9.4f, 10f, 0.45f) })
        {
            var band = (float[])pulses.Clone();
            Biquad.BandPass(f, q).Run(band);
            Dsp.Mix(output, band, 0, g);
        }
        var env = MathF.PI / pulses.Length;
        for (var i = 0; i < output.Length; i++)
            output[i] *= MathF.Sin(i * env);
        return output;
    }

    private static void Impact(float[] buffer, SynthRng rng, bool heavy, float thud, float body)
    {
        var thump = Dsp.Sweep(0.3f, thud * 2.2f * body, thud * body, heavy ? 0.07f : 0.035f, 0.015f);
        Dsp.Mix(buffer, thump, 0, heavy ? 1f : 0.55f);
        var contact = Dsp.Burst(rng, 0.12f, rng.Range(700f, 1100f), 0.9f, 0.001f, heavy ? 0.022f : 0.014f);
        Dsp.Mix(buffer, contact, 0, heavy ? 0.5f : 0.45f);
        if (heavy)
        {
            // The toe comes down a moment after the heel.
            var toe = Dsp.Sweep(0.2f, thud * 2.5f, thud * 1.2f, 0.04f, 0.01f);
            Dsp.Mix(buffer, toe, Dsp.At(rng.Range(0.05f, 0.08f)), 0.55f);
            var toeContact = Dsp.Burst(rng, 0.08f, rng.Range(900f, 1400f), 1f, 0.001f, 0.012f);
            Dsp.Mix(buffer, toeContact, Dsp.At(0.06f), 0.35f);
        }
    }

    private static float[] Finish(float[] buffer, Reverb room, float wet, bool heavy)
    {
        Biquad.LowPass(heavy ? 5000f : 6500f).Run(buffer);
        room.Apply(buffer, wet);
        Dsp.DcBlock(buffer);
        Dsp.Saturate(buffer, heavy ? 1.6f : 1.1f);
        return Dsp.Edges(Dsp.Normalize(buffer, heavy ? KillerPeak : PlayerPeak), 0.001f, 0.08f);
    }
}
