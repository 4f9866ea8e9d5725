using System.Numerics;
using System.Runtime.CompilerServices;
using Hush.Engine.Ui;

namespace Hush.Content.Ui;

/// <summary>
/// The HUD's icons, drawn in code as white shapes with soft edges (the image's colour tints them): an open hand,
/// a drop into a tray, a gun sight, a sprung trap, the pause bars, a coin, and the blood that rims the screen.
/// </summary>
internal static class HudIcons
{
    private const int Size = 128;

    /// <summary>An open hand: a palm and four fingers with the thumb to the side.</summary>
    public static UiPicture Hand() => Draw(p =>
    {
        var d = PicturePixels.RoundBox(p - new Vector2(0f, -0.18f), new Vector2(0.3f, 0.26f), 0.12f);
        for (var i = 0; i < 4; i++)
        {
            var x = -0.24f + i * 0.16f;
            var top = 0.55f - MathF.Abs(i - 1.5f) * 0.08f;
            d = MathF.Min(d, PicturePixels.Capsule(p, new Vector2(x, 0f), new Vector2(x, top), 0.065f));
        }
        return MathF.Min(d, PicturePixels.Capsule(p, new Vector2(0.28f, -0.2f), new Vector2(0.56f, 0.12f), 0.07f));
    });

    /// <summary>An arrow pointing down into an open tray.</summary>
    public static UiPicture Drop() => Draw(p =>
    {
        var shaft = PicturePixels.Capsule(p, new Vector2(0f, 0.62f), new Vector2(0f, -0.05f), 0.08f);
        var head = MathF.Min(PicturePixels.Capsule(p, new Vector2(0f, -0.2f), new Vector2(-0.28f, 0.1f), 0.08f),
            PicturePixels.Capsule(p, new Vector2(0f, -0.2f), new Vector2(0.28f, 0.1f), 0.08f));
        var tray = MathF.Min(PicturePixels.Capsule(p, new Vector2(-0.6f, -0.62f), new Vector2(0.6f, -0.62f), 0.07f),
            MathF.Min(PicturePixels.Capsule(p, new Vector2(-0.6f, -0.62f), new Vector2(-0.6f, -0.3f), 0.07f),
                PicturePixels.Capsule(p, new Vector2(0.6f, -0.62f), new Vector2(0.6f, -0.3f), 0.07f)));
        return MathF.Min(MathF.Min(shaft, head), tray);
    });

    /// <summary>A gun sight: a ring, four ticks and a dot.</summary>
    public static UiPicture Sight() => Draw(p =>
    {
        var ring = MathF.Abs(p.Length() - 0.5f) - 0.06f;
        var ticks = MathF.Min(MathF.Min(PicturePixels.Capsule(p, new Vector2(0f, 0.3f), new Vector2(0f, 0.78f), 0.05f),
                PicturePixels.Capsule(p, new Vector2(0f, -0.3f), new Vector2(0f, -0.78f), 0.05f)),
            MathF.Min(PicturePixels.Capsule(p, new Vector2(0.3f, 0f), new Vector2(0.78f, 0f), 0.05f),
                PicturePixels.Capsule(p, new Vector2(-0.3f, 0f), new Vector2(-0.78f, 0f), 0.05f)));
        return MathF.Min(MathF.Min(ring, ticks), p.Length() - 0.09f);
    });

    /// <summary>A sprung trap: two toothed jaws over a base plate.</summary>
    public static UiPicture Trap() => Draw(p =>
    {
        var jaw = MathF.Abs(new Vector2(p.X, p.Y + 0.15f).Length() - 0.55f) - 0.06f;
        if (p.Y < -0.15f)
            jaw = 1f;
        var teeth = 1f;
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.PI * (0.18f + i * 0.16f);
            var root = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.52f + new Vector2(0f, -0.15f);
            var tip = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.3f + new Vector2(0f, -0.15f);
            teeth = MathF.Min(teeth, PicturePixels.Capsule(p, root, tip, 0.04f));
        }
        var plate = PicturePixels.RoundBox(p - new Vector2(0f, -0.3f), new Vector2(0.7f, 0.09f), 0.05f);
        return MathF.Min(MathF.Min(jaw, teeth), plate);
    });

    /// <summary>Two upright bars.</summary>
    public static UiPicture Pause() => Draw(p => MathF.Min(
        PicturePixels.RoundBox(p - new Vector2(-0.22f, 0f), new Vector2(0.11f, 0.48f), 0.05f),
        PicturePixels.RoundBox(p - new Vector2(0.22f, 0f), new Vector2(0.11f, 0.48f), 0.05f)));

    /// <summary>A coin: a disc with a raised rim, in gold.</summary>
    public static UiPicture Coin() => Once(nameof(Coin), Size, Size, (_, _) => PaintCoin());

    private static UiPicture PaintCoin()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = At(x, y);
                var r = p.Length();
                var cover = Edge(r - 0.9f);
                var rim = Edge(MathF.Abs(r - 0.72f) - 0.05f);
                var light = 0.75f + 0.25f * Math.Clamp(-p.X * 0.5f + p.Y * 0.7f, -1f, 1f);
                var shade = light * (1f - 0.25f * rim);
                PicturePixels.Put(pixels, Size, x, y, (byte)(226 * shade), (byte)(172 * shade), (byte)(58 * shade), cover);
            }
        }
        return UiPicture.FromPixels(Size, Size, pixels);
    }

    /// <summary>Dark blood that rims the screen and has run down from the top edge in thin drips, clear in the middle.</summary>
    public static UiPicture Blood(int width = 384, int height = 216) => Once(nameof(Blood), width, height, PaintBlood);

    private static UiPicture PaintBlood(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var u = (x + 0.5f) / width * 2f - 1f;
                var v = (y + 0.5f) / height * 2f - 1f;
                var rim = Math.Clamp((MathF.Sqrt(u * u * 0.7f + v * v * 1.1f) - 0.62f) * 1.9f, 0f, 1f);
                // Drips: narrow bands whose lengths vary from band to band, each rounded off at its end.
                var phase = u * 34f + MathF.Sin(u * 9f) * 2.5f;
                var band = MathF.Floor(phase / MathF.Tau);
                var length = 0.08f + 0.32f * Hash(band);
                var across = MathF.Pow(0.5f + 0.5f * MathF.Cos(phase), 10f);
                var down = (y + 0.5f) / height;
                var drip = across * Math.Clamp((length - down) / 0.04f, 0f, 1f);
                var a = MathF.Max(rim * rim * 0.95f, drip * 0.9f);
                var deep = 1f - 0.45f * a;
                PicturePixels.Put(pixels, width, x, y, (byte)(110 * deep + 22), (byte)(5 * deep), (byte)(7 * deep), a);
            }
        }
        return UiPicture.FromPixels(width, height, pixels);
    }

    private static float Hash(float n)
    {
        var h = MathF.Sin(n * 127.1f + 311.7f) * 43758.547f;
        return h - MathF.Floor(h);
    }

    private static UiPicture Once(string name, int width, int height, Func<int, int, UiPicture> paint) =>
        PaintedOnce.Get("hud." + name, width, height, paint);

    private static UiPicture Draw(Func<Vector2, float> distance, [CallerMemberName] string name = "") =>
        Once(name, Size, Size, (_, _) => Paint(distance));

    private static UiPicture Paint(Func<Vector2, float> distance)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
                PicturePixels.Put(pixels, Size, x, y, 255, 255, 255, Edge(distance(At(x, y))));
        }
        return UiPicture.FromPixels(Size, Size, pixels);
    }

    /// <summary>The pixel's centre in -1..1 with y up (row 0 is the top of the picture).</summary>
    private static Vector2 At(int x, int y) => new((x + 0.5f) / Size * 2f - 1f, 1f - (y + 0.5f) / Size * 2f);

    /// <summary>Cover from a signed distance: a ramp about one pixel wide at the edge.</summary>
    private static float Edge(float distance) => Math.Clamp(0.5f - distance * Size * 0.5f, 0f, 1f);
}
