using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Sounds;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Endings;

/// <summary>
/// The night outside the front door, seen only when it opens in an ending: a porch with a screen door, steps down
/// to a garden path between dead shrubs and a picket fence, the road with a street lamp, bare trees against a
/// moonlit sky, and the police car that pulls up when the police come.
/// </summary>
public static class NightOutside
{
    private static readonly Material Grass = new("night-grass", new Vector4(0.16f, 0.2f, 0.13f, 1f)) { MainPicture = Textures.Fabric, Tiling = 0.2f };
    private static readonly Material Gravel = new("night-gravel", new Vector4(0.42f, 0.4f, 0.38f, 1f)) { MainPicture = Textures.Concrete, Tiling = 0.3f };
    private static readonly Material Asphalt = new("night-road", new Vector4(0.16f, 0.16f, 0.17f, 1f)) { MainPicture = Textures.Concrete, Tiling = 0.15f, Gloss = 0.3f };
    private static readonly Material Bark = new("night-bark", new Vector4(0.14f, 0.12f, 0.11f, 1f)) { MainPicture = Textures.DarkWood, Tiling = 0.6f };
    private static readonly Material Paint = new("fence-paint", new Vector4(0.55f, 0.53f, 0.48f, 1f)) { MainPicture = Textures.Plaster, Tiling = 0.5f };
    private static readonly Material Siding = new("siding", new Vector4(0.42f, 0.44f, 0.46f, 1f)) { MainPicture = Textures.WoodFloor, Tiling = 0.35f };
    private static readonly Material Footing = new("footing", new Vector4(0.35f, 0.34f, 0.33f, 1f)) { MainPicture = Textures.Concrete, Tiling = 0.3f };
    private static readonly Material ScreenMesh = new("screen-mesh", new Vector4(0.12f, 0.13f, 0.14f, 1f)) { Gloss = 0.2f };
    private static readonly Material LampGlass = new("street-lamp", new Vector4(1f, 0.82f, 0.5f, 1f)) { Unlit = true, Emission = new Vector3(1.4f, 1f, 0.5f) };
    private static readonly Material Moon = new("moon", new Vector4(0.85f, 0.88f, 0.95f, 1f)) { Unlit = true };
    private static readonly Material CarPaint = new("police-car", new Vector4(0.1f, 0.12f, 0.22f, 1f)) { Gloss = 0.8f };
    private static readonly Material CarWhite = new("police-car-door", new Vector4(0.8f, 0.8f, 0.82f, 1f)) { Gloss = 0.8f };
    private static readonly Material CarGlass = new("car-glass", new Vector4(0.05f, 0.06f, 0.08f, 1f)) { Gloss = 1f };
    private static readonly Material Tyre = new("tyre", new Vector4(0.04f, 0.04f, 0.04f, 1f)) { Gloss = 0.2f };
    private static readonly Material SirenRed = new("siren-red", new Vector4(1f, 0.1f, 0.08f, 1f)) { Unlit = true, Emission = new Vector3(1.5f, 0.1f, 0.05f) };
    private static readonly Material SirenBlue = new("siren-blue", new Vector4(0.15f, 0.3f, 1f, 1f)) { Unlit = true, Emission = new Vector3(0.1f, 0.3f, 1.6f) };
    private static readonly Material Headlight = new("headlight", new Vector4(1f, 0.95f, 0.8f, 1f)) { Unlit = true, Emission = new Vector3(1.2f, 1.1f, 0.9f) };

    /// <summary>The garden's ground below the porch floor (a step down).</summary>
    public const float Ground = -0.35f;

    /// <summary>How far the screen door hangs open by itself, in degrees.</summary>
    public const float AjarDegrees = 62f;

    /// <summary>How far it swings when opened, in degrees.</summary>
    public const float OpenDegrees = 118f;

    /// <summary>What the ending scenes move: the screen door on the porch and the police car's lights and siren.</summary>
    public sealed record Built(GameObject Root, Animator ScreenDoor, SirenLights Siren);

    /// <summary>Builds the night in front of <paramref name="door"/> (the doorway on the floor, facing out).</summary>
    public static Built Build(Transform parent, StagePlace door, IReadOnlyList<(float X0, float X1, float Y0, float Y1)>? frontWindows = null)
    {
        var root = new GameObject("NightOutside");
        root.Transform.SetParent(parent, worldPositionStays: false);
        root.Transform.SetPositionAndRotation(door.Position, door.Rotation);
        // Built in the door's own frame: +Z leads away from the house, +X to the right looking out.
        var kit = new SetKit(root.Transform, isStatic: true);
        var o = door.Position;
        var frame = door.Rotation;
        Vector3 At(float x, float y, float z) => o + Vector3.Transform(new Vector3(x, y, z), frame);
        var turn = Rotations.ToEuler(frame).Y;
        Vector3 Turned(float x, float y, float z) => new(x, y + turn, z);

        // The porch: planks on posts, a roof, steps down to the path.
        kit.Box("Porch", At(0f, -0.2f, 2.1f), new Vector3(6.4f, 0.4f, 4f), Palette.DarkWood, Turned(0, 0, 0));
        kit.Box("PorchRoof", At(0f, 6.1f, 2.3f), new Vector3(6.8f, 0.25f, 4.4f), Palette.DarkWood, Turned(-6f, 0, 0));
        foreach (var x in new[] { -3f, 3f })
            kit.Box("PorchPost", At(x, 3f, 4f), new Vector3(0.3f, 6f, 0.3f), Palette.DarkWood, Turned(0, 0, 0));
        kit.Box("Step", At(0f, -0.2f, 4.4f), new Vector3(3.2f, 0.2f, 0.8f), Palette.DarkWood, Turned(0, 0, 0));
        // The windows in the front wall, in the door's frame: the siding leaves them open.
        var holes = new List<(float X0, float X1, float Y0, float Y1)>();
        foreach (var w in frontWindows ?? [])
        {
            var from = Vector3.Transform(new Vector3(w.X0, 0f, o.Z) - o, Quaternion.Inverse(frame)).X;
            var to = Vector3.Transform(new Vector3(w.X1, 0f, o.Z) - o, Quaternion.Inverse(frame)).X;
            holes.Add((MathF.Min(from, to), MathF.Max(from, to), w.Y0 - o.Y, w.Y1 - o.Y));
        }
        Facade(kit, At, Turned, holes);
        ScreenDoorFrame(kit, At, Turned);
        var screenDoor = ScreenDoor(root.Transform, At(-1.2f, 0f, 0.35f), frame);

        // The garden: the path to the gate, grass sloping a little, the fence and the shrubs.
        kit.Box("Lawn", At(0f, Ground - 0.15f, 10f), new Vector3(44f, 0.3f, 16f), Grass, Turned(0, 0, 0));
        kit.Box("Path", At(0f, Ground + 0.02f, 8f), new Vector3(2.6f, 0.06f, 8.4f), Gravel, Turned(0, 0, 0));
        kit.Box("Road", At(0f, Ground - 0.2f, 17.2f), new Vector3(60f, 0.3f, 7f), Asphalt, Turned(0, 0, 0));
        for (var x = -20f; x <= 20f; x += 1.1f)
        {
            if (MathF.Abs(x) < 1.6f)
                continue;
            kit.Box("Picket", At(x, Ground + 1f, 12.5f), new Vector3(0.22f, 2f, 0.08f), Paint, Turned(0, 0, MathF.Sin(x * 3.1f) * 4f));
        }
        kit.Box("Rail", At(-11f, Ground + 1.4f, 12.5f), new Vector3(18.8f, 0.15f, 0.06f), Paint, Turned(0, 0, 0));
        kit.Box("Rail", At(11f, Ground + 1.4f, 12.5f), new Vector3(18.8f, 0.15f, 0.06f), Paint, Turned(0, 0, 0));
        kit.Box("Gate", At(2.2f, Ground + 0.95f, 11.6f), new Vector3(1.4f, 1.8f, 0.08f), Paint, Turned(0, -55f, 0));
        foreach (var (x, z, s) in new[] { (-4.5f, 5.5f, 1.4f), (4.8f, 6.5f, 1.1f), (-6f, 9.5f, 1.7f), (6.5f, 10f, 1.3f) })
            kit.Shape("Shrub", PrimitiveMesh.Sphere, At(x, Ground + s * 0.35f, z), new Vector3(s * 1.6f, s, s * 1.4f), Bark);
        foreach (var (x, z, h) in new[] { (-9f, 9f, 11f), (10f, 6f, 13f), (-12f, 17f, 12f), (13f, 19f, 14f), (-5f, 21f, 10f) })
            Tree(kit, At(x, Ground, z), h, turn, x * 13f);

        // The street lamp by the gate, and the moon over the trees.
        kit.Box("LampPost", At(-3.6f, Ground + 3f, 13.8f), new Vector3(0.22f, 6f, 0.22f), Palette.Black, Turned(0, 0, 0));
        kit.Box("LampArm", At(-3f, Ground + 6f, 13.8f), new Vector3(1.3f, 0.14f, 0.14f), Palette.Black, Turned(0, 0, 0));
        kit.Shape("LampGlass", PrimitiveMesh.Sphere, At(-2.4f, Ground + 5.8f, 13.8f), new Vector3(0.5f, 0.4f, 0.5f), LampGlass);
        // They shade the night in front of the house (the front door's leaf included); in the rooms behind the
        // walls they are only the faint wash of the night through the windows, which no pixel pays for.
        var outdoors = Bounds.Of([At(-60f, -10f, -0.3f), At(60f, -10f, -0.3f), At(-60f, 40f, 60f), At(60f, 40f, 60f)]);
        Light Night(Light light)
        {
            light.SpillsBeyondZone = true;
            return light;
        }
        Night(kit.Light("StreetLight", At(-2.4f, Ground + 5.4f, 13.8f), new Vector3(1f, 0.78f, 0.45f), 2.2f, 16f, outdoors, flicker: 0.2f));
        // The porch lamp over the door: a caged lantern on a bracket, its glass lit. Its three pieces stand on their
        // own rather than in the garden's batches: merged, they stretched the street lamp's batches up to the house
        // front, where every room with a front window drew them behind its boards.
        foreach (var piece in (ReadOnlySpan<MeshRenderer>)[
            kit.Box("LampBracket", At(1.9f, 5.3f, 0.45f), new Vector3(0.12f, 0.12f, 0.4f), Palette.Black, Turned(0, 0, 0)),
            kit.Box("LampCap", At(1.9f, 5.55f, 0.65f), new Vector3(0.42f, 0.1f, 0.42f), Palette.Black, Turned(0, 0, 0)),
            kit.Shape("LampGlass", PrimitiveMesh.Box, At(1.9f, 5.25f, 0.65f), new Vector3(0.3f, 0.45f, 0.3f), LampGlass, Turned(0, 0, 0))])
            piece.IsStatic = false;
        var porchLamp = Night(kit.Light("PorchLight", At(1.6f, 5.0f, 1.2f), new Vector3(1f, 0.8f, 0.55f), 1.6f, 10f, outdoors, flicker: 0.5f));
        Night(kit.Light("Moonlight", At(8f, 16f, 10f), new Vector3(0.5f, 0.6f, 0.9f), 2.2f, 48f, outdoors));
        Night(kit.Light("Moonlight", At(-10f, 14f, 22f), new Vector3(0.45f, 0.55f, 0.85f), 1.6f, 40f, outdoors));
        kit.Shape("Moon", PrimitiveMesh.Sphere, At(9f, 13f, 22f), new Vector3(2f), Moon);
        Sky(kit, At, Turned);

        // Across the road beyond the gate, where it is seen through the open door from the hall.
        var siren = PoliceCar(root.Transform, At(1f, Ground - 0.05f, 16.6f), Rotations.Euler(0f, turn + 90f, 0f));
        // The car's lights reach the house as flashes on the porch and through the open door.
        siren.porch = kit.Light("SirenOnThePorch", At(0f, 3.4f, 2.2f), new Vector3(1f, 0.12f, 0.08f), 2.2f, 12f);
        siren.porchLamp = porchLamp;
        siren.porch.GameObject.SetActive(false);
        siren.hall = kit.Light("SirenInTheHall", At(0.4f, 3.8f, -1.6f), new Vector3(1f, 0.12f, 0.08f), 1.5f, 11f);
        siren.hall.GameObject.SetActive(false);
        // Figures walk out of the hall, across the porch and down the path to the gate.
        var a = At(-1.6f, 0f, -0.4f);
        var b = At(1.6f, 0f, 4.2f);
        kit.Walkable("PorchWalk", MathF.Min(a.X, b.X), MathF.Max(a.X, b.X), MathF.Min(a.Z, b.Z), MathF.Max(a.Z, b.Z), o.Y);
        var c = At(-1.3f, 0f, 4f);
        var d = At(1.3f, 0f, 13.4f);
        kit.Walkable("PathWalk", MathF.Min(c.X, d.X), MathF.Max(c.X, d.X), MathF.Min(c.Z, d.Z), MathF.Max(c.Z, d.Z), o.Y + Ground + 0.02f);
        return new Built(root, screenDoor, siren);
    }

    /// <summary>The house's front seen from the garden: weathered boards over the walls, a stone footing, the eaves.</summary>
    private static void Facade(SetKit kit, Func<float, float, float, Vector3> at, Func<float, float, float, Vector3> turned, List<(float X0, float X1, float Y0, float Y1)> windows)
    {
        // In the door's frame the hall runs 6 either side of the doorway and the living room on to the left.
        const float left = -6.3f, right = 22.8f, top = 14.4f, ground = Ground, face = 0.27f;
        const float hole = 1.3f, lintel = 4.75f;
        void Boards(float x0, float x1, float y0, float y1) =>
            kit.Box("Siding", at((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, face), new Vector3(x1 - x0, y1 - y0, 0.08f), Siding, turned(0, 0, 0));
        // The siding in columns between the edges of the door and the windows, each column boarded above and
        // below what it is open for.
        var holes = new List<(float X0, float X1, float Y0, float Y1)>(windows) { (-hole, hole, 0f, lintel) };
        var cuts = new List<float> { left, right };
        foreach (var h in holes)
            cuts.AddRange([Math.Clamp(h.X0, left, right), Math.Clamp(h.X1, left, right)]);
        cuts.Sort();
        for (var i = 0; i + 1 < cuts.Count; i++)
        {
            var (x0, x1) = (cuts[i], cuts[i + 1]);
            if (x1 - x0 < 0.01f)
                continue;
            var y = 0f;
            var open = holes.FindAll(h => h.X0 <= x0 + 0.001f && h.X1 >= x1 - 0.001f);
            open.Sort((a, b) => a.Y0.CompareTo(b.Y0));
            foreach (var h in open)
            {
                if (h.Y0 > y)
                    Boards(x0, x1, y, h.Y0);
                y = MathF.Max(y, h.Y1);
            }
            if (y < top)
                Boards(x0, x1, y, top);
        }
        kit.Box("Footing", at((left + right) * 0.5f, ground * 0.5f, face + 0.04f), new Vector3(right - left, -ground, 0.16f), Footing, turned(0, 0, 0));
        kit.Box("Eaves", at((left + right) * 0.5f, top + 0.2f, face + 0.5f), new Vector3(right - left + 1f, 0.4f, 1.2f), Palette.DarkWood, turned(0, 0, 0));
        // The door's casing, and a trim board at the upper floor.
        kit.Box("Casing", at(-hole - 0.1f, lintel * 0.5f, face + 0.05f), new Vector3(0.25f, lintel, 0.12f), Paint, turned(0, 0, 0));
        kit.Box("Casing", at(hole + 0.1f, lintel * 0.5f, face + 0.05f), new Vector3(0.25f, lintel, 0.12f), Paint, turned(0, 0, 0));
        kit.Box("Casing", at(0f, lintel + 0.12f, face + 0.05f), new Vector3(2 * hole + 0.45f, 0.25f, 0.12f), Paint, turned(0, 0, 0));
        kit.Box("Trim", at((left + right) * 0.5f, 7.2f, face + 0.05f), new Vector3(right - left, 0.25f, 0.1f), Paint, turned(0, 0, 0));
    }

    private static void ScreenDoorFrame(SetKit kit, Func<float, float, float, Vector3> at, Func<float, float, float, Vector3> turned)
    {
        kit.Box("ScreenFrame", at(-1.35f, 2.35f, 0.35f), new Vector3(0.18f, 4.7f, 0.18f), Paint, turned(0, 0, 0));
        kit.Box("ScreenFrame", at(1.35f, 2.35f, 0.35f), new Vector3(0.18f, 4.7f, 0.18f), Paint, turned(0, 0, 0));
        kit.Box("ScreenFrame", at(0f, 4.75f, 0.35f), new Vector3(2.9f, 0.18f, 0.18f), Paint, turned(0, 0, 0));
    }

    /// <summary>
    /// The screen door outside the front door, hinged on its left. Its latch is long broken: it hangs ajar, and
    /// bool "open" swings it back against the porch rail.
    /// </summary>
    private static Animator ScreenDoor(Transform parent, Vector3 hinge, Quaternion frame)
    {
        var holder = new GameObject("ScreenDoorHinge");
        holder.Transform.SetParent(parent, worldPositionStays: false);
        holder.Transform.SetPositionAndRotation(hinge, frame * Rotations.Euler(0f, -AjarDegrees, 0f));
        var door = new GameObject("ScreenDoor");
        door.Transform.SetParent(holder.Transform, worldPositionStays: false);
        var kit = new SetKit(door.Transform, isStatic: false);
        Vector3 Local(float x, float y, float z) => door.Transform.TransformPoint(new Vector3(x, y, z));
        var yaw = Rotations.ToEuler(door.Transform.Rotation).Y;
        var euler = new Vector3(0, yaw, 0);
        kit.Box("Stile", Local(0.06f, 2.3f, 0f), new Vector3(0.12f, 4.5f, 0.1f), Paint, euler);
        kit.Box("Stile", Local(2.34f, 2.3f, 0f), new Vector3(0.12f, 4.5f, 0.1f), Paint, euler);
        foreach (var y in new[] { 0.1f, 2.2f, 4.5f })
            kit.Box("Rail", Local(1.2f, y, 0f), new Vector3(2.3f, 0.12f, 0.1f), Paint, euler);
        kit.Box("Mesh", Local(1.2f, 3.35f, 0f), new Vector3(2.2f, 2.1f, 0.02f), ScreenMesh, euler);
        kit.Box("Kick", Local(1.2f, 1.15f, 0f), new Vector3(2.2f, 2f, 0.04f), Paint, euler);
        kit.Shape("Handle", PrimitiveMesh.Sphere, Local(2.05f, 2.2f, 0.1f), new Vector3(0.12f), Palette.Brass);
        var animator = door.AddComponent<Animator>();
        // It opens outwards, away from the house, from where it hangs.
        animator.Controller = Swing(-(OpenDegrees - AjarDegrees));
        return animator;
    }

    /// <summary>Bool "open" swings the screen door on its hinge and holds it there; nothing listens for the swing's end.</summary>
    private static AnimatorController Swing(float degrees) =>
        new AnimatorController("screen-door", new Motion("Closed", 1f, loop: true))
            .Add(new Motion("Opening", PropMotions.DoorSwing, loop: false, (p, t) => p.Rotate("", 0, degrees * Gait.Ease(t / PropMotions.DoorSwing), 0)) { BlendIn = 0f }.Then("Open"))
            .Add(new Motion("Open", 1f, loop: true, (p, _) => p.Rotate("", 0, degrees, 0)) { BlendIn = 0f })
            .OnBool("open", true, "Opening", from: "Closed");

    private static void Tree(SetKit kit, Vector3 foot, float height, float turn, float seed)
    {
        kit.Shape("Trunk", PrimitiveMesh.Cylinder, foot + new Vector3(0, height * 0.45f, 0), new Vector3(0.7f, height * 0.9f, 0.7f), Bark);
        for (var i = 0; i < 5; i++)
        {
            var a = seed + i * 72f;
            var y = height * (0.45f + i * 0.1f);
            var dir = Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, a + turn, 0));
            kit.Shape("Branch", PrimitiveMesh.Cylinder, foot + new Vector3(0, y, 0) + dir * 1.1f, new Vector3(0.22f, 3.2f - i * 0.3f, 0.22f), Bark, new Vector3(0, a + turn, 55f + i * 5f));
        }
    }

    private static void Sky(SetKit kit, Func<float, float, float, Vector3> at, Func<float, float, float, Vector3> turned)
    {
        var sky = new Material("night-sky", new Vector4(1f, 1f, 1f, 1f)) { MainPicture = NightSky(), Unlit = true };
        // Three walls of sky round the garden, facing the house.
        // Near enough that the night air does not swallow it.
        kit.Shape("Sky", PrimitiveMesh.Quad, at(-3f, 10f, 28f), new Vector3(80f, 24f, 1f), sky, turned(0, 0, 0));
        // The side walls of sky stand in front of the house and wide of it: along the house's own walls they would
        // lie in the plane of the rooms' walls and show through them.
        kit.Shape("Sky", PrimitiveMesh.Quad, at(-40f, 10f, 14f), new Vector3(28f, 24f, 1f), sky, turned(0, -90f, 0));
        kit.Shape("Sky", PrimitiveMesh.Quad, at(34f, 10f, 14f), new Vector3(28f, 24f, 1f), sky, turned(0, 90f, 0));
    }

    /// <summary>Deep blue at the top, a paler band of cloud over the horizon, a few stars.</summary>
    private static Picture NightSky()
    {
        const int w = 128, h = 64;
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var v = y / (float)(h - 1);
                var band = MathF.Exp(-MathF.Pow((v - 0.8f) / 0.12f, 2f));
                var cloud = 0.5f + 0.5f * MathF.Sin(x * 0.21f + MathF.Sin(y * 0.4f) * 2f);
                var r = 0.06f + 0.2f * band * cloud;
                var g = 0.08f + 0.24f * band * cloud;
                var b = 0.18f + 0.3f * band * cloud + 0.08f * (1f - v);
                var hash = (x * 73856093) ^ (y * 19349663);
                if ((hash & 255) == 7 && v < 0.6f)
                    r = g = b = 0.7f;
                var i = (y * w + x) * 4;
                pixels[i] = (byte)(r * 255f);
                pixels[i + 1] = (byte)(g * 255f);
                pixels[i + 2] = (byte)(b * 255f);
                pixels[i + 3] = 255;
            }
        }
        return new Picture("night-sky", w, h, pixels);
    }

    private static SirenLights PoliceCar(Transform parent, Vector3 at, Quaternion facing)
    {
        var holder = new GameObject("PoliceCar");
        holder.Transform.SetParent(parent, worldPositionStays: false);
        holder.Transform.SetPositionAndRotation(at, facing);
        var car = new GameObject("Car");
        car.Transform.SetParent(holder.Transform, worldPositionStays: false);
        var kit = new SetKit(car.Transform, isStatic: false);
        Vector3 Local(float x, float y, float z) => car.Transform.TransformPoint(new Vector3(x, y, z));
        var yaw = Rotations.ToEuler(facing).Y;
        var e = new Vector3(0, yaw, 0);
        kit.Box("Body", Local(0, 1.1f, 0), new Vector3(3.6f, 1.2f, 8.4f), CarPaint, e);
        kit.Box("Doors", Local(0, 1.15f, -0.2f), new Vector3(3.64f, 0.9f, 3.6f), CarWhite, e);
        kit.Box("Cabin", Local(0, 2.25f, -0.4f), new Vector3(3.2f, 1.1f, 4.2f), CarPaint, e);
        kit.Box("Glass", Local(0, 2.25f, -0.4f), new Vector3(3.24f, 0.8f, 3.8f), CarGlass, e);
        foreach (var (x, z) in new[] { (-1.7f, 2.7f), (1.7f, 2.7f), (-1.7f, -2.8f), (1.7f, -2.8f) })
            kit.Shape("Wheel", PrimitiveMesh.Cylinder, Local(x, 0.55f, z), new Vector3(1.1f, 0.5f, 1.1f), Tyre, new Vector3(0, yaw, 90f));
        kit.Shape("Headlight", PrimitiveMesh.Sphere, Local(-1.2f, 1.2f, 4.2f), new Vector3(0.5f, 0.35f, 0.1f), Headlight);
        kit.Shape("Headlight", PrimitiveMesh.Sphere, Local(1.2f, 1.2f, 4.2f), new Vector3(0.5f, 0.35f, 0.1f), Headlight);
        kit.Box("BarRed", Local(-0.6f, 2.92f, -0.4f), new Vector3(1f, 0.25f, 0.5f), SirenRed, e);
        kit.Box("BarBlue", Local(0.6f, 2.92f, -0.4f), new Vector3(1f, 0.25f, 0.5f), SirenBlue, e);
        var red = kit.Light("SirenRed", Local(-1f, 3.6f, -0.4f), new Vector3(1f, 0.12f, 0.08f), 2.4f, 22f);
        var blue = kit.Light("SirenBlue", Local(1f, 3.6f, -0.4f), new Vector3(0.15f, 0.3f, 1f), 2.4f, 22f);
        kit.Light("Beams", Local(0f, 1.4f, 7f), new Vector3(1f, 0.95f, 0.8f), 1.2f, 12f);
        var sound = car.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Get("police-siren");
        sound.Loop = true;
        sound.PlayOnAwake = true;
        sound.SpatialBlend = 0.6f;
        sound.MinDistance = 8f;
        sound.MaxDistance = 80f;
        var siren = holder.AddComponent<SirenLights>();
        siren.car = car;
        siren.red = red;
        siren.blue = blue;
        car.SetActive(false);
        return siren;
    }
}
