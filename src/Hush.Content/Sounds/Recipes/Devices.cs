/*
 * Builds the sounds of a keypad and a dial telephone as sample arrays. A recipe allocates a
 * buffer, mixes short layers into it at sample offsets and, except for WrongNumber, hands it to
 * Doors.Finish, which adds the room and sets the final peak. Layer gains therefore set the balance
 * within a sound rather than its loudness. Noise and random values come from the caller's
 * generator in call order, so adding or moving a draw changes what later layers receive.
 */
using Hush.Content.Sounds.Synth;

namespace Hush.Content.Sounds.Recipes;

/// <summary>The safe's keypad and the old rotary telephone.</summary>
internal static class Devices
{
    public static float[] KeypadPress(SynthRng rng)
    {
        var buffer = Dsp.Seconds(0.25f);
        Dsp.Mix(buffer, Dsp.Burst(rng, 0.03f, 3500f, 2f, 0.0003f, 0.003f), 0, 0.6f);
        Dsp.Mix(buffer, Beep(0.09f, 1046f), Dsp.At(0.005f), 0.5f);
        return Doors.Finish(buffer, Reverb.Room(), 0.08f, 0.45f);
    }

    /// <summary>
    /// The first beep ends at 0.12 s, the second runs from 0.14 to 0.39 s, and the solenoid follows
    /// at 0.42 s, so lengthening a beep means moving what comes after it.
    /// </summary>
    public static float[] CodeCorrect(SynthRng rng)
    {
        var buffer = Dsp.Seconds(0.9f);
        Dsp.Mix(buffer, Beep(0.12f, 1318f), 0, 0.6f);
        Dsp.Mix(buffer, Beep(0.25f, 1760f), Dsp.At(0.14f), 0.6f);
        // The solenoid lets go.
        Dsp.Mix(buffer, Dsp.Ring(0.3f, 0.04f, 690f, 1710f, 2930f), Dsp.At(0.42f), 0.5f);
        Dsp.Mix(buffer, Dsp.Burst(rng, 0.05f, 2000f, 1.5f, 0.0003f, 0.006f), Dsp.At(0.42f), 0.5f);
        return Doors.Finish(buffer, Reverb.Room(), 0.1f, 0.5f);
    }

    public static float[] CodeWrong(SynthRng rng)
    {
        var buffer = Dsp.Seconds(0.8f);
        Dsp.Mix(buffer, Buzz(0.2f, 155f), 0, 0.7f);
        Dsp.Mix(buffer, Buzz(0.3f, 146f), Dsp.At(0.26f), 0.7f);
        Dsp.Mix(buffer, Dsp.Burst(rng, 0.03f, 3000f, 2f, 0.0003f, 0.003f), 0, 0.3f);
        return Doors.Finish(buffer, Reverb.Room(), 0.08f, 0.42f);
    }

    public static float[] DialTurn(SynthRng rng)
    {
        // Wind the dial round (ratchet ticks and friction), let go, and it runs back under its governor with
        // the pulse contacts clicking: about 2.4 s, the length of one digit.
        var buffer = Dsp.Seconds(2.45f);
        var t = 0.02f;
        // Gaps of 0.035 to 0.05 s put between 15 and 21 ticks into the wind, uneven in time and
        // level so they don't sound like a motor.
        while (t < 0.75f)
        {
            Dsp.Mix(buffer, Dsp.Burst(rng, 0.02f, 3800f, 3f, 0.0002f, 0.0025f), Dsp.At(t), rng.Range(0.25f, 0.4f));
            t += rng.Range(0.035f, 0.05f);
        }
        var windNoise = Dsp.Noise(rng, 0.75f);
        Biquad.BandPass(1200f, 1.2f).Run(windNoise);
        Dsp.Mix(buffer, Dsp.Decay(windNoise, 0.1f, 1f), 0, 0.05f);
        // The return run is timed from here: the whirr lasts until 2.30 s and the stop, at 2.27 s,
        // overlaps its fade and ends at 2.42 s, just inside the 2.45 s buffer.
        var back = 0.95f;
        var whirr = Dsp.Seconds(1.35f);
        for (var i = 0; i < whirr.Length; i++)
        {
            var s = (float)i / Dsp.Rate;
            // The 210 Hz hum swings between 0.2 and 1 of its level 31 times a second, never
            // falling quite silent.
            whirr[i] = MathF.Sin(2 * MathF.PI * 210f * s) * (0.6f + 0.4f * MathF.Sin(2 * MathF.PI * 31f * s));
        }
        Biquad.LowPass(900f).Run(whirr);
        Dsp.Edges(whirr, 0.02f, 0.1f);
        Dsp.Mix(buffer, whirr, Dsp.At(back), 0.12f);
        // Clicks fall every 0.1 s from 1.00 to 2.10 s, so the last one comes before the stop.
        for (var k = 0; k < 12; k++)
        {
            var at = Dsp.At(back + 0.05f + k * 0.1f);
            Dsp.Mix(buffer, Dsp.Ring(0.06f, 0.008f, 2100f, 3400f), at, 0.45f);
            Dsp.Mix(buffer, Dsp.Burst(rng, 0.02f, 2600f, 2f, 0.0002f, 0.002f), at, 0.35f);
        }
        // The stop.
        Dsp.Mix(buffer, Dsp.Sweep(0.15f, 400f, 180f, 0.02f, 0.005f), Dsp.At(back + 1.32f), 0.6f);
        return Doors.Finish(buffer, Reverb.Room(), 0.08f, 0.55f);
    }

    public static float[] HangUp(SynthRng rng)
    {
        var buffer = Dsp.Seconds(1.5f);
        Dsp.Mix(buffer, Dsp.Sweep(0.25f, 320f, 170f, 0.04f, 0.01f), 0, 1f);
        Dsp.Mix(buffer, Dsp.Burst(rng, 0.1f, 1300f, 1.3f, 0.0005f, 0.012f), 0, 0.7f);
        Dsp.Mix(buffer, Dsp.Sweep(0.2f, 280f, 160f, 0.03f, 0.01f), Dsp.At(0.06f), 0.5f);
        // The bells inside give one faint ding as the cradle drops.
        Dsp.Mix(buffer, Dsp.Ring(1.3f, 0.35f, 1780f, 2620f, 4310f), Dsp.At(0.01f), 0.12f);
        return Doors.Finish(buffer, Reverb.Room(), 0.15f, 0.65f);
    }

    public static float[] WrongNumber(SynthRng rng)
    {
        // Three rising tones of an unobtainable number, then a short wait, down a narrow noisy line.
        var buffer = Dsp.Seconds(1.6f);
        float[] tones = [950f, 1400f, 1800f];
        // Tones of 0.33 s start 0.34 s apart, leaving 10 ms between them; the last ends at 1.01 s
        // and the hiss carries on alone.
        for (var k = 0; k < 3; k++)
            Dsp.Mix(buffer, Dsp.Edges(Tone(0.33f, tones[k]), 0.005f, 0.01f), Dsp.At(k * 0.34f), 0.5f);
        var hiss = Dsp.Noise(rng, 1.6f);
        Dsp.Mix(buffer, hiss, 0, 0.04f);
        // Both filters run after the hiss is mixed in, so tones and noise are confined to the same
        // 300 to 3400 Hz band.
        Biquad.HighPass(300f).Run(buffer);
        Biquad.LowPass(3400f).Run(buffer);
        Dsp.Saturate(buffer, 2f);
        // No room is added, since this sound comes down a line; normalizing follows the saturation
        // because that changes the peak.
        return Dsp.Edges(Dsp.Normalize(buffer, 0.35f), 0.005f, 0.1f);
    }

    /// <summary>
    /// A bare sine with no fades, so callers shape its edges themselves.
    /// </summary>
    private static float[] Tone(float seconds, float freq)
    {
        var buffer = Dsp.Seconds(seconds);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = MathF.Sin(2 * MathF.PI * freq * i / Dsp.Rate);
        return buffer;
    }

    private static float[] Beep(float seconds, float freq)
    {
        var buffer = Tone(seconds, freq);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] += 0.3f * MathF.Sin(2 * MathF.PI * freq * 3 * i / Dsp.Rate);
        // The third harmonic is cut for high beeps: at 1046 Hz it lies at 3138 Hz, below the
        // cutoff, but at 1760 Hz it lies at 5280 Hz, above it.
        Biquad.LowPass(4000f).Run(buffer);
        return Dsp.Edges(buffer, 0.003f, 0.02f);
    }

    private static float[] Buzz(float seconds, float freq)
    {
        var buffer = Dsp.Seconds(seconds);
        for (var i = 0; i < buffer.Length; i++)
        {
            // The remainder is the position within the current cycle: at 155 Hz, 0.01 s in, 1.55
            // cycles leave 0.55, which is the negative half of the square wave.
            var phase = freq * i / Dsp.Rate % 1f;
            buffer[i] = phase < 0.5f ? 0.8f : -0.8f;
        }
        Biquad.LowPass(1800f).Run(buffer);
        return Dsp.Edges(buffer, 0.004f, 0.03f);
    }
}
