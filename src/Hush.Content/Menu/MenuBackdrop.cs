using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Menu;

/// <summary>
/// The 3D picture behind the menu: a hall of the house at night, a bare bulb swinging on its cord, and at the far
/// end a doorway onto a moonlit room where the killer stands, a dark shape against the cold light.
/// </summary>
public static class MenuBackdrop
{
    private const float Height = 6.5f;
    private const float DoorX = 7f;
    private const float HallEnd = 18f;

    private static readonly Vector3 Warm = new(1f, 0.76f, 0.5f);
    private static readonly Vector3 Moon = new(0.5f, 0.62f, 0.95f);

    /// <summary>Builds the set and the camera that looks at it.</summary>
    public static void Build()
    {
        var root = new GameObject("MenuBackdrop").Transform;
        var kit = new HouseKit(root);
        var furniture = new Furniture(kit);
        Hall(kit, furniture);
        MoonlitRoom(kit, furniture);
        SwingingLamp(root, new Vector3(5.2f, Height, 6.5f), 1.7f);
        Dust(new Vector3(5.2f, 3.6f, 7f));
        Killer();
        Camera();
    }

    private static void Hall(HouseKit kit, Furniture f)
    {
        var hall = new Room("MenuHall", 0f, 10f, 0f, HallEnd, 0f, Height)
        {
            North = [Opening.Door(DoorX)],
            East = [Opening.Door(6f)],
        };
        RoomBuilder.Build(kit, hall);
        f.Rug(new Vector3(4.6f, 0f, 9f), 0f, 3f, 10f);
        f.Cabinet(new Vector3(0.8f, 0f, 12.5f), 90f, new Vector3(3f, 2.8f, 1.2f));
        f.PictureFrame(new Vector3(0.06f, 4.3f, 8f), 90f, 1.6f, 2f);
        f.PictureFrame(new Vector3(0.06f, 4.6f, 15f), 90f, 1f, 1.3f);
        f.Chair(new Vector3(8.6f, 0f, 13.5f), 230f);
        f.Table(new Vector3(8.9f, 0f, 3.5f), 0f, 1.4f, 1.2f, 2.2f);
        kit.Shape("Blood", PrimitiveMesh.Cylinder, new Vector3(5.6f, 0.03f, 12.5f), new Vector3(1.4f, 0.02f, 0.9f), Palette.Blood);
        kit.Shape("Blood", PrimitiveMesh.Cylinder, new Vector3(6.4f, 0.03f, 15.4f), new Vector3(0.5f, 0.02f, 0.8f), Palette.Blood);
        kit.Shape("Blood", PrimitiveMesh.Cylinder, new Vector3(6.9f, 0.03f, 16.9f), new Vector3(0.35f, 0.02f, 0.45f), Palette.Blood);
        // The side door stands open onto a black room: a second place for something to come from.
        kit.Glow(new Vector3(5f, 3.5f, 2f), hall.Zone, Warm, 0.12f, 9f);
    }

    private static void MoonlitRoom(HouseKit kit, Furniture f)
    {
        var room = new Room("MenuBackRoom", 2f, 14f, HallEnd + 0.2f, HallEnd + 12f, 0f, Height)
        {
            South = [Opening.Door(DoorX - 2f)],
            North = [Opening.Window(5f)],
        };
        RoomBuilder.Build(kit, room);
        f.Mattress(new Vector3(10f, 0f, HallEnd + 7f), 80f, withFrame: true);
        f.Shelves(new Vector3(2.4f, 0f, HallEnd + 6f), 90f, 4f, 5.5f, Palette.DarkWood);
        NightWindow(kit, new Vector3(DoorX, 3.6f, HallEnd + 12.25f));
        // Cold light pours in through the window and floods the floor behind him.
        kit.Glow(new Vector3(DoorX, 4.2f, HallEnd + 10.5f), room.Zone, Moon, 2.4f, 16f);
        kit.Glow(new Vector3(DoorX, 2.5f, HallEnd + 3.5f), room.Zone, Moon, 1.2f, 7f);
    }

    // The night outside: a pale sky behind the window's cross of bars.
    private static void NightWindow(HouseKit kit, Vector3 centre)
    {
        var sky = new Material("menu-night-sky", new Vector4(0.32f, 0.4f, 0.58f, 1f)) { Unlit = true, Emission = new Vector3(0.3f, 0.38f, 0.55f) };
        kit.Shape("NightSky", PrimitiveMesh.Quad, centre + new Vector3(0f, 0f, 0.6f), new Vector3(3.6f, 3.4f, 1f), sky, new Vector3(0f, 180f, 0f));
        kit.Box("WindowBar", centre, new Vector3(0.12f, 2.8f, 0.12f), Palette.Black);
        kit.Box("WindowBar", centre, new Vector3(3f, 0.12f, 0.12f), Palette.Black);
    }

    private static void SwingingLamp(Transform root, Vector3 ceiling, float drop)
    {
        var pivot = new GameObject("SwingingBulb");
        pivot.Transform.SetParent(root, false);
        pivot.Transform.LocalPosition = ceiling;
        pivot.AddComponent<SwingingBulb>();
        Part(pivot.Transform, "Cord", PrimitiveMesh.Cylinder, new Vector3(0f, -drop * 0.5f, 0f), new Vector3(0.03f, drop, 0.03f), Palette.Black);
        Part(pivot.Transform, "Socket", PrimitiveMesh.Cylinder, new Vector3(0f, -drop + 0.18f, 0f), new Vector3(0.12f, 0.18f, 0.12f), Palette.Black);
        var glass = Part(pivot.Transform, "Bulb", PrimitiveMesh.Sphere, new Vector3(0f, -drop, 0f), new Vector3(0.2f, 0.26f, 0.2f), Palette.BulbGlass);
        var light = glass.AddComponent<Light>();
        light.Color = Warm;
        light.Intensity = 1.6f;
        light.Range = 13f;
        light.Flicker = 0.35f;
    }

    private static GameObject Part(Transform parent, string name, PrimitiveMesh kind, Vector3 at, Vector3 size, Material material)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.SetPrimitive(kind);
        r.Material = material;
        return go;
    }

    // Motes drifting through the bulb's light.
    private static void Dust(Vector3 at)
    {
        var dust = new GameObject("Dust");
        dust.Transform.Position = at;
        dust.AddComponent<ParticleEffect>().Use(ParticleKind.Dust);
    }

    private static void Killer()
    {
        // No tag and no game component: he only stands, breathes and holds the weapon chosen for him.
        var killer = new GameObject("MenuKiller");
        killer.Transform.Position = new Vector3(DoorX, 0f, HallEnd + 0.6f);
        killer.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        Art.Killer.Build(killer, 0).Play("Idle");
        killer.AddComponent<HeldWeapon>();
    }

    private static void Camera()
    {
        var eye = new GameObject("MenuCamera") { Tag = Hush.Engine.Rendering.Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(3.2f, 3.9f, 1.2f);
        eye.Transform.LookAt(new Vector3(4.2f, 3.1f, HallEnd));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        Hush.Content.Player.PlayerRig.CarriedLight(eye);
    }
}
