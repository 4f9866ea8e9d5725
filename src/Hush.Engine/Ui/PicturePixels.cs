using System.Numerics;

namespace Hush.Engine.Ui;

/// <summary>
/// What the pictures drawn in code share: writing one pixel of an RGBA buffer (as <see cref="UiPicture.FromPixels"/>
/// takes it) and the signed distances their shapes are drawn from (negative inside, in the picture's own units).
/// </summary>
public static class PicturePixels
{
    /// <summary>Writes the pixel at (<paramref name="x"/>, <paramref name="y"/>) of a buffer <paramref name="width"/> pixels wide; <paramref name="alpha"/> runs 0..1.</summary>
    public static void Put(byte[] pixels, int width, int x, int y, byte r, byte g, byte b, float alpha)
    {
        var i = (y * width + x) * 4;
        pixels[i] = r;
        pixels[i + 1] = g;
        pixels[i + 2] = b;
        pixels[i + 3] = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f);
    }

    /// <summary>Writes a pixel whose colour <paramref name="rgb"/> runs 0..255 per channel (clamped); <paramref name="alpha"/> runs 0..1.</summary>
    public static void Put(byte[] pixels, int width, int x, int y, Vector3 rgb, float alpha) =>
        Put(pixels, width, x, y, (byte)Math.Clamp(rgb.X, 0f, 255f), (byte)Math.Clamp(rgb.Y, 0f, 255f), (byte)Math.Clamp(rgb.Z, 0f, 255f), alpha);

    /// <summary>The distance from <paramref name="p"/> to a stroke from <paramref name="a"/> to <paramref name="b"/> with round ends, <paramref name="radius"/> thick each side (0: the segment itself).</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return (p - (a + ab * t)).Length() - radius;
    }

    /// <summary>The distance from <paramref name="p"/> to a box of half-size <paramref name="half"/> about the origin with corners rounded by <paramref name="radius"/> (0: square).</summary>
    public static float RoundBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
