using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Sounds;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Endings;

/// <summary>
/// The air shaft behind the steel window, hidden until the crawl: a riveted sheet-metal duct that runs level from
/// the window, then climbs to a grille in a garden behind the house, where the night opens out. Showing it takes
/// the window's grate off and plays the crawl.
/// </summary>
public static class VentilationShaft
{
    /// <summary>Inside width and height of the duct.</summary>
    public static readonly Vector2 Bore = new(2.3f, 1.7f);

    /// <summary>Where the level part ends and the climb starts, along the shaft.</summary>
    public const float LevelLength = 8f;

    /// <summary>How far the climb runs, and how high it rises, to the grille.</summary>
    public static readonly Vector2 Climb = new(9f, 2.6f);

    private static readonly Material Sheet = new("duct-sheet", new Vector4(0.62f, 0.62f, 0.6f, 1f)) { MainPicture = Textures.RustyMetal, Tiling = 0.35f, Gloss = 0.55f };
    private static readonly Material Seam = new("duct-seam", new Vector4(0.35f, 0.33f, 0.3f, 1f)) { Gloss = 0.6f };
    private static readonly Material Grass = new("back-grass", new Vector4(0.15f, 0.19f, 0.12f, 1f)) { MainPicture = Textures.Fabric, Tiling = 0.2f };
    private static readonly Material Stone = new("grille-housing", new Vector4(0.45f, 0.45f, 0.46f, 1f)) { MainPicture = Textures.Concrete, Tiling = 0.3f };
    private static readonly Material Bark = new("back-bark", new Vector4(0.13f, 0.11f, 0.1f, 1f)) { MainPicture = Textures.DarkWood, Tiling = 0.6f };
    private static readonly Material Moon = new("back-moon", new Vector4(0.85f, 0.88f, 0.95f, 1f)) { Unlit = true };

    /// <summary>Builds the shaft behind <paramref name="window"/> (its place facing into the room); <paramref name="hideWhenShown"/> are the window's grate and backing.</summary>
    public static GameObject Build(Transform parent, StagePlace window, IReadOnlyList<GameObject> hideWhenShown)
    {
        var root = new GameObject("Ventelation");
        root.Transform.SetParent(parent, worldPositionStays: false);
        // The shaft's frame: +Z runs into the wall, away from the room.
        var frame = window.Rotation * Rotations.Euler(0f, 180f, 0f);
        var o = window.Position;
        Vector3 At(float x, float y, float z) => o + Vector3.Transform(new Vector3(x, y, z), frame);
        var yaw = Rotations.ToEuler(frame).Y;
        var kit = new SetKit(root.Transform, isStatic: false);

        var w = Bore.X;
        var h = Bore.Y;
        Duct(kit, At, yaw, 0.1f, LevelLength, 0f, 0f);
        var slope = MathF.Atan2(Climb.Y, Climb.X) * 180f / MathF.PI;
        Duct(kit, At, yaw, LevelLength, LevelLength + Climb.X, 0f, Climb.Y, -slope);

        // The grille's housing in the lawn, its grate knocked aside.
        var mouth = LevelLength + Climb.X;
        var ground = Climb.Y - h * 0.5f + 0.1f;
        kit.Box("Housing", At(-w * 0.5f - 0.3f, ground + 0.3f, mouth - 0.3f), new Vector3(0.6f, 1.4f, 1.2f), Stone, new Vector3(0, yaw, 0));
        kit.Box("Housing", At(w * 0.5f + 0.3f, ground + 0.3f, mouth - 0.3f), new Vector3(0.6f, 1.4f, 1.2f), Stone, new Vector3(0, yaw, 0));
        kit.Box("FallenGrille", At(1.9f, ground + 0.05f, mouth + 1.4f), new Vector3(w, 0.08f, 1.6f), Seam, new Vector3(0, yaw + 25f, 8f));
        kit.Box("Lawn", At(0f, ground - 0.15f, mouth + 11f), new Vector3(70f, 0.3f, 22f), Grass, new Vector3(0, yaw, 0));
        foreach (var (x, z, s) in new[] { (-9f, 8f, 12f), (7f, 11f, 14f), (-14f, 15f, 13f), (3f, 17f, 11f), (13f, 16f, 12f) })
            Tree(kit, At(x, ground, mouth + z), s, yaw + x * 11f);
        kit.Shape("Moon", PrimitiveMesh.Sphere, At(-5f, 9f, mouth + 17f), new Vector3(2.2f), Moon);
        var sky = new Material("back-sky", Vector4.One) { MainPicture = SkyPicture(), Unlit = true };
        // The sky stands near enough that the night air does not swallow it.
        kit.Shape("Sky", PrimitiveMesh.Quad, At(0f, ground + 10f, mouth + 21f), new Vector3(70f, 24f, 1f), sky, new Vector3(0, yaw, 0));

        // The warm boiler light behind, a cold grey light ahead at the grille, the moon over the lawn.
        kit.Light("FromTheRoom", At(0f, 0f, 1.2f), new Vector3(1f, 0.55f, 0.3f), 0.7f, 6f);
        kit.Light("DuctGloom", At(0f, 0.6f, LevelLength + 1f), new Vector3(0.45f, 0.5f, 0.6f), 0.35f, 7f);
        kit.Light("GrilleLight", At(0f, Climb.Y + 0.8f, mouth - 0.8f), new Vector3(0.55f, 0.65f, 0.9f), 1.4f, 10f);
        kit.Light("Moonlight", At(-6f, 14f, mouth + 14f), new Vector3(0.55f, 0.62f, 0.9f), 2.6f, 50f);
        kit.Light("Moonlight", At(8f, 10f, mouth + 6f), new Vector3(0.5f, 0.58f, 0.85f), 1.6f, 30f);

        var crawl = root.AddComponent<AudioSource>();
        crawl.Clip = SoundLibrary.Get("shaft-crawl");
        crawl.PlayOnAwake = true;
        var swap = root.AddComponent<HideOnShow>();
        swap.targets = new List<GameObject>(hideWhenShown);
        root.SetActive(false);
        return root;
    }

    /// <summary>One run of duct from <paramref name="z0"/> to <paramref name="z1"/>, its middle rising from <paramref name="y0"/> to <paramref name="y1"/>.</summary>
    private static void Duct(SetKit kit, Func<float, float, float, Vector3> at, float yaw, float z0, float z1, float y0, float y1, float pitch = 0f)
    {
        var w = Bore.X;
        var h = Bore.Y;
        var length = MathF.Sqrt((z1 - z0) * (z1 - z0) + (y1 - y0) * (y1 - y0));
        var mid = (z0 + z1) * 0.5f;
        var midY = (y0 + y1) * 0.5f;
        var e = new Vector3(pitch, yaw, 0f);
        // The pieces overlap a little at the bend so no crack shows.
        kit.Box("DuctFloor", at(0f, midY - h * 0.5f - 0.04f, mid), new Vector3(w + 0.16f, 0.08f, length + 0.3f), Sheet, e);
        kit.Box("DuctRoof", at(0f, midY + h * 0.5f + 0.04f, mid), new Vector3(w + 0.16f, 0.08f, length + 0.3f), Sheet, e);
        kit.Box("DuctSide", at(-w * 0.5f - 0.04f, midY, mid), new Vector3(0.08f, h, length + 0.3f), Sheet, e);
        kit.Box("DuctSide", at(w * 0.5f + 0.04f, midY, mid), new Vector3(0.08f, h, length + 0.3f), Sheet, e);
        // A seam every metre and a bit, round all four sides.
        for (var s = 1.2f; s < length; s += 1.2f)
        {
            var k = s / length;
            var z = z0 + (z1 - z0) * k;
            var y = y0 + (y1 - y0) * k;
            kit.Box("Seam", at(0f, y - h * 0.5f, z), new Vector3(w, 0.05f, 0.08f), Seam, e);
            kit.Box("Seam", at(0f, y + h * 0.5f, z), new Vector3(w, 0.05f, 0.08f), Seam, e);
            kit.Box("Seam", at(-w * 0.5f, y, z), new Vector3(0.05f, h, 0.08f), Seam, e);
            kit.Box("Seam", at(w * 0.5f, y, z), new Vector3(0.05f, h, 0.08f), Seam, e);
        }
    }

    private static void Tree(SetKit kit, Vector3 foot, float height, float turn)
    {
        kit.Shape("Trunk", PrimitiveMesh.Cylinder, foot + new Vector3(0, height * 0.45f, 0), new Vector3(0.7f, height * 0.9f, 0.7f), Bark);
        for (var i = 0; i < 4; i++)
        {
            var a = turn + i * 90f;
            var dir = Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, a, 0));
            kit.Shape("Branch", PrimitiveMesh.Cylinder, foot + new Vector3(0, height * (0.5f + i * 0.1f), 0) + dir * 1.1f, new Vector3(0.2f, 3f, 0.2f), Bark, new Vector3(0, a, 55f));
        }
    }

    private static Picture SkyPicture()
    {
        const int w = 64, h = 32;
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var v = y / (float)(h - 1);
                var glow = MathF.Exp(-MathF.Pow((v - 0.9f) / 0.3f, 2f));
                var i = (y * w + x) * 4;
                var star = ((x * 73856093) ^ (y * 19349663)) % 37 == 0 && v < 0.6f ? 0.5f : 0f;
                pixels[i] = (byte)(255f * Math.Min(1f, 0.1f + 0.35f * glow + star));
                pixels[i + 1] = (byte)(255f * Math.Min(1f, 0.13f + 0.45f * glow + star));
                pixels[i + 2] = (byte)(255f * Math.Min(1f, 0.28f + 0.55f * glow + star));
                pixels[i + 3] = 255;
            }
        }
        return new Picture("back-sky", w, h, pixels);
    }
}
