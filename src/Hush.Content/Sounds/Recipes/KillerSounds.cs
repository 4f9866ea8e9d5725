/*
 * Builds weapon blows, a roar and a body fall as sample arrays. The blows share two helpers: Wet
 * returns a layer for the caller to mix, whereas Crack writes its clicks straight into the
 * caller's buffer. Their layers are timed around one moment of impact, so a swing's length and the
 * offsets of what follows must change together. All recipes end in Doors.Finish, so gains above 1
 * only weigh a layer against the others and drive the saturation harder.
 */
using Hush.Content.Sounds.Synth;

namespace Hush.Content.Sounds.Recipes;

/// <summary>The killer's own moments: the blow of each of his weapons, his roar when the rage takes him, a body falling.</summary>
internal static class KillerSounds
{
    // The wet part of every blow: low noise pulsing through a closing filter.
    private static float[] Wet(SynthRng rng, float seconds, float cutoff)
    {
        var wet = Dsp.Noise(rng, seconds);
        // The cutoff falls towards 120 Hz: from 2200 it starts at 2320 Hz and is near 180 Hz after
        // 0.6 s. The filter isn't circular because this is a single event, not a loop.
        Osc.MovingLowPass(wet, s => cutoff * MathF.Exp(-s * 6f) + 120f, 2.5f, circular: false);
        for (var i = 0; i < wet.Length; i++)
        {
            var s = (float)i / Dsp.Rate;
            // The sine takes radians, so 95 gives about 15 pulses a second, between 0.2 and 1 of
            // the level. The decay scales with the length and leaves about 6% at the end, whatever
            // the duration.
            wet[i] *= (0.6f + 0.4f * MathF.Sin(s * 95f)) * MathF.Exp(-s / (seconds * 0.35f));
        }
        return wet;
    }

    // Bone giving way: a spray of short hard clicks.
    private static void Crack(float[] buffer, SynthRng rng, float at, float spread, int count, float gain)
    {
        // Clicks scatter at random over the spread after the start time, at half to full gain, so
        // they may overlap and needn't come in order.
        for (var c = 0; c < count; c++)
            Dsp.Mix(buffer, Dsp.Burst(rng, 0.02f, rng.Range(1800f, 4200f), 5f, 0.0002f, 0.003f), Dsp.At(at + rng.Range(0f, spread)), gain * rng.Range(0.5f, 1f));
    }

    public static float[] HitAxe(SynthRng rng)
    {
        var buffer = Dsp.Seconds(1.4f);
        var chop = Dsp.Burst(rng, 0.15f, 1300f, 1.2f, 0.0004f, 0.03f);
        Dsp.Mix(buffer, chop, Dsp.At(0.02f), 1f);
        Dsp.Mix(buffer, Dsp.Sweep(0.5f, 150f, 48f, 0.12f, 0.03f), Dsp.At(0.02f), 1.2f);
        Crack(buffer, rng, 0.03f, 0.05f, 9, 0.5f);
        Dsp.Mix(buffer, Wet(rng, 0.6f, 2200f), Dsp.At(0.05f), 0.7f);
        return Doors.Finish(buffer, Reverb.Room(), 0.25f, 0.95f);
    }

    public static float[] HitMachete(SynthRng rng)
    {
        var buffer = Dsp.Seconds(1.3f);
        // The swing: air through a rising band.
        var swish = Dsp.Noise(rng, 0.28f);
        // The band climbs from 700 Hz to about 3220 Hz over the 0.28 s swing.
        Osc.MovingBandPass(swish, s => 700f + 9000f * s, 2f, circular: false);
        for (var i = 0; i < swish.Length; i++)
            swish[i] *= MathF.Sin(MathF.PI * i / swish.Length);
        Dsp.Mix(buffer, swish, 0, 0.6f);
        var slice = Dsp.Burst(rng, 0.08f, 4200f, 2f, 0.0002f, 0.012f);
        // The blade lands at 0.27 s, during the last 10 ms of the swing, where the half-sine has
        // almost faded it out.
        Dsp.Mix(buffer, slice, Dsp.At(0.27f), 0.9f);
        Dsp.Mix(buffer, Dsp.Sweep(0.4f, 180f, 60f, 0.09f, 0.02f), Dsp.At(0.27f), 0.9f);
        Crack(buffer, rng, 0.28f, 0.03f, 5, 0.4f);
        Dsp.Mix(buffer, Wet(rng, 0.7f, 2800f), Dsp.At(0.29f), 0.8f);
        return Doors.Finish(buffer, Reverb.Room(), 0.22f, 0.93f);
    }

    public static float[] HitSledgehammer(SynthRng rng)
    {
        var buffer = Dsp.Seconds(2f);
        var whoosh = Dsp.Noise(rng, 0.45f);
        Osc.MovingBandPass(whoosh, s => 300f + 1500f * s, 1.2f, circular: false);
        // The squared quarter-sine keeps growing up to the blow: 0.15 a quarter of the way, 0.5
        // halfway and nearly 1 at the end, so the swing is cut off by the impact at 0.45 s.
        for (var i = 0; i < whoosh.Length; i++)
            whoosh[i] *= MathF.Pow(MathF.Sin(MathF.PI * 0.5f * i / whoosh.Length), 2f);
        Dsp.Mix(buffer, whoosh, 0, 0.5f);
        var at = 0.45f;
        Dsp.Mix(buffer, Dsp.Sweep(1f, 110f, 32f, 0.3f, 0.05f), Dsp.At(at), 1.6f);
        Dsp.Mix(buffer, Dsp.Burst(rng, 0.2f, 600f, 0.8f, 0.0005f, 0.05f), Dsp.At(at), 1f);
        Crack(buffer, rng, at, 0.08f, 16, 0.6f);
        Dsp.Mix(buffer, Wet(rng, 0.9f, 1500f), Dsp.At(at + 0.03f), 0.8f);
        // This drive comes on top of the one in Doors.Finish, making the hammer the most distorted
        // of the three blows.
        Dsp.Saturate(buffer, 2.2f);
        return Doors.Finish(buffer, Reverb.Room(), 0.3f, 0.92f);
    }

    public static float[] Rage(SynthRng rng)
    {
        const float length = 2.4f;
        var voice = Dsp.Seconds(length);
        // A chest voice strained to a roar: detuned saws with a ragged pitch, through the formants of "aah".
        float[] detune = [1f, 1.02f, 0.985f, 0.5f];
        // Four voices add into one buffer, each with its own phase and jitter; the last runs an
        // octave down and is mixed louder, at 0.6 against 0.4.
        for (var v = 0; v < detune.Length; v++)
        {
            var phase = 0.0;
            var jitter = 0f;
            for (var i = 0; i < voice.Length; i++)
            {
                var s = (float)i / Dsp.Rate;
                if (i % 300 == 0)
                    jitter = rng.Signed() * 0.06f;
                // The pitch rises from 95 to 135 Hz at 0.8 s, falls back by 1.6 s and then holds,
                // because the clamp stops the sine at half a turn.
                var f = (95f + 40f * MathF.Sin(MathF.PI * MathF.Min(s / 1.6f, 1f))) * detune[v] * (1f + jitter);
                // Phase is accumulated rather than computed from time, so a jump in jitter bends
                // the pitch without breaking the wave.
                phase += f / Dsp.Rate;
                var swell = MathF.Min(s / 0.35f, 1f) * MathF.Min((length - s) / 0.6f, 1f);
                voice[i] += (float)(phase % 1.0 * 2 - 1) * swell * (v == 3 ? 0.6f : 0.4f);
            }
        }
        var rasp = Dsp.Noise(rng, length);
        // Scaling the noise by the voice's own level makes the rasp follow the roar and vanish
        // where the voice is silent.
        for (var i = 0; i < rasp.Length; i++)
            voice[i] += rasp[i] * 0.35f * MathF.Abs(voice[i]);
        var formed = new float[voice.Length];
        foreach (var (f, q, g) in new[] { (650f, 4f, 1f), (1080f, 5f, 0.7f), (2450f, 6f, 0.35f) })
        {
            // The filter overwrites its input, so each formant starts from a fresh copy of the
            // voice.
            var band = (float[])voice.Clone();
            Biquad.BandPass(f, q).Run(band);
            Dsp.Mix(formed, band, 0, g);
        }
        Dsp.Mix(formed, voice, 0, 0.15f);
        Dsp.Saturate(formed, 2.5f);
        return Doors.Finish(formed, Reverb.Hall(), 0.35f, 0.9f);
    }

    public static float[] BodyFall(SynthRng rng)
    {
        var buffer = Dsp.Seconds(1.2f);
        // Knees, then the body and the head on the boards, and something loose rolling.
        float[] hits = [0f, 0.11f, 0.2f];
        float[] gains = [0.6f, 1.2f, 0.5f];
        // Times and gains are paired by index, so both arrays need the same length. The second
        // hit, at 0.11 s, is the heaviest, and the boards ring with it.
        for (var h = 0; h < hits.Length; h++)
        {
            Dsp.Mix(buffer, Dsp.Sweep(0.5f, 120f * rng.Range(0.9f, 1.1f), 45f, 0.1f, 0.03f), Dsp.At(hits[h]), gains[h]);
            Dsp.Mix(buffer, Dsp.Burst(rng, 0.12f, rng.Range(500f, 900f), 1f, 0.0005f, 0.03f), Dsp.At(hits[h]), gains[h] * 0.6f);
        }
        Dsp.Mix(buffer, Dsp.Ring(0.4f, 0.08f, 190f, 320f, 560f), Dsp.At(0.11f), 0.35f);
        return Doors.Finish(buffer, Reverb.Room(), 0.2f, 0.9f);
    }
}
