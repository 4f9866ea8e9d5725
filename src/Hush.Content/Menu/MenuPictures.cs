using System.Numerics;
using Hush.Engine.Ui;

namespace Hush.Content.Menu;

/// <summary>The menu's pictures, drawn in code: the shade behind the buttons, a vignette, the weapons and the danger marks.</summary>
internal static class MenuPictures
{
    /// <summary>
    /// Channels run from 0 to 255 as floats, so a colour can be multiplied for shading before Put
    /// clamps it to bytes.
    /// </summary>
    private static readonly Vector3 Wood = new(92, 58, 36);
    private static readonly Vector3 DarkWood = new(52, 34, 24);
    private static readonly Vector3 Steel = new(170, 172, 176);
    private static readonly Vector3 Edge = new(226, 228, 230);
    private static readonly Vector3 Blood = new(150, 16, 20);
    private static readonly Vector3 Pale = new(150, 146, 140);

    /// <summary>Black on the left, fading out by the middle of the screen.</summary>
    public static UiPicture LeftShade(int width = 256, int height = 8)
    {
        var pixels = new byte[width * height * 4];
        for (var x = 0; x < width; x++)
        {
            var t = x / (float)(width - 1);
            var a = Math.Clamp(1f - t / 0.62f, 0f, 1f);
            for (var y = 0; y < height; y++)
                PicturePixels.Put(pixels, width, x, y, new Vector3(4, 3, 5), 0.9f * a * a * (3f - 2f * a));
        }
        return UiPicture.FromPixels(width, height, pixels);
    }

    /// <summary>Darkened corners and edges, as if seen through a tired eye.</summary>
    public static UiPicture Vignette(int size = 128)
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
                PicturePixels.Put(pixels, size, x, y, Vector3.Zero, 0.8f * a * a);
            }
        }
        return UiPicture.FromPixels(size, size, pixels);
    }

    /// <summary>The weapon of <paramref name="id"/> (0 axe, 1 machete, 2 sledgehammer), lying across the picture.</summary>
    public static UiPicture Weapon(int id, int width = 300, int height = 120)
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
                    PicturePixels.Put(pixels, width, x, height - 1 - y, color, cover);
            }
        }
        return UiPicture.FromPixels(width, height, pixels);
    }

    /// <summary>Drops of blood for a mode's danger: pale and bloodless for the ghost mode, one for easy, three for hard.</summary>
    public static UiPicture Skulls(int mode, int width = 270, int height = 90)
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
                    PicturePixels.Put(pixels, width, x, height - 1 - y, mode == 0 ? color : color * (0.8f + 0.2f * (p.Y / height)), cover * (mode == 0 ? 0.55f : 1f));
            }
        }
        return UiPicture.FromPixels(width, height, pixels);
    }

    private static (Vector3, float) Axe(Vector2 p)
    {
        var handle = Cover(PicturePixels.Capsule(p, new Vector2(18, 52), new Vector2(236, 62), 0f) - 6f);
        // The head sits across the end of the handle and flares to a curved cutting edge below it.
        var t = Math.Clamp((p.X - 214f) / 56f, 0f, 1f);
        var top = 76f + 6f * t;
        var bottom = 52f - 44f * t * t;
        var edgeX = 270f - 0.004f * (p.Y - 40f) * (p.Y - 40f);
        var head = Cover(MathF.Max(MathF.Max(p.Y - top, bottom - p.Y), MathF.Max(214f - p.X, p.X - edgeX)));
        var edge = head > 0f && p.X > edgeX - 7f;
        if (head > 0f)
            return (edge ? Edge : Steel * (0.7f + 0.3f * t), head);
        return (Wood, handle);
    }

    private static (Vector3, float) Machete(Vector2 p)
    {
        var grip = Cover(PicturePixels.RoundBox(p - new Vector2(52, 58), new Vector2(36, 9), 0f) - 3f);
        var rivets = Cover((p - new Vector2(40, 58)).Length() - 3f) + Cover((p - new Vector2(66, 58)).Length() - 3f);
        var guard = Cover(PicturePixels.RoundBox(p - new Vector2(94, 58), new Vector2(4, 15), 0f));
        // A straight back, a belly that swells towards the tip, and a clipped point.
        var t = Math.Clamp((p.X - 98f) / 182f, 0f, 1f);
        var back = 68f;
        var belly = 50f - 14f * MathF.Sin(t * MathF.PI * 0.8f);
        var tip = p.X + (back - p.Y) * 0.9f - 286f;
        var blade = Cover(MathF.Max(MathF.Max(p.Y - back, belly - p.Y), MathF.Max(98f - p.X, tip)));
        var stain = p.X > 170f && MathF.Sin(p.X * 0.09f + p.Y * 0.05f) * MathF.Sin(p.Y * 0.31f - p.X * 0.02f) > 0.35f;
        if (blade > 0f)
            return (stain ? Blood : p.Y < belly + 4f ? Edge : Steel, blade);
        if (rivets > 0f)
            return (Steel, MathF.Min(rivets, 1f));
        return guard > 0f ? (Steel * 0.6f, guard) : (DarkWood, grip);
    }

    private static (Vector3, float) Sledgehammer(Vector2 p)
    {
        var handle = Cover(PicturePixels.Capsule(p, new Vector2(18, 58), new Vector2(230, 60), 0f) - 6f);
        var head = Cover(PicturePixels.RoundBox(p - new Vector2(244, 60), new Vector2(20, 36), 0f) - 4f);
        var face = Cover(PicturePixels.RoundBox(p - new Vector2(244, 60), new Vector2(16, 32), 0f) - 4f);
        return head > 0f ? (face > 0f ? Steel * 0.7f : Steel * 0.45f, head) : (Wood, handle);
    }

    private static float Drop(Vector2 p, float r)
    {
        // A circle drawn up to a point above it.
        const float slope = 0.58f;
        var apex = r * 2.1f;
        var cone = (MathF.Abs(p.X) + slope * (p.Y - apex)) / MathF.Sqrt(1f + slope * slope);
        var circle = p.Length() - r;
        // The cone counts only above the circle's centre; without that cut it would widen
        // endlessly below.
        return p.Y > 0f ? MathF.Min(circle, MathF.Max(cone, -p.Y)) : circle;
    }

    // A signed distance in pixels to a coverage with a one-pixel soft edge.
    private static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
