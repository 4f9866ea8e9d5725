using Hush.Engine.Ui;

namespace Hush.Game.Advertising;

/// <summary>The advert card's pictures, drawn in code: a warm glow and a storm lantern.</summary>
internal static class AdPictures
{
    /// <summary>A soft amber glow fading to nothing at the rim.</summary>
    public static UiPicture Glow(int size = 128)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var f = MathF.Max(0f, 1f - MathF.Sqrt(dx * dx + dy * dy));
                PicturePixels.Put(pixels, size, x, y, 255, 170, 80, f * f * 0.55f);
            }
        }
        return UiPicture.FromPixels(size, size, pixels);
    }

    /// <summary>A lantern: a dark frame with a handle, glass lit by a flame, a base and a cap.</summary>
    public static UiPicture Lantern(int width = 200, int height = 280)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Centred coordinates in units of the width, y up.
                var px = (x + 0.5f - width * 0.5f) / width;
                var py = (height * 0.5f - y - 0.5f) / width;
                var metal = MathF.Max(MathF.Max(Box(px, py - 0.46f, 0.30f, 0.06f), Box(px, py + 0.52f, 0.34f, 0.07f)),
                    MathF.Max(Ring(px, py - 0.56f, 0.20f, 0.03f), Bars(px, py)));
                var glass = Box(px, py, 0.26f, 0.42f);
                var flame = Flame(px, py + 0.05f);
                if (metal > 0f)
                {
                    var shade = 0.55f + 0.45f * MathF.Max(0f, 0.3f - MathF.Abs(px)) / 0.3f;
                    PicturePixels.Put(pixels, width, x, y, (byte)(70 * shade + 20), (byte)(52 * shade + 14), (byte)(40 * shade + 10), metal);
                }
                else if (glass > 0f)
                {
                    var r = MathF.Sqrt(px * px + (py + 0.05f) * (py + 0.05f));
                    var lit = Math.Clamp(1f - r * 2.4f, 0f, 1f);
                    var warm = MathF.Max(lit, flame);
                    PicturePixels.Put(pixels, width, x, y, (byte)(120 + 135 * warm), (byte)(60 + 170 * warm * warm), (byte)(20 + 120 * flame), glass);
                }
            }
        }
        return UiPicture.FromPixels(width, height, pixels);
    }

    // Soft-edged shapes: 1 inside, 0 outside, with a pixel-wide ramp at the edge for smooth outlines.
    private static float Box(float x, float y, float halfWidth, float halfHeight)
    {
        var d = MathF.Max(MathF.Abs(x) - halfWidth, MathF.Abs(y) - halfHeight);
        return Math.Clamp(0.5f - d * 200f, 0f, 1f);
    }

    private static float Ring(float x, float y, float radius, float thickness)
    {
        if (y < 0f)
            return 0f;
        var d = MathF.Abs(MathF.Sqrt(x * x + y * y) - radius) - thickness;
        return Math.Clamp(0.5f - d * 200f, 0f, 1f);
    }

    private static float Bars(float x, float y)
    {
        if (MathF.Abs(y) > 0.42f)
            return 0f;
        var nearest = MathF.Min(MathF.Abs(MathF.Abs(x) - 0.26f), MathF.Abs(x));
        // The centre bar stops short of the flame's middle so the light shows through.
        if (MathF.Abs(x) < 0.05f && MathF.Abs(y) < 0.3f)
            nearest = MathF.Abs(MathF.Abs(x) - 0.26f);
        return Math.Clamp(0.5f - (nearest - 0.018f) * 200f, 0f, 1f);
    }

    private static float Flame(float x, float y)
    {
        var k = y > 0f ? 0.11f * (1f - y / 0.22f) : 0.11f;
        if (k <= 0f)
            return 0f;
        var d = MathF.Sqrt(x * x / (k * k) + y * y / (0.22f * 0.22f));
        return Math.Clamp(1.2f - d, 0f, 1f);
    }
}
