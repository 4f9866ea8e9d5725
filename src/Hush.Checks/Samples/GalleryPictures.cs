using Hush.Engine.Ui;

namespace Hush.Checks.Samples;

/// <summary>Pictures for the widget gallery, drawn in code: a warm light spill, a clue card and the edge marker.</summary>
internal static class GalleryPictures
{
    /// <summary>A soft warm glow fading to nothing at the rim (a lamp behind the captions).</summary>
    public static UiPicture Glow(int size = 128)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var falloff = MathF.Max(0f, 1f - MathF.Sqrt(dx * dx + dy * dy));
                PicturePixels.Put(pixels, size, x, y, 250, 214, 160, (byte)(255 * falloff * falloff) / 255f);
            }
        }
        return UiPicture.FromPixels(size, size, pixels);
    }

    /// <summary>A paper card with rows of marks, like a clue left on a television.</summary>
    public static UiPicture ClueCard(int size = 96)
    {
        var pixels = new byte[size * size * 4];
        int[] counts = { 1, 2, 2, 2, 3, 3, 4 };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var grain = (byte)(((x * 73856093) ^ (y * 19349663)) & 15);
                PicturePixels.Put(pixels, size, x, y, (byte)(196 - grain), (byte)(184 - grain), (byte)(156 - grain), 1f);
            }
        }
        for (var row = 0; row < counts.Length; row++)
        {
            for (var mark = 0; mark < counts[row]; mark++)
                Dot(pixels, size, 14 + mark * 12, 10 + row * 12, 3);
        }
        return UiPicture.FromPixels(size, size, pixels);
    }

    /// <summary>A blood-red ring with a bright core: the marker that points at a hinted object.</summary>
    public static UiPicture Marker(int size = 64)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var ring = Math.Clamp(1f - MathF.Abs(r - 0.78f) * 9f, 0f, 1f);
                var core = Math.Clamp(1f - r * 3.2f, 0f, 1f);
                var a = MathF.Max(ring, core);
                PicturePixels.Put(pixels, size, x, y, (byte)(200 + 55 * core), (byte)(30 + 200 * core), (byte)(32 + 180 * core), (byte)(255 * a) / 255f);
            }
        }
        return UiPicture.FromPixels(size, size, pixels);
    }

    private static void Dot(byte[] pixels, int size, int cx, int cy, int radius)
    {
        for (var y = cy - radius; y <= cy + radius; y++)
        {
            for (var x = cx - radius; x <= cx + radius; x++)
            {
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius)
                    PicturePixels.Put(pixels, size, x, y, 60, 20, 20, 1f);
            }
        }
    }
}
