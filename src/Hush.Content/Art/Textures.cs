using System.Collections.Concurrent;
using System.Numerics;
using Hush.Engine.Rendering;

namespace Hush.Content.Art;

/// <summary>
/// The house's pictures, painted in code from one fixed seed the first time each is asked for and kept for the
/// rest of the run, so every start looks the same and costs the painting once. <see cref="WarmUp"/> paints them all
/// side by side on worker threads while the window opens; a picture asked for meanwhile waits for its own painting.
/// </summary>
public static class Textures
{
    /// <summary>The seed every picture is painted from.</summary>
    public const int Seed = 1322;

    private const int Size = 256;
    private static readonly Noise N = new(Seed);
    private static readonly ConcurrentDictionary<string, Lazy<Picture>> Cache = new(StringComparer.Ordinal);
    private static int _warming;

    /// <summary>Worn floor planks running along u, four to a picture.</summary>
    public static Picture WoodFloor => Get("wood-floor", Planks);

    /// <summary>Dark varnished wood for furniture and doors.</summary>
    public static Picture DarkWood => Get("dark-wood", Furniture);

    /// <summary>Faded striped wallpaper with water stains.</summary>
    public static Picture Wallpaper => Get("wallpaper", Paper);

    /// <summary>Yellowed plaster with cracks and damp stains.</summary>
    public static Picture Plaster => Get("plaster", PlasterPaint);

    /// <summary>Small cream kitchen tiles with dirty grout, four by four.</summary>
    public static Picture KitchenTiles => Get("kitchen-tiles", Tiles);

    /// <summary>Damp basement concrete.</summary>
    public static Picture Concrete => Get("concrete", ConcretePaint);

    /// <summary>Flaking rusty steel.</summary>
    public static Picture RustyMetal => Get("rusty-metal", Rust);

    /// <summary>A coarse worn weave.</summary>
    public static Picture Fabric => Get("fabric", Weave);

    /// <summary>Stitched sackcloth (the killer's hood).</summary>
    public static Picture Sackcloth => Get("sackcloth", Sack);

    /// <summary>The killer's hood: coarse sackcloth, patched and stitched, soaked dark with old blood.</summary>
    public static Picture Hood => Get("hood", HoodSack);

    /// <summary>Worn black-brown leather, cracked, with smears (apron, boots).</summary>
    public static Picture Leather => Get("leather", LeatherPaint);

    /// <summary>A thin cotton dress, faded and filthy: grime rubbed in, the hem soaked darker, old blood dried brown over the side where she was cut.</summary>
    public static Picture SoiledDress => Get("soiled-dress", DressCloth);

    /// <summary>Pale, grimy skin with bruises coming up yellow and violet, and smears of dirt.</summary>
    public static Picture BruisedSkin => Get("bruised-skin", SkinPaint);

    /// <summary>The night seen through a boarded window: a dim sky paling to a haze at the horizon, the moon's glow, a few stars, and black trees and branches against it.</summary>
    public static Picture NightThroughWindow => Get("night-through-window", NightOut);

    /// <summary>An old mirror's glass seen in the dark: near black, a faint cold sheen slanting across it, the silvering gone to blotches round the edge.</summary>
    public static Picture OldMirror => Get("old-mirror", MirrorGlass);

    /// <summary>Grey static for a dead television.</summary>
    public static Picture ScreenNoise => Get("screen-noise", Static, smooth: false, size: 64);

    /// <summary>Starts painting every picture on worker threads, at most once per run; the task ends when all are painted.</summary>
    public static Task WarmUp()
    {
        if (Interlocked.Exchange(ref _warming, 1) == 1)
            return Task.CompletedTask;
        // Each picture is a task of its own, so they are painted side by side: the first floor and walls first.
        Func<Picture>[] all =
        [
            () => WoodFloor, () => Wallpaper, () => Plaster, () => DarkWood, () => KitchenTiles, () => Concrete,
            () => RustyMetal, () => Fabric, () => Sackcloth, () => Hood, () => Leather, () => ScreenNoise,
            () => SoiledDress, () => BruisedSkin, () => NightThroughWindow, () => OldMirror,
        ];
        var tasks = new Task[all.Length];
        for (var i = 0; i < all.Length; i++)
            tasks[i] = Task.Run(all[i]);
        return Task.WhenAll(tasks);
    }

    private static Picture Get(string name, Func<float, float, Vector3> paint, bool smooth = true, int size = Size)
    {
        if (Cache.TryGetValue(name, out var made))
            return made.Value;
        // One painting per name however many threads ask: the others wait for it.
        return Cache.GetOrAdd(name, _ => new Lazy<Picture>(() => Paint(name, paint, smooth, size))).Value;
    }

    private static Picture Paint(string name, Func<float, float, Vector3> paint, bool smooth, int size)
    {
        var canvas = new Canvas(size);
        canvas.Paint(paint);
        var picture = canvas.ToPicture(name);
        if (!smooth)
            return new Picture(name, picture.Width, picture.Height, picture.Pixels) { Smooth = false };
        // The smaller levels too, while on a worker, so the upload at the first frame only copies.
        _ = picture.MipChain();
        return picture;
    }

    private static Vector3 Rgb(float r, float g, float b) => new(r, g, b);

    private static float Smooth(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static Vector3 Planks(float u, float v)
    {
        const int count = 4;
        var row = (int)(v * count);
        var across = v * count - row;
        // Each plank is cut at its own place, so joints do not line up.
        var shift = N.Cell(row, 11);
        var along = u + shift;
        var board = (int)MathF.Floor(along * 2f);
        var id = N.Cell(row * 7 + board, 3);
        var grain = N.Fbm(along * 0.5f, v * 8f, 4, 3) * 0.6f + 0.4f * MathF.Sin((v * count * 9f + N.Fbm(u, v, 4, 3) * 6f) * MathF.PI);
        var tone = 0.75f + 0.35f * id;
        var wood = Vector3.Lerp(Rgb(0.20f, 0.12f, 0.07f), Rgb(0.42f, 0.28f, 0.16f), Math.Clamp(grain * 0.5f + 0.3f, 0f, 1f)) * tone;
        var gap = Smooth(0.0f, 0.06f, across) * Smooth(1.0f, 0.94f, across);
        var joint = Smooth(0f, 0.008f, MathF.Abs((along * 2f) - MathF.Round(along * 2f)));
        var wear = N.Fbm(u, v, 3, 4);
        wood *= 0.7f + 0.5f * wear;
        wood = Vector3.Lerp(wood, Rgb(0.1f, 0.08f, 0.06f), Smooth(0.55f, 0.8f, N.Fbm(u + 0.3f, v, 2, 4)) * 0.5f);
        return wood * (0.25f + 0.75f * gap * joint);
    }

    private static Vector3 Furniture(float u, float v)
    {
        var grain = MathF.Sin((u * 30f + N.Fbm(u, v, 4, 4) * 8f) * MathF.PI) * 0.5f + 0.5f;
        var c = Vector3.Lerp(Rgb(0.09f, 0.05f, 0.03f), Rgb(0.22f, 0.13f, 0.07f), grain * 0.6f + N.Fbm(u, v, 8, 3) * 0.4f);
        var scuff = Smooth(0.6f, 0.75f, N.Fbm(u, v, 6, 4));
        return Vector3.Lerp(c, Rgb(0.28f, 0.22f, 0.17f), scuff * 0.35f);
    }

    private static Vector3 Paper(float u, float v)
    {
        var stripe = MathF.Cos(u * MathF.Tau * 6f) > 0.55f ? 1f : 0f;
        // A small repeating leaf, two per stripe band.
        var cu = (u * 6f) % 1f - 0.25f;
        var cv = (v * 6f) % 1f - 0.5f;
        var leaf = Smooth(0.16f, 0.12f, MathF.Sqrt(cu * cu * 4f + cv * cv)) * (1f - stripe);
        var baseColor = Vector3.Lerp(Rgb(0.46f, 0.44f, 0.30f), Rgb(0.36f, 0.38f, 0.28f), stripe);
        baseColor = Vector3.Lerp(baseColor, Rgb(0.30f, 0.24f, 0.20f), leaf * 0.6f);
        var fade = N.Fbm(u, v, 3, 4);
        baseColor *= 0.8f + 0.3f * fade;
        // Water stains: brown blotches with a darker rim.
        var stain = N.Fbm(u + 0.5f, v, 2, 5);
        var inside = Smooth(0.56f, 0.62f, stain);
        var rim = Smooth(0.54f, 0.58f, stain) - Smooth(0.58f, 0.64f, stain);
        baseColor = Vector3.Lerp(baseColor, baseColor * Rgb(0.85f, 0.72f, 0.5f), inside * 0.5f);
        baseColor = Vector3.Lerp(baseColor, Rgb(0.2f, 0.14f, 0.08f), rim * 0.35f);
        return baseColor * (0.92f + 0.08f * N.Fbm(u, v, 64, 2));
    }

    private static Vector3 PlasterPaint(float u, float v)
    {
        var c = Vector3.Lerp(Rgb(0.52f, 0.49f, 0.42f), Rgb(0.64f, 0.60f, 0.52f), N.Fbm(u, v, 4, 5));
        var damp = Smooth(0.55f, 0.7f, N.Fbm(u + 0.2f, v + 0.7f, 2, 5));
        c = Vector3.Lerp(c, Rgb(0.32f, 0.30f, 0.22f), damp * 0.6f);
        var crack = 1f - Smooth(0f, 0.012f, MathF.Abs(N.Fbm(u, v, 3, 5) - 0.5f));
        c *= 1f - crack * 0.55f;
        return c * (0.9f + 0.1f * N.Fbm(u, v, 64, 2));
    }

    private static Vector3 Tiles(float u, float v)
    {
        const int count = 4;
        var tx = (int)(u * count);
        var ty = (int)(v * count);
        var fx = u * count - tx;
        var fy = v * count - ty;
        var grout = Smooth(0f, 0.05f, fx) * Smooth(1f, 0.95f, fx) * Smooth(0f, 0.05f, fy) * Smooth(1f, 0.95f, fy);
        var tone = N.Cell(tx + 40, ty + 40);
        var tile = Vector3.Lerp(Rgb(0.66f, 0.64f, 0.55f), Rgb(0.58f, 0.60f, 0.54f), tone);
        // Glaze is brighter at the middle of each tile.
        tile *= 0.92f + 0.1f * (1f - MathF.Abs(fx - 0.5f) - MathF.Abs(fy - 0.5f));
        var grime = N.Fbm(u, v, 4, 4);
        tile = Vector3.Lerp(tile, Rgb(0.35f, 0.32f, 0.22f), Smooth(0.5f, 0.8f, grime) * 0.5f);
        var groutColor = Rgb(0.16f, 0.14f, 0.11f) * (0.7f + 0.6f * grime);
        return Vector3.Lerp(groutColor, tile, grout);
    }

    private static Vector3 ConcretePaint(float u, float v)
    {
        var c = Vector3.Lerp(Rgb(0.28f, 0.28f, 0.27f), Rgb(0.42f, 0.41f, 0.39f), N.Fbm(u, v, 4, 6, 0.55f));
        var pore = 1f - 0.25f * Smooth(0.2f, 0.1f, N.Fbm(u, v, 128, 1));
        var damp = Smooth(0.5f, 0.72f, N.Fbm(u + 0.4f, v, 2, 5));
        c = Vector3.Lerp(c, Rgb(0.13f, 0.14f, 0.13f), damp * 0.7f);
        return c * pore;
    }

    private static Vector3 Rust(float u, float v)
    {
        var metal = Vector3.Lerp(Rgb(0.22f, 0.22f, 0.23f), Rgb(0.34f, 0.33f, 0.32f), N.Fbm(u, v, 8, 3));
        var rust = Vector3.Lerp(Rgb(0.30f, 0.12f, 0.04f), Rgb(0.52f, 0.26f, 0.09f), N.Fbm(u * 2f, v, 8, 4));
        var amount = Smooth(0.4f, 0.6f, N.Fbm(u, v * 0.3f, 3, 5));
        return Vector3.Lerp(metal, rust, amount);
    }

    private static Vector3 Weave(float u, float v)
    {
        var threadU = MathF.Sin(u * MathF.Tau * 64f) * 0.5f + 0.5f;
        var threadV = MathF.Sin(v * MathF.Tau * 64f) * 0.5f + 0.5f;
        var over = ((int)(u * 64f) + (int)(v * 64f)) % 2 == 0 ? threadU : threadV;
        var c = Vector3.Lerp(Rgb(0.55f, 0.53f, 0.50f), Rgb(0.75f, 0.73f, 0.70f), over * 0.5f + N.Fbm(u, v, 4, 4) * 0.5f);
        var stain = Smooth(0.58f, 0.7f, N.Fbm(u + 0.1f, v, 3, 5));
        return Vector3.Lerp(c, c * Rgb(0.6f, 0.5f, 0.4f), stain);
    }

    private static Vector3 DressCloth(float u, float v)
    {
        // A faded blue-grey print of tiny flowers under the dirt.
        var cloth = Weave(u * 0.8f, v * 0.8f) * Rgb(0.62f, 0.68f, 0.76f);
        var print = Smooth(0.82f, 0.9f, MathF.Sin(u * 140f) * MathF.Sin(v * 140f) * 0.5f + 0.5f);
        cloth = Vector3.Lerp(cloth, cloth * Rgb(1.15f, 1.05f, 0.9f), print * 0.5f);
        var grime = Smooth(0.4f, 0.8f, N.Fbm(u + 0.5f, v, 4, 5));
        cloth = Vector3.Lerp(cloth, Rgb(0.22f, 0.19f, 0.15f), grime * 0.55f);
        // The hem (the bottom of the picture) soaked dark with the floor's filth.
        var hem = Smooth(0.7f, 1f, v + N.Fbm(u, v, 6, 3) * 0.25f);
        cloth = Vector3.Lerp(cloth, Rgb(0.12f, 0.09f, 0.07f), hem * 0.7f);
        // Old blood spread from a wound on the side, brown where it dried, redder at its heart.
        var side = MathF.Abs(u - 0.72f) * 2.2f + MathF.Abs(v - 0.38f) * 1.6f - N.Fbm(u, v, 5, 4) * 0.5f;
        var wound = Smooth(0.55f, 0.2f, side);
        var spatter = Smooth(0.7f, 0.76f, N.Fbm(u + 0.21f, v + 0.4f, 11, 3));
        var blood = Vector3.Lerp(Rgb(0.24f, 0.07f, 0.04f), Rgb(0.36f, 0.03f, 0.03f), wound);
        return Vector3.Lerp(cloth, blood, MathF.Min(1f, wound * 0.95f + spatter * 0.6f));
    }

    private static Vector3 NightOut(float u, float v)
    {
        // v runs down the picture: the sky at the top, the tree line from about two thirds down.
        var sky = Vector3.Lerp(Rgb(0.02f, 0.03f, 0.06f), Rgb(0.09f, 0.11f, 0.16f), Smooth(0.1f, 0.75f, v));
        var cloud = Smooth(0.45f, 0.75f, N.Fbm(u * 1.5f, v * 3f, 3, 4)) * Smooth(0.9f, 0.3f, v);
        sky = Vector3.Lerp(sky, Rgb(0.13f, 0.15f, 0.2f), cloud * 0.6f);
        var moon = MathF.Exp(-(((u - 0.7f) * (u - 0.7f)) + ((v - 0.22f) * (v - 0.22f))) * 40f);
        sky += Rgb(0.28f, 0.3f, 0.34f) * moon;
        var star = N.Cell((int)(u * 97f), (int)(v * 61f)) > 0.985f && v < 0.55f ? 0.35f : 0f;
        sky += new Vector3(star);
        // The trees: a ragged black line with trunks and bare branches above it.
        var line = 0.66f + 0.08f * N.Fbm(u * 2f, 0.3f, 4, 3);
        var trunk = MathF.Abs(MathF.Sin(u * 9.4f + 1.3f)) < 0.05f && v > 0.3f ? 1f : 0f;
        var branches = Smooth(0.62f, 0.68f, N.Fbm(u * 6f, v * 6f, 5, 3)) * Smooth(0.25f, 0.55f, v);
        var tree = MathF.Max(Smooth(line - 0.01f, line + 0.01f, v), MathF.Max(trunk, branches * 0.9f));
        return Vector3.Lerp(sky, Rgb(0.008f, 0.01f, 0.012f), tree);
    }

    private static Vector3 MirrorGlass(float u, float v)
    {
        var dark = Rgb(0.035f, 0.04f, 0.05f);
        // The sheen: two soft slanting bands, as a room's faint light lies on glass.
        var slant = u * 0.8f + v * 0.6f;
        var sheen = MathF.Exp(-MathF.Pow((slant - 0.55f) / 0.08f, 2f)) * 0.6f + MathF.Exp(-MathF.Pow((slant - 0.75f) / 0.03f, 2f)) * 0.3f;
        var glass = dark + Rgb(0.1f, 0.11f, 0.13f) * sheen;
        // Where the silvering has gone the backing shows through, browner, mostly towards the edges.
        var edge = MathF.Max(MathF.Abs(u - 0.5f), MathF.Abs(v - 0.5f)) * 2f;
        var lost = Smooth(0.6f, 0.75f, N.Fbm(u, v, 7, 4) + (edge - 0.7f) * 0.8f);
        return Vector3.Lerp(glass, Rgb(0.12f, 0.1f, 0.08f), lost * 0.8f);
    }

    private static Vector3 SkinPaint(float u, float v)
    {
        var skin = Vector3.Lerp(Rgb(0.62f, 0.52f, 0.47f), Rgb(0.74f, 0.64f, 0.58f), N.Fbm(u, v, 6, 4));
        var bruise = Smooth(0.66f, 0.8f, N.Fbm(u + 0.6f, v + 0.2f, 3, 4));
        skin = Vector3.Lerp(skin, Vector3.Lerp(Rgb(0.42f, 0.32f, 0.42f), Rgb(0.55f, 0.5f, 0.3f), N.Fbm(u, v, 9, 2)), bruise * 0.6f);
        var dirt = Smooth(0.55f, 0.85f, N.Fbm(u + 0.3f, v + 0.7f, 5, 4));
        return Vector3.Lerp(skin, Rgb(0.28f, 0.23f, 0.19f), dirt * 0.5f);
    }

    private static Vector3 Sack(float u, float v)
    {
        var weave = Weave(u * 0.5f, v * 0.5f) * Rgb(0.78f, 0.66f, 0.48f);
        // A crude seam down the middle and old blood soaked in at the bottom.
        var seam = Smooth(0.012f, 0f, MathF.Abs(u - 0.5f)) * (MathF.Sin(v * 120f) > 0f ? 1f : 0.4f);
        var blood = Smooth(0.55f, 0.85f, v + N.Fbm(u, v, 4, 4) * 0.4f - 0.2f);
        var c = Vector3.Lerp(weave, Rgb(0.22f, 0.03f, 0.02f), blood * 0.8f);
        return c * (1f - seam * 0.7f);
    }

    private static Vector3 HoodSack(float u, float v)
    {
        var weave = Weave(u * 0.7f, v * 0.7f) * Rgb(0.62f, 0.52f, 0.38f);
        weave *= 0.75f + 0.45f * N.Fbm(u, v, 3, 4);
        // A patch sewn on with big crude stitches, and a seam down the face.
        var seam = Smooth(0.006f, 0f, MathF.Abs(u - 0.5f)) * (MathF.Sin(v * 140f) > 0.2f ? 1f : 0.3f);
        var stitch = MathF.Abs(u - 0.5f) < 0.012f && MathF.Sin(v * 140f) > 0.7f ? 0.6f : 0f;
        var c = weave * (1f - seam * 0.6f) * (1f - stitch * 0.7f);
        // Old blood soaked in from below and spattered about, browner where it dried.
        var soak = Smooth(0.5f, 0.95f, v + N.Fbm(u, v, 5, 4) * 0.45f - 0.15f);
        var spatter = Smooth(0.68f, 0.74f, N.Fbm(u + 0.37f, v + 0.11f, 9, 3));
        var dried = Vector3.Lerp(Rgb(0.20f, 0.04f, 0.02f), Rgb(0.28f, 0.12f, 0.06f), N.Fbm(u, v, 6, 3));
        c = Vector3.Lerp(c, dried, MathF.Min(1f, soak * 0.85f + spatter * 0.8f));
        // Grime in the folds.
        return c * (0.7f + 0.3f * Smooth(0.2f, 0.6f, N.Fbm(u * 2f, v * 2f, 4, 3)));
    }

    private static Vector3 LeatherPaint(float u, float v)
    {
        var baseColor = Vector3.Lerp(Rgb(0.10f, 0.07f, 0.05f), Rgb(0.24f, 0.16f, 0.10f), N.Fbm(u, v, 6, 4));
        var crack = 1f - Smooth(0f, 0.02f, MathF.Abs(N.Fbm(u * 3f, v * 3f, 4, 4) - 0.5f));
        baseColor *= 1f - crack * 0.5f;
        var smear = Smooth(0.6f, 0.75f, N.Fbm(u * 0.8f + 0.2f, v * 1.6f, 3, 4));
        return Vector3.Lerp(baseColor, Rgb(0.15f, 0.02f, 0.01f), smear * 0.55f);
    }

    private static Vector3 Static(float u, float v)
    {
        var g = N.Cell((int)(u * 64f) * 13, (int)(v * 64f) * 7);
        return new Vector3(0.15f + 0.7f * g);
    }
}
