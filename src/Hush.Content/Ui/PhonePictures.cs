using System.Numerics;
using System.Runtime.CompilerServices;
using Hush.Engine.Ui;

namespace Hush.Content.Ui;

/// <summary>
/// The telephone window's pictures and the hint window's, drawn in code from signed distances: the rotary dial's
/// finger wheel with its ten holes, its number ring, the chrome finger stop, and white icons that the image's
/// colour tints (a handset, a backspace arrow, a cross, a padlock, an eye, an arrow head, the marker).
/// </summary>
internal static class PhonePictures
{
    /// <summary>Where digit <paramref name="digit"/>'s hole sits, in degrees counter-clockwise from the right.</summary>
    public static float HoleAngle(int digit) => 30f * (digit == 0 ? 10 : digit);

    /// <summary>The finger stop's angle: just past the hole of 0, clockwise.</summary>
    public const float StopAngle = -30f;

    /// <summary>The radius of the circle through the holes' centres, as a share of the dial's radius.</summary>
    public const float HoleCircle = 0.71f;

    /// <summary>A hole's radius, as a share of the dial's radius.</summary>
    public const float HoleRadius = 0.15f;

    // Every picture here is painted once per run (PaintedOnce); WarmUp paints the dial's two big ones on workers while
    // the window opens.

    /// <summary>Starts painting the dial's big pictures on worker threads; the task ends when both are painted.</summary>
    public static Task WarmUp() => Task.WhenAll(Task.Run(() => Wheel()), Task.Run(() => Plate()));

    /// <summary>The finger wheel: black bakelite with a glossy sheen, a chrome rim and ten finger holes cut through.</summary>
    public static UiPicture Wheel(int size = 512) => Once("wheel", size, PaintWheel);

    /// <summary>The number ring under the wheel: ivory with a fine dark line round each digit's place.</summary>
    public static UiPicture Plate(int size = 512) => Once("plate", size, PaintPlate);

    private static UiPicture Once(string name, int size, Func<int, UiPicture> paint) =>
        PaintedOnce.Get("phone." + name, size, size, (width, _) => paint(width));

    private static UiPicture PaintWheel(int size) => Paint(size, p =>
    {
        var r = p.Length();
        if (r > 1f)
            return default;
        var holes = float.MaxValue;
        for (var d = 0; d < 10; d++)
        {
            var a = HoleAngle(d) * MathF.PI / 180f;
            holes = MathF.Min(holes, (p - new Vector2(MathF.Cos(a), MathF.Sin(a)) * HoleCircle).Length() - HoleRadius);
        }
        var px = 2f / size;
        var cover = Smooth(-(r - 1f), px) * Smooth(holes, px);
        if (cover <= 0f)
            return default;
        // A light from the upper left: a soft sheen across the face and a bright lip around each hole.
        var sheen = MathF.Max(0f, Vector2.Dot(Vector2.Normalize(p + new Vector2(1e-4f)), new Vector2(-0.7f, 0.7f))) * (1f - MathF.Abs(r - 0.55f) * 1.6f);
        var lip = Smooth(0.025f - MathF.Abs(holes - 0.012f), px) * 0.55f;
        var rim = Smooth(0.035f - MathF.Abs(r - 0.965f), px);
        // A chrome rivet in the blank stretch between the 1 and the 0, so the eye sees how far the wheel has gone.
        rim = MathF.Max(rim, Smooth(0.045f - (p - new Vector2(HoleCircle, 0f)).Length(), px));
        var shade = 0.09f + 0.12f * MathF.Max(0f, sheen) + lip * 0.5f;
        var c = Vector3.Lerp(new Vector3(shade, shade * 0.9f, shade * 0.88f), new Vector3(0.78f, 0.76f, 0.72f), rim);
        return new Vector4(c, cover);
    });

    private static UiPicture PaintPlate(int size) => Paint(size, p =>
    {
        var r = p.Length();
        var px = 2f / size;
        var cover = Smooth(-(r - 1f), px);
        if (cover <= 0f)
            return default;
        var rings = 1f;
        for (var d = 0; d < 10; d++)
        {
            var a = HoleAngle(d) * MathF.PI / 180f;
            var distance = (p - new Vector2(MathF.Cos(a), MathF.Sin(a)) * HoleCircle).Length();
            rings = MathF.Min(rings, MathF.Abs(distance - HoleRadius * 0.86f));
        }
        var ink = Smooth(0.012f - rings, px) * 0.7f;
        var age = 0.86f + 0.08f * (1f - r);
        var c = new Vector3(0.93f, 0.88f, 0.76f) * age * (1f - ink);
        // Darker at the very edge, where the wheel's shadow falls.
        c *= 1f - 0.35f * Smooth(r - 0.94f, 0.05f);
        return new Vector4(c, cover);
    });

    /// <summary>The finger stop: a bent chrome bar, long along the picture's height.</summary>
    public static UiPicture Stop() => Once(nameof(Stop), 64, _ => Paint(64, 256, p =>
    {
        // p.Y runs from -4 to 4 over the height: a bar as long as the picture, rounded at both ends.
        var d = PicturePixels.Capsule(p, new Vector2(0f, -3.2f), new Vector2(0f, 3.2f), 0.72f);
        if (d > 0.05f)
            return default;
        var px = 2f / 64f;
        var light = 0.5f + 0.5f * MathF.Cos(p.X * 2.2f + 0.7f);
        var c = new Vector3(0.5f, 0.52f, 0.55f) * light + new Vector3(0.22f);
        return new Vector4(c, Smooth(-d, px));
    }));

    /// <summary>A telephone handset.</summary>
    public static UiPicture Handset() => Icon(p =>
    {
        // An old handset lying on its back: a bowed grip with the ear and mouth cups hanging below its ends.
        var grip = MathF.Abs((p - new Vector2(0f, -0.9f)).Length() - 1.25f) - 0.12f;
        grip = MathF.Max(grip, MathF.Abs(p.X) - 0.62f);
        var ear = PicturePixels.RoundBox(Rotate(p - new Vector2(-0.62f, -0.02f), -28f), new Vector2(0.2f, 0.26f), 0.12f);
        var mouth = PicturePixels.RoundBox(Rotate(p - new Vector2(0.62f, -0.02f), 28f), new Vector2(0.2f, 0.26f), 0.12f);
        return MathF.Min(grip, MathF.Min(ear, mouth));
    });

    /// <summary>A backspace key: an arrow-headed box with a cross in it.</summary>
    public static UiPicture Backspace() => Icon(p =>
    {
        var body = PicturePixels.RoundBox(p - new Vector2(0.12f, 0f), new Vector2(0.55f, 0.4f), 0.08f);
        var head = Triangle(p, new Vector2(-0.75f, 0f), new Vector2(-0.3f, 0.4f), new Vector2(-0.3f, -0.4f));
        var outline = MathF.Abs(MathF.Min(body, head)) - 0.06f;
        var cross = MathF.Min(PicturePixels.Capsule(p, new Vector2(-0.05f, -0.2f), new Vector2(0.35f, 0.2f), 0.06f),
            PicturePixels.Capsule(p, new Vector2(-0.05f, 0.2f), new Vector2(0.35f, -0.2f), 0.06f));
        return MathF.Min(outline, cross);
    });

    /// <summary>A cross.</summary>
    public static UiPicture Cross() => Icon(p => MathF.Min(
        PicturePixels.Capsule(p, new Vector2(-0.55f, -0.55f), new Vector2(0.55f, 0.55f), 0.11f),
        PicturePixels.Capsule(p, new Vector2(-0.55f, 0.55f), new Vector2(0.55f, -0.55f), 0.11f)));

    /// <summary>A padlock, shut.</summary>
    public static UiPicture Padlock() => Icon(p =>
    {
        var body = PicturePixels.RoundBox(p - new Vector2(0f, -0.28f), new Vector2(0.5f, 0.4f), 0.1f);
        var shackle = MathF.Abs(new Vector2(p.X, MathF.Max(p.Y - 0.18f, 0f)).Length() - 0.32f) - 0.09f;
        if (p.Y < 0.05f)
            shackle = MathF.Max(shackle, 0.2f - p.Y);
        var hole = (p - new Vector2(0f, -0.24f)).Length() - 0.1f;
        return MathF.Max(MathF.Min(body, shackle), -hole);
    });

    /// <summary>An open eye: the marker of this line can be shown.</summary>
    public static UiPicture Eye() => Icon(p =>
    {
        var upper = (p - new Vector2(0f, -0.55f)).Length() - 0.95f;
        var lower = (p - new Vector2(0f, 0.55f)).Length() - 0.95f;
        var lid = MathF.Abs(MathF.Max(upper, lower)) - 0.07f;
        var iris = MathF.Abs(p.Length() - 0.22f) - 0.07f;
        return MathF.Min(MathF.Min(lid, iris), p.Length() - 0.08f);
    });

    /// <summary>An arrow head pointing right.</summary>
    public static UiPicture ArrowRight() => Icon(p => MathF.Min(
        PicturePixels.Capsule(p, new Vector2(-0.25f, 0.55f), new Vector2(0.3f, 0f), 0.11f),
        PicturePixels.Capsule(p, new Vector2(-0.25f, -0.55f), new Vector2(0.3f, 0f), 0.11f)));

    /// <summary>An arrow head pointing left.</summary>
    public static UiPicture ArrowLeft() => Icon(p => MathF.Min(
        PicturePixels.Capsule(p, new Vector2(0.25f, 0.55f), new Vector2(-0.3f, 0f), 0.11f),
        PicturePixels.Capsule(p, new Vector2(0.25f, -0.55f), new Vector2(-0.3f, 0f), 0.11f)));

    /// <summary>The hint marker: a blood-red ring round a pale core, with four short ticks towards the middle.</summary>
    public static UiPicture Marker(int size = 128) => Once(nameof(Marker), size, _ => Paint(size, p =>
    {
        var r = p.Length();
        var px = 2f / size;
        var ring = MathF.Abs(r - 0.72f) - 0.08f;
        var ticks = float.MaxValue;
        for (var k = 0; k < 4; k++)
        {
            var a = k * MathF.PI * 0.5f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            ticks = MathF.Min(ticks, PicturePixels.Capsule(p, dir * 0.28f, dir * 0.5f, 0.05f));
        }
        var shape = MathF.Min(ring, ticks);
        var core = Smooth(0.12f - r, px);
        var glow = MathF.Max(0f, 1f - r) * 0.35f;
        var body = Smooth(-shape, px);
        var alpha = MathF.Max(MathF.Max(body, core), glow * (1f - body));
        if (alpha <= 0f)
            return default;
        var c = Vector3.Lerp(new Vector3(0.55f, 0.02f, 0.03f), new Vector3(0.92f, 0.16f, 0.14f), body);
        c = Vector3.Lerp(c, new Vector3(1f, 0.86f, 0.78f), core);
        return new Vector4(c, alpha);
    }));

    // White shapes with soft edges on a 128-pixel square; the image's colour tints them.
    private static UiPicture Icon(Func<Vector2, float> distance, [CallerMemberName] string name = "") => Once(name, 128, _ => Paint(128, p =>
    {
        var a = Smooth(-distance(p), 2f / 128f);
        return a <= 0f ? default : new Vector4(1f, 1f, 1f, a);
    }));

    private static UiPicture Paint(int size, Func<Vector2, Vector4> colour) => Paint(size, size, colour);

    // Samples colour(p) with p from -1 to 1 across the width and, scaled alike, up the height (y up).
    private static UiPicture Paint(int width, int height, Func<Vector2, Vector4> colour)
    {
        var pixels = new byte[width * height * 4];
        // Rows side by side: a pixel depends only on its own place, so the picture is the same as painted in order.
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                var p = new Vector2((x + 0.5f) / width * 2f - 1f, (1f - (y + 0.5f) / height * 2f) * height / width);
                var c = colour(p);
                var i = (y * width + x) * 4;
                pixels[i] = ToByte(c.X);
                pixels[i + 1] = ToByte(c.Y);
                pixels[i + 2] = ToByte(c.Z);
                pixels[i + 3] = ToByte(c.W);
            }
        });
        return UiPicture.FromPixels(width, height, pixels);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private static float Smooth(float inside, float width) => Math.Clamp(inside / width + 0.5f, 0f, 1f);

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // Inside when on the same side of all three edges; the distance is the nearest edge's.
        var d = MathF.Min(PicturePixels.Capsule(p, a, b, 0f), MathF.Min(PicturePixels.Capsule(p, b, c, 0f), PicturePixels.Capsule(p, c, a, 0f)));
        var s1 = Cross2(b - a, p - a);
        var s2 = Cross2(c - b, p - b);
        var s3 = Cross2(a - c, p - c);
        var inside = (s1 >= 0 && s2 >= 0 && s3 >= 0) || (s1 <= 0 && s2 <= 0 && s3 <= 0);
        return inside ? -d : d;
    }

    private static float Cross2(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Rotate(Vector2 p, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(a);
        return new Vector2(c * p.X + s * p.Y, -s * p.X + c * p.Y);
    }
}
