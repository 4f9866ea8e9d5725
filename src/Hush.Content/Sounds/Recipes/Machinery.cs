using Hush.Content.Sounds.Synth;

namespace Hush.Content.Sounds.Recipes;

/// <summary>The puzzles' machinery: a heavy lid, a mirror grinding aside on its runners, a bear trap's spring.</summary>
internal static class Machinery
{
    /// <summary>A chest lid: the hasp knocks free, the lid's old hinges groan and it falls back against the wall.</summary>
    public static float[] ChestOpen(SynthRng rng)
    {
        var buffer = Dsp.Seconds(2f);
        Dsp.Mix(buffer, Doors.Latch(rng, 1700f), 0, 0.5f);
        Dsp.Mix(buffer, Footsteps.Creak(rng, 0.9f, 150f), Dsp.At(0.1f), 1f);
        var back = Dsp.At(1.1f);
        Dsp.Mix(buffer, Dsp.Sweep(0.4f, 120f, 60f, 0.08f, 0.02f), back, 0.8f);
        Dsp.Mix(buffer, Dsp.Burst(rng, 0.2f, 500f, 0.8f, 0.001f, 0.04f), back, 0.5f);
        return Doors.Finish(buffer, Reverb.Room(), 0.3f, Doors.Peak);
    }

    /// <summary>The mirror: a dull clunk as it comes loose, then a long scrape on its runners, then a stop.</summary>
    public static float[] MirrorSlide(SynthRng rng)
    {
        var buffer = Dsp.Seconds(3f);
        Dsp.Mix(buffer, Dsp.Sweep(0.4f, 140f, 70f, 0.07f, 0.02f), 0, 0.8f);
        var scrape = Dsp.Noise(rng, 2.4f);
        Biquad.BandPass(700f, 1.5f).Run(scrape);
        for (var i = 0; i < scrape.Length; i++)
        {
            // It judders as it goes: the level shakes a dozen times a second and fades in and out.
            var t = (float)i / Dsp.Rate;
            var judder = 0.6f + 0.4f * MathF.Sin(t * 2f * MathF.PI * 11f + MathF.Sin(t * 7f));
            scrape[i] *= judder * MathF.Min(1f, t * 4f) * MathF.Min(1f, (2.4f - t) * 3f);
        }
        Dsp.Mix(buffer, scrape, Dsp.At(0.15f), 0.5f);
        Dsp.Mix(buffer, Dsp.Sweep(0.35f, 110f, 55f, 0.06f, 0.02f), Dsp.At(2.55f), 0.7f);
        return Doors.Finish(buffer, Reverb.Room(), 0.35f, 0.7f);
    }

    /// <summary>A bear trap being set: the spring cranked down in clicks, then the jaws locked open with a clank.</summary>
    public static float[] TrapSet(SynthRng rng)
    {
        var buffer = Dsp.Seconds(1.4f);
        var t = 0f;
        for (var i = 0; i < 5; i++)
        {
            Dsp.Mix(buffer, Dsp.Ring(0.12f, 0.02f, 2100f * rng.Range(0.96f, 1.04f), 3400f, 5200f), Dsp.At(t), 0.45f);
            Dsp.Mix(buffer, Dsp.Burst(rng, 0.04f, 4000f, 2f, 0.0003f, 0.004f), Dsp.At(t), 0.4f);
            t += rng.Range(0.1f, 0.14f);
        }
        var lockAt = Dsp.At(t + 0.12f);
        Dsp.Mix(buffer, Dsp.Ring(0.6f, 0.15f, 640f, 1480f, 2630f, 3900f), lockAt, 0.8f);
        Dsp.Mix(buffer, Dsp.Sweep(0.3f, 200f, 90f, 0.05f, 0.01f), lockAt, 0.6f);
        return Doors.Finish(buffer, Reverb.Room(), 0.25f, 0.75f);
    }
}
