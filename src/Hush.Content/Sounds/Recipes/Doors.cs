/*
 * Builds door, cupboard, safe and pick-up sounds, and holds helpers that the other recipe classes
 * share. A recipe mixes layers into one buffer, borrowing creaks and a step from Footsteps, and
 * ends in Finish, which works on that buffer in place. Latch, Rustle, Air and Clunk return raw
 * layers without room or final level, meant to be mixed into a larger sound. Changing Finish,
 * Latch or Rustle also changes sounds outside this class.
 */
using Hush.Content.Sounds.Synth;

namespace Hush.Content.Sounds.Recipes;

/// <summary>Doors, cupboards and the safe: hinges that groan, latches that click, wood that knocks.</summary>
internal static class Doors
{
    /// <summary>
    /// Final peak of the louder door sounds, also used by the chest lid in Machinery.
    /// </summary>
    public const float Peak = 0.8f;

    public static float[] Open(SynthRng rng)
    {
        var buffer = Dsp.Seconds(2.2f);
        Dsp.Mix(buffer, Latch(rng, 2600f), 0, 0.25f);
        // A long hinge groan that rises as the door swings.
        Dsp.Mix(buffer, Footsteps.Creak(rng, 1.3f, 190f), Dsp.At(0.08f), 1f);
        // A second, higher creak joins at 0.7 s while the first is still sounding until 1.38 s,
        // which thickens the end of the swing.
        Dsp.Mix(buffer, Footsteps.Creak(rng, 0.6f, 260f), Dsp.At(0.7f), 0.5f);
        Dsp.Mix(buffer, Air(rng, 1.2f), Dsp.At(0.1f), 0.12f);
        return Finish(buffer, Reverb.Room(), 0.3f, Peak);
    }

    public static float[] Close(SynthRng rng)
    {
        var buffer = Dsp.Seconds(1.6f);
        Dsp.Mix(buffer, Footsteps.Creak(rng, 0.35f, 230f), 0, 0.35f);
        // The slam lands 30 ms before the 0.35 s creak ends, so no gap opens between them; the
        // latch catches 12 ms after the slam.
        var slam = Dsp.At(0.32f);
        Dsp.Mix(buffer, Dsp.Sweep(0.5f, 150f, 68f, 0.09f, 0.02f), slam, 1f);
        Dsp.Mix(buffer, Dsp.Burst(rng, 0.3f, 400f, 0.7f, 0.001f, 0.04f), slam, 0.7f);
        Dsp.Mix(buffer, Dsp.Ring(0.4f, 0.07f, 160f, 290f, 455f), slam, 0.3f);
        Dsp.Mix(buffer, Latch(rng, 2900f), slam + Dsp.At(0.012f), 0.6f);
        return Finish(buffer, Reverb.Room(), 0.35f, Peak);
    }

    public static float[] Locked(SynthRng rng)
    {
        var buffer = Dsp.Seconds(1.1f);
        var t = 0.01f;
        for (var i = 0; i < 6; i++)
        {
            // The handle jerks, the bolt knocks in its keeper, the door shudders in its frame.
            var at = Dsp.At(t);
            Dsp.Mix(buffer, Dsp.Ring(0.15f, 0.025f, 1250f * rng.Range(0.95f, 1.05f), 2730f, 4150f), at, rng.Range(0.35f, 0.6f));
            Dsp.Mix(buffer, Dsp.Burst(rng, 0.05f, 3200f, 1.5f, 0.0005f, 0.006f), at, 0.5f);
            Dsp.Mix(buffer, Dsp.Sweep(0.15f, 220f, 140f, 0.03f, 0.01f), at, rng.Range(0.3f, 0.6f));
            // The third jerk is followed by an extra 0.12 s, which splits the six into two bursts
            // of three. With the longest gaps the last jerk starts at 0.73 s, leaving space in the
            // 1.1 s buffer for its ring and the room.
            t += rng.Range(0.07f, 0.12f) + (i == 2 ? 0.12f : 0f);
        }
        return Finish(buffer, Reverb.Room(), 0.25f, 0.75f);
    }

    public static float[] CupboardIn(SynthRng rng)
    {
        var buffer = Dsp.Seconds(1.4f);
        Dsp.Mix(buffer, Footsteps.Creak(rng, 0.45f, 330f), 0, 0.6f);
        Dsp.Mix(buffer, Rustle(rng, 0.6f), Dsp.At(0.15f), 0.5f);
        var shut = Dsp.At(0.6f);
        Dsp.Mix(buffer, Dsp.Sweep(0.3f, 210f, 110f, 0.05f, 0.015f), shut, 0.7f);
        Dsp.Mix(buffer, Dsp.Burst(rng, 0.1f, 900f, 1f, 0.001f, 0.015f), shut, 0.4f);
        return Finish(buffer, Reverb.Room(), 0.15f, 0.7f);
    }

    public static float[] CupboardOut(SynthRng rng)
    {
        var buffer = Dsp.Seconds(1.3f);
        Dsp.Mix(buffer, Footsteps.Creak(rng, 0.6f, 300f), 0, 0.7f);
        Dsp.Mix(buffer, Rustle(rng, 0.4f), Dsp.At(0.1f), 0.4f);
        // The step arrives already finished, with its own room and the player's peak of 0.45, so a
        // gain of 0.6 brings it in at about 0.27 and it then passes through this sound's room as
        // well.
        Dsp.Mix(buffer, Footsteps.Wood(rng, heavy: false), Dsp.At(0.55f), 0.6f);
        return Finish(buffer, Reverb.Room(), 0.15f, 0.7f);
    }

    public static float[] SafeOpen(SynthRng rng)
    {
        var buffer = Dsp.Seconds(2.6f);
        // Bolts drawn back: a heavy clunk, the slide, a second clunk, then the steel door on a dry hinge.
        Dsp.Mix(buffer, Clunk(rng), 0, 1f);
        // The slide lasts from 0.08 to 0.43 s, filling the space between the two clunks and ending
        // just before the second.
        var slide = Dsp.Noise(rng, 0.35f);
        Biquad.BandPass(1800f, 2f).Run(slide);
        Dsp.Decay(slide, 0.05f, 0.15f);
        Dsp.Mix(buffer, slide, Dsp.At(0.08f), 0.3f);
        Dsp.Mix(buffer, Clunk(rng), Dsp.At(0.45f), 0.8f);
        Dsp.Mix(buffer, Footsteps.Creak(rng, 1.1f, 140f), Dsp.At(0.75f), 0.6f);
        Dsp.Mix(buffer, Dsp.Ring(1.2f, 0.4f, 520f, 1333f, 2210f), Dsp.At(0.45f), 0.12f);
        return Finish(buffer, Reverb.Room(), 0.3f, Peak);
    }

    public static float[] PickUp(SynthRng rng)
    {
        var buffer = Dsp.Seconds(0.6f);
        Dsp.Mix(buffer, Rustle(rng, 0.25f), 0, 0.7f);
        Dsp.Mix(buffer, Dsp.Ring(0.3f, 0.06f, 2450f, 3710f, 5230f), Dsp.At(0.06f), 0.25f);
        Dsp.Mix(buffer, Dsp.Burst(rng, 0.05f, 1500f, 1.2f, 0.0005f, 0.01f), Dsp.At(0.06f), 0.4f);
        return Finish(buffer, Reverb.Room(), 0.12f, 0.6f);
    }

    /// <summary>
    /// Two clicks 35 ms apart over a short ring, all scaled from the pitch: 2600 gives ring modes
    /// at 2418 and 4186 Hz and a second click at 3120 Hz.
    /// </summary>
    public static float[] Latch(SynthRng rng, float pitch)
    {
        var buffer = Dsp.Seconds(0.2f);
        Dsp.Mix(buffer, Dsp.Burst(rng, 0.05f, pitch, 2f, 0.0003f, 0.004f), 0, 1f);
        Dsp.Mix(buffer, Dsp.Ring(0.15f, 0.02f, pitch * 0.93f, pitch * 1.61f), 0, 0.4f);
        Dsp.Mix(buffer, Dsp.Burst(rng, 0.05f, pitch * 1.2f, 2f, 0.0003f, 0.004f), Dsp.At(0.035f), 0.6f);
        return buffer;
    }

    /// <summary>Cloth and small movements: noise whose level flutters.</summary>
    public static float[] Rustle(SynthRng rng, float seconds)
    {
        var buffer = Dsp.Noise(rng, seconds);
        Biquad.BandPass(2200f, 0.6f).Run(buffer);
        // The level jumps to a new random target every few milliseconds and glides there, so it flutters without clicking.
        var target = 0f;
        var level = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            // Multiplying two draws favours low levels, so the cloth is mostly quiet with
            // occasional louder brushes. The test also holds at sample 0, so a target exists from
            // the start.
            if (i % 256 == 0)
                target = rng.Value() * rng.Value();
            // Each sample closes 2% of the remaining gap; after 256 samples about 0.6% is left, so
            // a target is practically reached before the next is drawn.
            level += (target - level) * 0.02f;
            // The half-sine envelope starts at zero and returns close to it, so the layer can be
            // mixed in anywhere without a click.
            buffer[i] *= level * MathF.Sin(MathF.PI * i / buffer.Length);
        }
        Biquad.LowPass(5000f).Run(buffer);
        return buffer;
    }

    private static float[] Air(SynthRng rng, float seconds)
    {
        var buffer = Dsp.Noise(rng, seconds);
        Biquad.LowPass(500f).Run(buffer);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] *= MathF.Sin(MathF.PI * i / buffer.Length);
        return buffer;
    }

    private static float[] Clunk(SynthRng rng)
    {
        var buffer = Dsp.Seconds(0.5f);
        Dsp.Mix(buffer, Dsp.Sweep(0.4f, 180f, 85f, 0.06f, 0.01f), 0, 1f);
        Dsp.Mix(buffer, Dsp.Ring(0.4f, 0.08f, 780f, 1870f, 3020f), 0, 0.35f);
        Dsp.Mix(buffer, Dsp.Burst(rng, 0.06f, 2500f, 1f, 0.0003f, 0.006f), 0, 0.5f);
        return buffer;
    }

    /// <summary>
    /// The order matters: the room comes first so its tail is shaped with the sound, normalizing
    /// follows saturation because that alters the peak, and the edge fades come last. The array
    /// can't grow, so callers must leave space for the tail in the buffer's length.
    /// </summary>
    public static float[] Finish(float[] buffer, Reverb room, float wet, float peak)
    {
        room.Apply(buffer, wet);
        Dsp.DcBlock(buffer);
        Dsp.Saturate(buffer, 1.3f);
        return Dsp.Edges(Dsp.Normalize(buffer, peak), 0.001f, 0.15f);
    }
}
