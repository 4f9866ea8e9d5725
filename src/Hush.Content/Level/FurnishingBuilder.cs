/*
 * Turns each room's lists of furniture, bulbs and dressing into scene objects, room by room,
 * through one shared kit. Except for a hanging bulb's, positions go through the room's own
 * conversion to world space first. A switch on the kind then picks the shape, with defaults for
 * sizes the level leaves out. The kit carries a flag that is raised for furniture and lowered for
 * the rest, so the order inside the room loop matters. Blood stains take their uneven outline from
 * a small generator seeded by their position.
 */
using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Level;

/// <summary>Puts each room's furniture, bulbs and dressing in place, all static.</summary>
public static class FurnishingBuilder
{
    /// <summary>The furniture kinds a level may name.</summary>
    public static readonly IReadOnlySet<string> FurnitureKinds = new HashSet<string>(StringComparer.Ordinal)
    {
        "table", "chair", "sofa", "armchair", "wardrobe", "shelves", "metal-shelves", "counter", "stove", "fridge", "bed",
        "mattress", "rug", "boiler", "pipe", "crate", "picture", "bathtub", "toilet", "basin", "workbench", "barrel", "desk",
    };

    /// <summary>The dressing kinds a level may name.</summary>
    public static readonly IReadOnlySet<string> DressingKinds = new HashSet<string>(StringComparer.Ordinal)
    {
        "blood", "dust", "cobweb", "bottle", "paper", "plank", "bucket", "chain",
    };

    /// <summary>Furnishes every room of <paramref name="layout"/>.</summary>
    public static void Build(HouseKit kit, LevelLayout layout)
    {
        var f = new Furniture(kit);
        foreach (var room in layout.Rooms)
        {
            // Raised again on each pass because the previous room left it down; set once before
            // the loop, it would cover only the first room's furniture.
            kit.Obstacles = true;
            foreach (var item in room.Data.Furniture)
                Furnish(f, room, item);
            // Has to follow the last piece of furniture: bulbs, stains, paper and the like are
            // made with the flag down, and it stays down after the last room.
            kit.Obstacles = false;
            foreach (var bulb in room.Data.Bulbs)
                Light(kit, room, bulb);
            foreach (var d in room.Data.Dressing)
                Dress(kit, room, d);
        }
    }

    /// <summary>
    /// Falls back per element, not for the whole array: a table with size [4] is 4 wide and keeps
    /// its default depth of 2 and height of 2.4. A zero in the data counts as given and is passed
    /// on.
    /// </summary>
    private static float Size(float[]? size, int i, float fallback) => size is not null && size.Length > i ? size[i] : fallback;

    /// <summary>
    /// A kind without a case here places nothing and raises no error, so a new kind needs a case as
    /// well as its name in the set above.
    /// </summary>
    private static void Furnish(Furniture f, RoomShape room, FurnitureData d)
    {
        var at = room.World(d.At);
        var s = d.Size;
        var yaw = d.Turn;
        switch (d.Kind)
        {
            // Sizes are stored as width, height, depth, but the call takes index 2 before index 1:
            // [3, 2.4, 2] is passed as 3, 2, 2.4.
            case "table": f.Table(at, yaw, Size(s, 0, 3f), Size(s, 2, 2f), Size(s, 1, 2.4f)); break;
            case "chair": f.Chair(at, yaw); break;
            case "sofa": f.Sofa(at, yaw, Size(s, 0, 5f)); break;
            case "armchair": f.Sofa(at, yaw, Size(s, 0, 2.3f)); break;
            case "wardrobe": f.Cabinet(at, yaw, new Vector3(Size(s, 0, 3f), Size(s, 1, 5f), Size(s, 2, 1.4f))); break;
            case "shelves": f.Shelves(at, yaw, Size(s, 0, 4f), Size(s, 1, 5f), Palette.DarkWood); break;
            case "metal-shelves": f.Shelves(at, yaw, Size(s, 0, 4f), Size(s, 1, 5f), Palette.RustyMetal); break;
            case "counter": f.Counter(at, yaw, Size(s, 0, 5f)); break;
            case "stove": f.Stove(at, yaw); break;
            case "fridge": f.Fridge(at, yaw); break;
            case "bed": f.Bed(at, yaw); break;
            case "mattress": f.Mattress(at, yaw, withFrame: false); break;
            case "rug": f.Rug(at, yaw, Size(s, 0, 4f), Size(s, 1, 3f)); break;
            case "boiler": f.Boiler(at, room.Height); break;
            // Without a To, the far end falls back to At and both ends are the same point.
            case "pipe": f.Pipe(at, room.World(d.To ?? d.At), Size(s, 0, 0.15f)); break;
            case "crate": f.Crate(at, yaw, Size(s, 0, 1.4f)); break;
            case "picture": f.PictureFrame(at, yaw, Size(s, 0, 1.6f), Size(s, 1, 1.2f)); break;
            case "bathtub": f.Bathtub(at, yaw); break;
            case "toilet": f.Toilet(at, yaw); break;
            case "basin": f.Basin(at, yaw); break;
            case "workbench": f.Workbench(at, yaw, Size(s, 0, 5f)); break;
            case "barrel": f.Barrel(at, Size(s, 0, 1.3f)); break;
            case "desk": f.Desk(at, yaw, Size(s, 0, 3.6f)); break;
        }
    }

    private static void Light(HouseKit kit, RoomShape room, BulbData b)
    {
        // Three numbers are read for bulbs and glows alike; a shorter array throws here.
        var color = new Vector3(b.Color[0], b.Color[1], b.Color[2]);
        if (b.Drop > 0f)
        {
            // The height comes from the room's top, so only the first and last numbers of At
            // count: [2, 5] and [2, 1, 5] both hang at x 2, z 5.
            kit.Bulb(new Vector3(b.At[0], room.Top, b.At[^1]), b.Drop, room.Zone, color, b.Strength, b.Range, b.Flicker);
            return;
        }
        var glow = kit.Glow(room.World(b.At), room.Zone, color, b.Strength, b.Range);
        glow.Flicker = b.Flicker;
    }

    private static void Dress(HouseKit kit, RoomShape room, DressingData d)
    {
        var at = room.World(d.At);
        var w = Size(d.Size, 0, 1.2f);
        // Depth follows width when it is left out: no size gives 1.2 by 0.84, and [2] gives 2 by
        // 1.4.
        var depth = Size(d.Size, 1, w * 0.7f);
        var turn = new Vector3(0, d.Turn, 0);
        switch (d.Kind)
        {
            case "blood":
                BloodStain(kit, at, w, depth, d.Turn);
                break;
            case "dust":
                // Built as an object of its own, not as a kit shape; Size and Turn have no effect
                // on it.
                var dust = new GameObject("Dust");
                dust.Transform.Position = at;
                dust.AddComponent<ParticleEffect>().Use(ParticleKind.Dust);
                break;
            case "cobweb":
                kit.Shape("Cobweb", PrimitiveMesh.Quad, at, new Vector3(w, w, 1f), Cobweb, new Vector3(35, d.Turn, 0));
                break;
            case "bottle":
                // Lifted by 0.3, half its height of 0.6, so that its base and not its middle rests
                // at the given point.
                kit.Shape("Bottle", PrimitiveMesh.Cylinder, at + new Vector3(0, 0.3f, 0), new Vector3(0.22f, 0.6f, 0.22f), Glass);
                break;
            case "paper":
                kit.Shape("Paper", PrimitiveMesh.Cylinder, at + new Vector3(0, 0.02f, 0), new Vector3(w * 0.6f, 0.01f, depth * 0.8f), Palette.Linen, turn);
                break;
            case "plank":
                kit.Shape("Plank", PrimitiveMesh.Box, at + new Vector3(0, 0.08f, 0), new Vector3(0.5f, 0.12f, w * 3f), Palette.DarkWood, turn);
                break;
            case "bucket":
                kit.Shape("Bucket", PrimitiveMesh.Cylinder, at + new Vector3(0, 0.5f, 0), new Vector3(0.9f, 1f, 0.9f), Palette.RustyMetal);
                break;
            case "chain":
                kit.Shape("Chain", PrimitiveMesh.Cylinder, at, new Vector3(0.06f, w * 3f, 0.06f), Palette.RustyMetal);
                break;
        }
    }

    // One oval reads as a red plate on the floor: a stain is an uneven pool of overlapping ovals, drops flung beside
    // it and, on the larger ones, a smear where something was dragged. Its shape comes from its own place, so the
    // house looks the same on every start.
    private static void BloodStain(HouseKit kit, Vector3 at, float w, float depth, float turn)
    {
        var rng = new StainRandom(at);
        var spin = Rotations.Euler(0f, turn, 0f);
        // Offsets turn with the whole stain. The small lift differs for pool, lobes, smear and
        // drops, because overlapping ovals with their tops in one plane would flicker against each
        // other.
        Vector3 Local(float x, float z, float lift) => at + Vector3.Transform(new Vector3(x, 0.03f + lift, z), spin);
        void Oval(Vector3 centre, float sx, float sz, float yaw) =>
            kit.Shape("Blood", PrimitiveMesh.Cylinder, centre, new Vector3(sx, 0.02f, sz), Palette.Blood, new Vector3(0, turn + yaw, 0));

        Oval(Local(0, 0, 0), w, depth, 0);
        var lobes = w > 0.8f ? 3 : 2;
        for (var i = 0; i < lobes; i++)
        {
            // Each lobe stays in the middle of its own sector, so lobes never bunch up: with
            // three, the first falls between 24 and 96 degrees, the second between 144 and 216.
            var angle = (i + rng.Next(0.2f, 0.8f)) * MathF.Tau / lobes;
            var (sin, cos) = MathF.SinCos(angle);
            Oval(Local(cos * w * 0.32f, sin * depth * 0.32f, 0.002f), w * rng.Next(0.45f, 0.65f), depth * rng.Next(0.45f, 0.7f), rng.Next(-40f, 40f));
        }
        // The fraction stays below 1, so the cast adds 0, 1 or 2 and there are three to five
        // drops.
        var drops = 3 + (int)(rng.Next(0f, 1f) * 3f);
        for (var i = 0; i < drops; i++)
        {
            var (sin, cos) = MathF.SinCos(rng.Next(0f, MathF.Tau));
            var reach = rng.Next(0.62f, 0.95f);
            var size = MathF.Min(w, depth) * rng.Next(0.08f, 0.18f);
            Oval(Local(cos * w * reach, sin * depth * reach, 0.004f), size, size * rng.Next(0.7f, 1.3f), 0);
        }
        if (w >= 1f)
        {
            // The same yaw turns both the offset and the oval, so the smear points away from the
            // centre along its own length.
            var yaw = rng.Next(-30f, 30f);
            var along = Vector3.Transform(new Vector3(w * 0.45f, 0, 0), Rotations.Euler(0f, yaw, 0f));
            Oval(Local(along.X, along.Z, 0.003f), w * 0.75f, depth * 0.38f, yaw);
        }
    }

    // A small fixed generator for the stains, seeded from a place: the runtime's hash codes change between runs.
    private struct StainRandom(Vector3 at)
    {
        /// <summary>
        /// Place is rounded to tenths, and height is left out. The cast goes through int so that
        /// negative coordinates wrap to a usable uint. At x 0, z 0 the last constant alone is the
        /// seed; a zero state would yield zeros for good.
        /// </summary>
        private uint _state = ((uint)(int)MathF.Round(at.X * 10f) * 73856093u) ^ ((uint)(int)MathF.Round(at.Z * 10f) * 19349663u) ^ 0x9E3779B9u;

        public float Next(float min, float max)
        {
            // Each call advances the state, so an extra draw anywhere in the stain changes all
            // that follow it. Copying the struct would repeat the same numbers.
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            // The low 24 bits over 2^24 give a fraction from 0 to just under 1, and a float holds
            // 24 bits exactly.
            return min + (max - min) * (_state & 0xFFFFFF) / 16777216f;
        }
    }

    private static readonly Material Cobweb = new("cobweb", new Vector4(0.5f, 0.5f, 0.48f, 1f)) { MainPicture = Textures.Fabric, Tiling = 2f };

    private static readonly Material Glass = new("bottle-glass", new Vector4(0.15f, 0.3f, 0.18f, 1f)) { Gloss = 0.9f };
}
