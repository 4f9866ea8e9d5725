using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;

namespace Hush.Content.Art;

/// <summary>Static building pieces: slabs, walls with openings, skirting, door frames and hanging bulbs.</summary>
public sealed class HouseKit
{
    private readonly Transform _root;

    /// <summary>Builds under <paramref name="root"/>.</summary>
    public HouseKit(Transform root) => _root = root;

    /// <summary>The physics layer of the solid pieces made from now on.</summary>
    public int Layer { get; set; }

    /// <summary>When true, the solid pieces made from now on are obstacles that agents walk around.</summary>
    public bool Obstacles { get; set; }

    /// <summary>
    /// A static solid box of <paramref name="size"/> centred at <paramref name="center"/>, mapped by place. Its collider
    /// is tagged for footsteps by what it is made of (wood floors "Wood", concrete "Basement").
    /// </summary>
    public MeshRenderer Box(string name, Vector3 center, Vector3 size, Material material, Transform? parent = null)
    {
        var r = Piece(name, center, size, material, parent);
        r.GameObject.AddComponent<BoxCollider>();
        r.GameObject.Tag = SurfaceTag(material);
        r.GameObject.Layer = Layer;
        if (Obstacles)
            r.GameObject.AddComponent<NavObstacle>();
        return r;
    }

    /// <summary>A static primitive turned by Euler degrees; boxes are solid, round shapes (cords, bulbs, decals) are not.</summary>
    public MeshRenderer Shape(string name, PrimitiveMesh kind, Vector3 center, Vector3 size, Material material, Vector3 euler = default)
    {
        var r = kind == PrimitiveMesh.Box ? Box(name, center, size, material) : Piece(name, center, size, material, null);
        r.SetPrimitive(kind);
        r.Mapping = kind == PrimitiveMesh.Box ? UvMapping.Box : UvMapping.Mesh;
        r.Transform.LocalRotation = Rotations.Euler(euler);
        return r;
    }

    /// <summary>
    /// A wall from <paramref name="start"/> along +X or +Z for <paramref name="length"/>, its face towards
    /// <paramref name="inward"/>, cut by openings; a lower band of <paramref name="lower"/> up to <paramref name="lowerHeight"/>.
    /// </summary>
    public void Wall(Vector3 start, bool alongX, float length, float height, Vector3 inward, Material material, IReadOnlyList<Opening> openings,
        Material? lower = null, float lowerHeight = 0f)
    {
        const float thickness = 0.2f;
        var along = alongX ? Vector3.UnitX : Vector3.UnitZ;
        var cursor = 0f;
        var sorted = new List<Opening>(openings);
        sorted.Sort(static (a, b) => a.Center.CompareTo(b.Center));
        foreach (var o in sorted)
        {
            var left = o.Center - o.Width * 0.5f;
            var right = o.Center + o.Width * 0.5f;
            Span(start, along, inward, cursor, left, 0f, height, thickness, material, lower, lowerHeight);
            Span(start, along, inward, left, right, o.Top, height, thickness, material, lower, lowerHeight);
            if (o.Bottom > 0f)
                Span(start, along, inward, left, right, 0f, o.Bottom, thickness, material, lower, lowerHeight);
            Frame(start, along, inward, o, thickness);
            cursor = right;
        }
        Span(start, along, inward, cursor, length, 0f, height, thickness, material, lower, lowerHeight);
        Skirting(start, along, inward, length, sorted, thickness);
    }

    /// <summary>A floor or ceiling slab over a rectangle.</summary>
    public void Slab(string name, float x0, float x1, float z0, float z1, float y, float thickness, Material material) =>
        Box(name, new Vector3((x0 + x1) * 0.5f, y - thickness * 0.5f, (z0 + z1) * 0.5f), new Vector3(x1 - x0, thickness, z1 - z0), material);

    /// <summary>A bare bulb hanging on its cord from <paramref name="ceiling"/>, lighting the room <paramref name="zone"/>.</summary>
    public Light Bulb(Vector3 ceiling, float drop, Bounds zone, Vector3 color, float intensity, float range, float flicker)
    {
        var bulbAt = ceiling - new Vector3(0, drop, 0);
        Shape("Cord", PrimitiveMesh.Cylinder, ceiling - new Vector3(0, drop * 0.5f, 0), new Vector3(0.03f, drop, 0.03f), Palette.Black);
        Shape("Socket", PrimitiveMesh.Cylinder, bulbAt + new Vector3(0, 0.18f, 0), new Vector3(0.12f, 0.18f, 0.12f), Palette.Black);
        var glass = new GameObject("Bulb");
        glass.Transform.SetParent(_root, false);
        glass.Transform.LocalPosition = bulbAt;
        glass.Transform.LocalScale = new Vector3(0.2f, 0.26f, 0.2f);
        var r = glass.AddComponent<MeshRenderer>();
        r.SetPrimitive(PrimitiveMesh.Sphere);
        r.Material = Palette.BulbGlass;
        r.IsStatic = true;
        var light = glass.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        light.Flicker = flicker;
        light.Zone = zone;
        return light;
    }

    /// <summary>An unseen light (moonlight through a window, the glow of a screen).</summary>
    public Light Glow(Vector3 at, Bounds zone, Vector3 color, float intensity, float range)
    {
        var go = new GameObject("Glow");
        go.Transform.SetParent(_root, false);
        go.Transform.LocalPosition = at;
        var light = go.AddComponent<Light>();
        (light.Color, light.Intensity, light.Range, light.Zone) = (color, intensity, range, zone);
        return light;
    }

    private MeshRenderer Piece(string name, Vector3 center, Vector3 size, Material material, Transform? parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent ?? _root, false);
        go.Transform.LocalPosition = center;
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Material = material;
        r.Mapping = UvMapping.Box;
        r.IsStatic = true;
        return r;
    }

    /// <summary>The footstep tag of a floor made of <paramref name="material"/>: wood "Wood", concrete "Basement".</summary>
    public static string SurfaceTag(Material material) =>
        material == Palette.WoodFloor || material == Palette.DarkWood ? "Wood"
        : material == Palette.Concrete ? "Basement"
        : "Untagged";

    private void Span(Vector3 start, Vector3 along, Vector3 inward, float from, float to, float bottom, float top, float thickness,
        Material material, Material? lower, float lowerHeight)
    {
        if (to - from < 0.01f || top - bottom < 0.01f)
            return;
        if (lower is not null && bottom < lowerHeight)
        {
            var split = MathF.Min(lowerHeight, top);
            Piece(start, along, inward, from, to, bottom, split, thickness, lower);
            bottom = split;
            if (top - bottom < 0.01f)
                return;
        }
        Piece(start, along, inward, from, to, bottom, top, thickness, material);
    }

    private void Piece(Vector3 start, Vector3 along, Vector3 inward, float from, float to, float bottom, float top, float thickness, Material material)
    {
        var mid = (from + to) * 0.5f;
        var center = start + along * mid + Vector3.UnitY * ((bottom + top) * 0.5f) - inward * (thickness * 0.5f);
        var size = along * (to - from) + Vector3.UnitY * (top - bottom) + Vector3.Abs(inward) * thickness;
        Box("Wall", center, size, material);
    }

    private void Frame(Vector3 start, Vector3 along, Vector3 inward, Opening o, float thickness)
    {
        const float w = 0.18f;
        const float depth = 0.12f;
        var depthAxis = Vector3.Abs(inward);
        // Each room frames its own half of the opening, meeting the neighbour's frame at the middle of the wall.
        var face = start + inward * ((depth - thickness) * 0.5f);
        foreach (var edge in new[] { o.Center - o.Width * 0.5f - w * 0.5f, o.Center + o.Width * 0.5f + w * 0.5f })
        {
            var c = face + along * edge + Vector3.UnitY * ((o.Bottom + o.Top) * 0.5f);
            Box("Frame", c, along * w + Vector3.UnitY * (o.Top - o.Bottom + w) + depthAxis * (thickness + depth), Palette.DarkWood);
        }
        var lintel = face + along * o.Center + Vector3.UnitY * (o.Top + w * 0.5f);
        Box("Frame", lintel, along * (o.Width + 2 * w) + Vector3.UnitY * w + depthAxis * (thickness + depth), Palette.DarkWood);
        if (o.Bottom > 0f)
        {
            var sill = face + along * o.Center + Vector3.UnitY * (o.Bottom - w * 0.5f) + inward * 0.1f;
            Box("Sill", sill, along * (o.Width + 2 * w) + Vector3.UnitY * w + depthAxis * (thickness + depth + 0.2f), Palette.DarkWood);
        }
    }

    private void Skirting(Vector3 start, Vector3 along, Vector3 inward, float length, List<Opening> openings, float thickness)
    {
        const float height = 0.35f;
        var cursor = 0f;
        foreach (var o in openings)
        {
            var left = o.Center - o.Width * 0.5f;
            if (o.Bottom <= 0f)
            {
                SkirtPiece(start, along, inward, cursor, left, height);
                cursor = o.Center + o.Width * 0.5f;
            }
        }
        SkirtPiece(start, along, inward, cursor, length, height);
    }

    private void SkirtPiece(Vector3 start, Vector3 along, Vector3 inward, float from, float to, float height)
    {
        if (to - from < 0.05f)
            return;
        var c = start + along * ((from + to) * 0.5f) + Vector3.UnitY * (height * 0.5f) + inward * 0.04f;
        Box("Skirting", c, along * (to - from) + Vector3.UnitY * height + Vector3.Abs(inward) * 0.08f, Palette.DarkWood);
    }
}
