using System.Numerics;
using Hush.Engine.Ui;

namespace Hush.Content.Menu;

/// <summary>The menu's pictures, drawn in code: the shade behind the buttons, a vignette, the weapons and the danger marks.</summary>
internal static class MenuPictures
{
    private static readonly Vector3 Wood = new(92, 58, 36);
    private static readonly Vector3 DarkWood = new(52, 34, 24);
    private static readonly Vector3 Steel = new(170, 172, 176);
    private static readonly Vector3 Edge = new(226, 228, 230);
    private static readonly Vector3 Blood = new(150, 16, 20);
    private static readonly Vector3 Pale = new(150, 146, 140);

    /// <summary>Black on the left, fading out by the middle of the screen.</summary>
    public static Picture LeftShade(int width = 256, int height = 8)
    {
        var pixels = new byte[width * height * 4];
        for (var x = 0; x < width; x++)
        {
            var t = x / (float)(width - 1);
            var a = Math.Clamp(1f - t / 0.62f, 0f, 1f);
            for (var y = 0; y < height; y++)
                Put(pixels, width, x, y, new Vector3(4, 3, 5), 0.9f * a * a * (3f - 2f * a));
        }
        return Picture.FromPixels(width, height, pixels);
    }

    /// <summary>Darkened corners and edges, as if seen through a tired eye.</summary>
    public static Picture Vignette(int size = 128)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var r = MathF.Sqrt(dx * dx + dy * dy) / MathF.Sqrt(2f);
                var a = Math.Clamp((r - 0.45f) / 0.55f, 0f, 1f);
                Put(pixels, size, x, y, Vector3.Zero, 0.8f * a * a);
            }
        }
        return Picture.FromPixels(size, size, pixels);
    }

    /// <summary>The weapon of <paramref name="id"/> (0 axe, 1 machete, 2 sledgehammer), lying across the picture.</summary>
    public static Picture Weapon(int id, int width = 300, int height = 120)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var (color, cover) = id switch
                {
                    0 => Axe(p),
                    1 => Machete(p),
                    _ => Sledgehammer(p),
                };
                if (cover > 0f)
                    Put(pixels, width, x, height - 1 - y, color, cover);
            }
        }
        return Picture.FromPixels(width, height, pixels);
    }

    /// <summary>Drops of blood for a mode's danger: pale and bloodless for the ghost mode, one for easy, three for hard.</summary>
    public static Picture Skulls(int mode, int width = 270, int height = 90)
    {
        var pixels = new byte[width * height * 4];
        var count = mode == 2 ? 3 : 1;
        var color = mode == 0 ? Pale : Blood;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var cover = 0f;
                for (var i = 0; i < count; i++)
                {
                    var centre = new Vector2(width * 0.5f + (i - (count - 1) * 0.5f) * 70f, 36f);
                    cover = MathF.Max(cover, Cover(Drop(p - centre, 22f)));
                }
                if (cover > 0f)
                    Put(pixels, width, x, height - 1 - y, mode == 0 ? color : color * (0.8f + 0.2f * (p.Y / height)), cover * (mode == 0 ? 0.55f : 1f));
            }
        }
        return Picture.FromPixels(width, height, pixels);
    }

    private static (Vector3, float) Axe(Vector2 p)
    {
        var handle = Cover(Segment(p, new Vector2(24, 60), new Vector2(250, 54)) - 7f);
        var head = Cover(MathF.Max(Segment(p, new Vector2(232, 56), new Vector2(268, 56)) - 30f, -(p.X - 226f)));
        var edge = Cover(MathF.Max(Segment(p, new Vector2(232, 56), new Vector2(268, 56)) - 30f, -(p.X - 262f)));
        if (edge > 0f)
            return (Edge, edge);
        return head > 0f ? (Steel, head) : (Wood, handle);
    }

    private static (Vector3, float) Machete(Vector2 p)
    {
        var grip = Cover(Segment(p, new Vector2(20, 60), new Vector2(92, 60)) - 9f);
        var guard = Cover(Box(p - new Vector2(96, 60), new Vector2(5, 16)));
        // The blade widens towards the tip and ends in a slant.
        var t = Math.Clamp((p.X - 100f) / 180f, 0f, 1f);
        var half = 11f + 9f * t;
        var blade = Cover(MathF.Max(MathF.Max(MathF.Abs(p.Y - 58f + 4f * t) - half, 100f - p.X), p.X + (p.Y - 58f) * 0.6f - 284f));
        var stain = MathF.Sin(p.X * 0.11f) * MathF.Sin(p.Y * 0.23f + p.X * 0.03f) > 0.55f && p.X > 190f;
        if (blade > 0f)
            return (stain ? Blood : Steel, blade);
        return guard > 0f ? (DarkWood, guard) : (DarkWood, grip);
    }

    private static (Vector3, float) Sledgehammer(Vector2 p)
    {
        var handle = Cover(Segment(p, new Vector2(22, 60), new Vector2(236, 60)) - 6f);
        var head = Cover(Box(p - new Vector2(248, 60), new Vector2(22, 38)) - 3f);
        return head > 0f ? (Steel * 0.75f, head) : (Wood, handle);
    }

    private static float Drop(Vector2 p, float r)
    {
        // A circle with a point on top.
        var circle = p.Length() - r;
        var tip = MathF.Abs(p.X) * 1.25f + (p.Y - r * 1.9f) * -0.62f - r * 0.6f;
        return p.Y > 0f ? MathF.Min(circle, MathF.Max(tip, -p.Y)) : circle;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return (p - (a + ab * t)).Length();
    }

    private static float Box(Vector2 p, Vector2 half)
    {
        var d = Vector2.Abs(p) - half;
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
    }

    // A signed distance in pixels to a coverage with a one-pixel soft edge.
    private static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static void Put(byte[] pixels, int width, int x, int y, Vector3 rgb, float alpha)
    {
        var i = (y * width + x) * 4;
        pixels[i] = (byte)Math.Clamp(rgb.X, 0f, 255f);
        pixels[i + 1] = (byte)Math.Clamp(rgb.Y, 0f, 255f);
        pixels[i + 2] = (byte)Math.Clamp(rgb.Z, 0f, 255f);
        pixels[i + 3] = (byte)Math.Clamp(alpha * 255f, 0f, 255f);
    }
}
