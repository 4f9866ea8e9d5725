/*
 * Builds the jump, landing and menu button sounds, along with a long hit for starting. The short
 * ones layer bursts, sweeps and rustles into a buffer and end in Doors.Finish, while Start runs
 * its own finishing chain to get a larger hall and a longer fade.
 */
using Hush.Content.Sounds.Synth;

namespace Hush.Content.Sounds.Recipes;

/// <summary>The player's body (jump, land) and the menu's buttons.</summary>
internal static class Interface
{
    public static float[] Jump(SynthRng rng)
    {
        var buffer = Dsp.Seconds(0.45f);
        // Push-off scuff and a short breath out.
        Dsp.Mix(buffer, Dsp.Burst(rng, 0.15f, 1400f, 0.8f, 0.002f, 0.03f), 0, 0.6f);
        // The breath is shaped on its own before mixing, because the filter and decay work in
        // place and would otherwise change the scuff too.
        var breath = Dsp.Noise(rng, 0.3f);
        Biquad.BandPass(900f, 1.2f).Run(breath);
        Dsp.Decay(breath, 0.03f, 0.08f);
        Dsp.Mix(buffer, breath, Dsp.At(0.02f), 0.5f);
        Dsp.Mix(buffer, Doors.Rustle(rng, 0.25f), 0, 0.4f);
        return Doors.Finish(buffer, Reverb.Room(), 0.1f, 0.4f);
    }

    /// <summary>
    /// Landing is finished at a peak of 0.55 against 0.4 for the jump, and its sweep falls to 62 Hz
    /// to give it weight.
    /// </summary>
    public static float[] Land(SynthRng rng)
    {
        var buffer = Dsp.Seconds(0.8f);
        Dsp.Mix(buffer, Dsp.Sweep(0.4f, 170f, 62f, 0.09f, 0.02f), 0, 1f);
        Dsp.Mix(buffer, Dsp.Burst(rng, 0.15f, 800f, 0.8f, 0.001f, 0.025f), 0, 0.6f);
        Dsp.Mix(buffer, Footsteps.Creak(rng, 0.3f, 260f), Dsp.At(0.05f), 0.25f);
        Dsp.Mix(buffer, Doors.Rustle(rng, 0.2f), 0, 0.3f);
        return Doors.Finish(buffer, Reverb.Room(), 0.15f, 0.55f);
    }

    public static float[] Button(SynthRng rng)
    {
        var buffer = Dsp.Seconds(0.25f);
        Dsp.Mix(buffer, Dsp.Burst(rng, 0.03f, 2200f, 2f, 0.0002f, 0.003f), 0, 0.7f);
        Dsp.Mix(buffer, Dsp.Sweep(0.12f, 900f, 520f, 0.02f, 0.01f), 0, 0.5f);
        return Doors.Finish(buffer, Reverb.Room(), 0.15f, 0.5f);
    }

    public static float[] Start(SynthRng rng)
    {
        // A deep hit with a scrape of metal over it, ringing out into the dark.
        var buffer = Dsp.Seconds(4f);
        Dsp.Mix(buffer, Dsp.Sweep(1.5f, 110f, 38f, 0.5f, 0.05f), 0, 1f);
        var hit = Dsp.Noise(rng, 0.6f);
        Biquad.LowPass(900f).Run(hit);
        Dsp.Decay(hit, 0.001f, 0.08f);
        Dsp.Mix(buffer, hit, 0, 0.8f);
        var scrape = Dsp.Noise(rng, 1.6f);
        Biquad.BandPass(3100f, 6f).Run(scrape);
        Dsp.Decay(scrape, 0.15f, 0.5f);
        Dsp.Mix(buffer, scrape, Dsp.At(0.03f), 0.6f);
        Dsp.Mix(buffer, Dsp.Ring(2.5f, 0.9f, 233f, 311.5f, 587f, 741f), 0, 0.2f);
        // Saturation comes before the hall here, unlike in Doors.Finish, so the drive roughens the
        // hit but not its reverberation.
        Dsp.Saturate(buffer, 1.8f);
        Reverb.Hall().Apply(buffer, 0.5f);
        Dsp.DcBlock(buffer);
        // The ring ends at 2.5 s, which leaves the hall 1.5 s of the buffer to die away, the last
        // 0.8 s of it under the closing fade.
        return Dsp.Edges(Dsp.Normalize(buffer, 0.8f), 0.001f, 0.8f);
    }
}
