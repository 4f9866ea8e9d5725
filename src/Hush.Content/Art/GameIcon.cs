using System.Numerics;
using Hush.Engine.Rendering;
using Hush.Engine.Ui;

namespace Hush.Content.Art;

/// <summary>
/// The game's icon: a keyhole in a dark door, lit from the other side, and an eye looking back through it. Drawn
/// from distances to its shapes, so it is sharp at any size, down to the 16 pixels of a title bar.
/// </summary>
public static class GameIcon
{
    /// <summary>The icon at <paramref name="size"/> by <paramref name="size"/> pixels, with transparent corners.</summary>
    public static Picture Draw(int size)
    {
        var bytes = new byte[size * size * 4];
        const int Samples = 4;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var u = (x + (sx + 0.5f) / Samples) / size;
                        var v = (y + (sy + 0.5f) / Samples) / size;
                        var (colour, alpha) = Shade(u, v);
                        // Premultiplied while summed, so the rim's edge does not darken.
                        sum += new Vector4(colour * alpha, alpha);
                    }
                }
                sum /= Samples * Samples;
                var c = sum.W > 0 ? new Vector3(sum.X, sum.Y, sum.Z) / sum.W : Vector3.Zero;
                var i = (y * size + x) * 4;
                bytes[i] = ToByte(c.X);
                bytes[i + 1] = ToByte(c.Y);
                bytes[i + 2] = ToByte(c.Z);
                bytes[i + 3] = ToByte(sum.W);
            }
        }
        return new Picture("game icon", size, size, bytes);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    // One point of the icon: u right, v down, both 0..1.
    private static (Vector3 Colour, float Alpha) Shade(float u, float v)
    {
        var p = new Vector2(u, v) - new Vector2(0.5f);
        var plate = PicturePixels.RoundBox(p, new Vector2(0.47f), 0.17f);
        if (plate > 0)
            return (Vector3.Zero, 0);

        // The door: near-black wood, its grain running down, darker towards the edges.
        var grain = 0.5f + 0.5f * MathF.Sin(u * 70f + MathF.Sin(v * 9f + u * 4f) * 2.2f);
        var edge = Math.Clamp(1f - p.Length() * 1.5f, 0f, 1f);
        var wood = new Vector3(0.10f, 0.055f, 0.05f) * (0.55f + 0.45f * edge) * (0.85f + 0.15f * grain);

        // The keyhole: a round head over a flared slot; the light behind it spills onto the wood around it.
        var hole = Keyhole(p);
        var glow = MathF.Exp(-MathF.Max(hole, 0f) * 16f);
        var light = new Vector3(1.0f, 0.72f, 0.38f);
        var colour = wood + light * glow * 0.28f;
        if (hole < 0)
        {
            // Brighter at the heart of the light, warmer towards its edges.
            var depth = Math.Clamp(-hole * 14f, 0f, 1f);
            colour = Vector3.Lerp(new Vector3(0.95f, 0.55f, 0.25f), new Vector3(1.0f, 0.93f, 0.75f), depth);
            colour = Eye(p - HoleCentre, colour);
        }

        // A thin rim of dried red where the plate ends.
        var rim = Math.Clamp(1f - MathF.Abs(plate + 0.012f) / 0.012f, 0f, 1f);
        colour = Vector3.Lerp(colour, new Vector3(0.42f, 0.05f, 0.05f), rim * 0.85f);
        return (colour, 1);
    }

    private static readonly Vector2 HoleCentre = new(0f, -0.09f);

    // Signed distance to the keyhole (negative inside).
    private static float Keyhole(Vector2 p)
    {
        var head = (p - HoleCentre).Length() - 0.15f;
        // The slot widens from 0.05 at its top to 0.11 at its foot (half widths), from y -0.02 to 0.30.
        var t = Math.Clamp((p.Y + 0.02f) / 0.32f, 0f, 1f);
        var halfWidth = 0.05f + 0.06f * t;
        var slot = MathF.Max(MathF.Abs(p.X) - halfWidth, MathF.Max(-0.02f - p.Y, p.Y - 0.30f));
        return MathF.Min(head, slot);
    }

    // The eye behind the door, in the keyhole's head: a dark iris with a red ring and one point of light.
    private static Vector3 Eye(Vector2 q, Vector3 behind)
    {
        // Looking slightly down and to the side, at whoever holds the icon.
        q -= new Vector2(0.012f, 0.018f);
        var white = new Vector2(q.X / 1.0f, q.Y / 0.62f).Length() - 0.118f;
        if (white > 0)
            return behind;
        var r = q.Length();
        var colour = new Vector3(0.86f, 0.80f, 0.74f) * (1f - 0.35f * Math.Clamp(r / 0.12f, 0f, 1f));
        // Lids: the white's own edge is shaded.
        colour *= Math.Clamp(-white * 40f, 0.35f, 1f);
        if (r < 0.068f)
            colour = Vector3.Lerp(new Vector3(0.55f, 0.06f, 0.05f), new Vector3(0.18f, 0.02f, 0.02f), r / 0.068f);
        if (r < 0.034f)
            colour = new Vector3(0.02f, 0.01f, 0.01f);
        if ((q - new Vector2(-0.022f, -0.022f)).Length() < 0.012f)
            colour = new Vector3(1f, 0.95f, 0.9f);
        return colour;
    }
}
