using System.Numerics;
using Hush.Engine.Rendering;

namespace Hush.Content.Art;

/// <summary>
/// The four marks of the mirror puzzle (a ring, a triangle, a square and a cross, for buttons 1 to 4), the clue the
/// second television shows once its antenna is fitted, and the marks painted on the buttons themselves.
/// </summary>
public static class ClueSymbols
{
    /// <summary>The button sequence the clue spells out, as presses per mark in order.</summary>
    public static readonly int[] Counts = { 1, 3, 2, 1 };

    private static readonly Dictionary<string, Picture> Cache = new();

    /// <summary>
    /// The clue on the screen: four lines, the first mark once, the second three times, the third twice and the
    /// fourth once, pale on a dark scanned screen with a little snow left in it.
    /// </summary>
    public static Picture Clue() => Cached("tv-clue", () =>
    {
        var canvas = new Canvas(256);
        var noise = new Noise(Textures.Seed + 7);
        canvas.Paint((u, v) =>
        {
            var scan = 0.75f + 0.25f * MathF.Cos(v * 256f * MathF.PI);
            var snow = noise.Cell((int)(u * 128f) * 5, (int)(v * 128f) * 11) * 0.12f;
            var vignette = 1f - 0.6f * Vector2.DistanceSquared(new Vector2(u, v), new Vector2(0.5f, 0.5f));
            var ink = 0f;
            for (var row = 0; row < Counts.Length; row++)
            {
                var y = 0.17f + row * 0.22f;
                for (var k = 0; k < Counts[row]; k++)
                {
                    var x = 0.5f + (k - (Counts[row] - 1) * 0.5f) * 0.22f;
                    ink = MathF.Max(ink, Mark(row + 1, (u - x) / 0.085f, (v - y) / 0.085f));
                }
            }
            var dark = new Vector3(0.05f, 0.08f, 0.09f) + new Vector3(snow);
            var glow = new Vector3(0.78f, 0.92f, 0.86f);
            return Vector3.Lerp(dark, glow, ink) * scan * vignette;
        });
        return canvas.ToPicture("tv-clue");
    });

    /// <summary>The mark of button <paramref name="number"/> (1 to 4), dark on worn brass.</summary>
    public static Picture ButtonFace(int number) => Cached("mirror-button-" + number, () =>
    {
        var canvas = new Canvas(64);
        canvas.Paint((u, v) =>
        {
            var ink = Mark(number, (u - 0.5f) / 0.3f, (v - 0.5f) / 0.3f);
            var brass = new Vector3(0.62f, 0.48f, 0.24f) * (0.85f + 0.15f * MathF.Sin(u * 40f + v * 7f));
            return Vector3.Lerp(brass, new Vector3(0.08f, 0.05f, 0.03f), ink);
        });
        return canvas.ToPicture("mirror-button-" + number);
    });

    /// <summary>
    /// How much of mark <paramref name="number"/> covers the point (x, y) of its own square, -1..1 each way with y
    /// downwards: 1 on the stroke, 0 off it, with a soft edge.
    /// </summary>
    public static float Mark(int number, float x, float y)
    {
        const float stroke = 0.17f;
        var p = new Vector2(x, -y);
        var distance = number switch
        {
            1 => MathF.Abs(p.Length() - 0.72f) - stroke * 0.5f,
            2 => MathF.Abs(Triangle(p + new Vector2(0f, 0.12f), 0.78f)) - stroke * 0.5f,
            3 => MathF.Abs(Box(p, new Vector2(0.66f, 0.66f))) - stroke * 0.5f,
            _ => MathF.Min(Box(p, new Vector2(0.82f, stroke * 0.6f)), Box(p, new Vector2(stroke * 0.6f, 0.82f))),
        };
        return Math.Clamp(0.5f - distance / 0.06f, 0f, 1f);
    }

    // Signed distances, negative inside: an axis-aligned box of half-size b, and an upright equilateral triangle.
    private static float Box(Vector2 p, Vector2 b)
    {
        var d = Vector2.Abs(p) - b;
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
    }

    private static float Triangle(Vector2 p, float r)
    {
        var k = MathF.Sqrt(3f);
        p.X = MathF.Abs(p.X) - r;
        p.Y += r / k;
        if (p.X + k * p.Y > 0f)
            p = new Vector2(p.X - k * p.Y, -k * p.X - p.Y) * 0.5f;
        p.X -= Math.Clamp(p.X, -2f * r, 0f);
        return -p.Length() * MathF.Sign(p.Y);
    }

    private static Picture Cached(string name, Func<Picture> paint)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(name, out var picture))
                Cache[name] = picture = paint();
            return picture;
        }
    }
}
