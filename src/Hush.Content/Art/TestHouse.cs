/*
 * Assembles a small walkable scene in code, with hand-set world coordinates throughout. Build
 * makes the House root and the kit and furniture helpers over it, then runs one method per room,
 * and last adds the figures and the player. A room method describes its walls and openings as a
 * Room, lets RoomBuilder raise them, then places furniture and lights, the lights bounded by that
 * room's Zone. Nothing links neighbouring rooms except their numbers, so a doorway moved in one
 * room must be moved in the other too.
 */
using System.Numerics;
using Hush.Content.Player;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Hush.Game.Setup;

namespace Hush.Content.Art;

/// <summary>
/// A few furnished rooms of the house for looking at the art: the hall with its stairs, the living room, the
/// tiled kitchen and a corner of the concrete basement, lit by bulbs, with the killer and the companion in them.
/// </summary>
public static class TestHouse
{
    /// <summary>Height of the eye above the floor.</summary>
    public const float EyeHeight = PlayerRig.EyeHeight;

    /// <summary>Height of the rooms.</summary>
    public const float CeilingHeight = 6.5f;

    /// <summary>The basement floor.</summary>
    public const float BasementFloor = -7f;

    private static readonly Vector3 Warm = new(1f, 0.78f, 0.52f);
    private static readonly Vector3 Cold = new(0.7f, 0.85f, 1f);

    /// <summary>Builds the rooms, the lights, the figures and the player's camera.</summary>
    public static void Build()
    {
        // Only what goes through the kit is given this root. Doors, the trap, the dust, the
        // television picture and the figures are created as objects of their own at world
        // positions, so moving the root would not carry them along.
        var root = new GameObject("House").Transform;
        var kit = new HouseKit(root);
        var furniture = new Furniture(kit);
        Hall(kit, furniture);
        Living(kit, furniture);
        Kitchen(kit, furniture);
        Basement(kit, furniture);
        Figures();
        // The player starts just inside the front door, whose opening is centred on x = 6.
        var player = PlayerRig.Build(new Vector3(6f, 0f, 1.6f));
        CarriedLight(player.Camera.GameObject);
    }

    private static void Hall(HouseKit kit, Furniture f)
    {
        // Openings are measured from the wall's low end, so the same doorway can have different
        // numbers on its two sides. The east door is at 0.2 + 12.8 = 13, which the kitchen,
        // starting at z = 6, writes as 7. The west door is at z = 6 here and in the living room
        // alike.
        var hall = new Room("Hall", 0.2f, 12f, 0.2f, 20f, 0f, CeilingHeight)
        {
            South = [Opening.Door(5.8f)],
            North = [Opening.Door(5.8f)],
            West = [Opening.Door(5.8f)],
            East = [Opening.Door(12.8f)],
        };
        RoomBuilder.Build(kit, hall, ceiling: false);
        // The ceiling leaves a well over the stairs.
        kit.Slab("Hall-ceiling", 3.4f, 12f, 0.2f, 20f, CeilingHeight + 0.3f, 0.3f, Palette.Plaster);
        // Together the two slabs leave x 0.2 to 3.4, z 11.6 to 20 open. Both use the heights
        // RoomBuilder would give a ceiling. The stairs begin at z = 9, so the first steps run
        // under this slab, while they are still low enough to leave headroom.
        kit.Slab("Hall-ceiling", 0.2f, 3.4f, 0.2f, 11.6f, CeilingHeight + 0.3f, 0.3f, Palette.Plaster);
        Stairs(kit);
        // The hinge stands 1.2 short of the opening's middle, as the leaf's centre is 1.2 from the
        // hinge: 4.8 + 1.2 = 6 = 0.2 + 5.8.
        Door("FrontDoor", new Vector3(4.8f, 0, 0.3f), 0f, open: false);
        Door("BackDoor", new Vector3(4.8f, 0, 19.9f), 0f, open: false);
        Door("KitchenDoor", new Vector3(11.9f, 0, 11.8f), 90f, open: true);
        f.Table(new Vector3(10.6f, 0, 2.6f), 0, 1.8f, 1.2f, 2.2f);
        // The table is 2.2 high and the telephone 0.3, so a middle at 2.35 rests it on the top.
        kit.Shape("Telephone", PrimitiveMesh.Box, new Vector3(10.6f, 2.35f, 2.6f), new Vector3(0.7f, 0.3f, 0.6f), Palette.Black);
        kit.Shape("Handset", PrimitiveMesh.Capsule, new Vector3(10.6f, 2.56f, 2.6f), new Vector3(0.16f, 0.4f, 0.16f), Palette.Black, new Vector3(0, 0, 90));
        f.Cabinet(new Vector3(11.3f, 0, 7.5f), -90, new Vector3(3f, 2.8f, 1.2f));
        f.PictureFrame(new Vector3(11.95f, 4.3f, 7.5f), -90, 1.8f, 1.3f);
        f.PictureFrame(new Vector3(0.25f, 4.4f, 2.4f), 90, 1.2f, 1.6f);
        f.Rug(new Vector3(6f, 0, 9f), 0, 3.2f, 12f);
        f.Chair(new Vector3(9.8f, 0, 17.5f), 200);
        // Both hall stains lie over the rug, which spans x 4.4 to 7.6, so they sit higher than the
        // kitchen's stain on bare tiles.
        kit.Shape("Blood", PrimitiveMesh.Cylinder, new Vector3(7.2f, 0.05f, 6.5f), new Vector3(1.6f, 0.02f, 1.1f), Palette.Blood);
        kit.Shape("Blood", PrimitiveMesh.Cylinder, new Vector3(6.5f, 0.05f, 8.2f), new Vector3(0.5f, 0.02f, 0.7f), Palette.Blood);
        kit.Bulb(new Vector3(6f, CeilingHeight, 5f), 1.6f, hall.Zone, Warm, 1.1f, 13f, 0.15f);
        kit.Bulb(new Vector3(7f, CeilingHeight, 15f), 1.2f, hall.Zone, Warm, 0.9f, 12f, 0.7f);
        Dust(new Vector3(6.5f, 3.5f, 9f));
    }

    /// <summary>
    /// Thirteen solid boxes, each reaching from the floor to its own top, climb 0.5 apiece over 0.8
    /// of depth: the first tops out at 0.5, the last at 13 * 0.5 = 6.5, level with the hall's
    /// ceiling height, ending at z = 19.4. The steps carry the tag "Stairs"; the posts do not.
    /// </summary>
    private static void Stairs(HouseKit kit)
    {
        const int steps = 13;
        for (var i = 0; i < steps; i++)
        {
            var top = (i + 1) * CeilingHeight / steps;
            var z = 9f + i * 0.8f;
            kit.Box("Step", new Vector3(1.8f, top * 0.5f, z + 0.4f), new Vector3(3.2f, top, 0.8f), Palette.DarkWood).GameObject.Tag = "Stairs";
            kit.Box("Post", new Vector3(3.35f, top + 1.5f, z + 0.4f), new Vector3(0.12f, 3f, 0.12f), Palette.DarkWood);
        }
        // The slope is atan(6.5 / 10.4), about 32 degrees. The pitch is negated to lift the rail's
        // far end, and the factor 1.2 stretches the level run of 10.4 to 12.48, a little over the
        // true slope length of 12.26. If the step count or depth changes, the slope follows but
        // that factor does not.
        var rise = MathF.Atan2(CeilingHeight, steps * 0.8f) * 180f / MathF.PI;
        kit.Shape("Rail", PrimitiveMesh.Box, new Vector3(3.35f, CeilingHeight * 0.5f + 3f, 9f + steps * 0.4f), new Vector3(0.2f, 0.16f, steps * 0.8f * 1.2f), Palette.DarkWood, new Vector3(-rise, 0, 0));
        // The well above the stairs: dark plaster up to the unseen floor above.
        kit.Box("Well", new Vector3(1.8f, CeilingHeight + 3.5f, 19.9f), new Vector3(3.2f, 7f, 0.2f), Palette.Plaster);
        kit.Box("Well", new Vector3(1.8f, CeilingHeight + 3.5f, 11.5f), new Vector3(3.2f, 7f, 0.2f), Palette.Plaster);
        // This side runs from z 11.4 to 20, the outer faces of the two end boxes, so the corners
        // close.
        kit.Box("Well", new Vector3(3.5f, CeilingHeight + 3.5f, 15.7f), new Vector3(0.2f, 7f, 8.6f), Palette.Plaster);
        kit.Box("Well", new Vector3(1.8f, CeilingHeight + 7f, 15.7f), new Vector3(3.2f, 0.2f, 8.6f), Palette.Plaster);
    }

    private static void Living(HouseKit kit, Furniture f)
    {
        // The high x stops at -0.2 and the hall starts at 0.2, leaving 0.4 between the two rooms'
        // inner faces.
        var room = new Room("Living", -16f, -0.2f, 0.2f, 14f, 0f, CeilingHeight)
        {
            East = [Opening.Door(5.8f)],
            South = [Opening.Window(4f)],
        };
        RoomBuilder.Build(kit, room);
        f.Television(new Vector3(-8f, 0, 1.4f), 0);
        // Placed in front of the television's middle at z = 1.4; moving the set means moving this
        // point and the glow below it.
        TvScreen(new Vector3(-8f, 2.35f, 2.16f));
        kit.Glow(new Vector3(-8f, 2.5f, 3.5f), room.Zone, new Vector3(0.6f, 0.7f, 0.9f), 0.5f, 8f);
        f.Sofa(new Vector3(-8f, 0, 9.5f), 180, 5.5f);
        f.Sofa(new Vector3(-13.8f, 0, 5f), 90, 2.6f);
        f.Rug(new Vector3(-8f, 0, 6f), 0, 6f, 5f);
        f.Shelves(new Vector3(-15.5f, 0, 10f), 90, 4f, 5.5f, Palette.DarkWood);
        f.PictureFrame(new Vector3(-8f, 4.3f, 13.95f), 180, 2.4f, 1.6f);
        f.Table(new Vector3(-2.5f, 0, 12f), 0, 1.4f, 1.4f, 2.0f);
        // Moonlight through the window.
        kit.Glow(new Vector3(-12f, 4.5f, -1.5f), room.Zone, new Vector3(0.45f, 0.55f, 0.8f), 0.6f, 12f);
        kit.Bulb(new Vector3(-8f, CeilingHeight, 7f), 1.5f, room.Zone, Warm, 0.75f, 12f, 0f);
    }

    private static void Kitchen(HouseKit kit, Furniture f)
    {
        var room = new Room("Kitchen", 12.4f, 26f, 6f, 20f, 0f, CeilingHeight)
        {
            FloorMaterial = Palette.KitchenTiles,
            WallMaterial = Palette.Plaster,
            LowerWall = Palette.KitchenTiles,
            LowerHeight = 3.2f,
            West = [Opening.Door(7f)],
            North = [Opening.Window(9f)],
        };
        RoomBuilder.Build(kit, room);
        f.Counter(new Vector3(18.5f, 0, 19.1f), 180, 6f);
        f.Stove(new Vector3(14.3f, 0, 19.1f), 180);
        f.Fridge(new Vector3(25.1f, 0, 17.5f), -90);
        f.Counter(new Vector3(25.1f, 0, 11f), -90, 6f);
        f.Table(new Vector3(19f, 0, 12.5f), 8, 4f, 2.4f);
        f.Chair(new Vector3(19f, 0, 10.6f), 10);
        f.Chair(new Vector3(17f, 0, 14.3f), 160);
        kit.Shape("Plate", PrimitiveMesh.Cylinder, new Vector3(18.6f, 2.42f, 12.2f), new Vector3(0.7f, 0.04f, 0.7f), Palette.Linen);
        kit.Shape("Knife", PrimitiveMesh.Box, new Vector3(19.6f, 2.42f, 12.6f), new Vector3(0.9f, 0.02f, 0.1f), Palette.Steel, new Vector3(0, 30, 0));
        kit.Shape("Blood", PrimitiveMesh.Cylinder, new Vector3(20.5f, 0.01f, 9.5f), new Vector3(2.2f, 0.02f, 1.4f), Palette.Blood);
        // Stands outside the north wall, at the window's own x: 12.4 + 9 = 21.4. The zone is still
        // the kitchen's, so the light belongs to the room and not to the garden.
        kit.Glow(new Vector3(21.4f, 4.5f, 21.5f), room.Zone, new Vector3(0.45f, 0.55f, 0.8f), 0.5f, 10f);
        kit.Bulb(new Vector3(19f, CeilingHeight, 12.5f), 2.2f, room.Zone, new Vector3(1f, 0.86f, 0.62f), 1.2f, 12f, 0.35f);
        kit.Bulb(new Vector3(14.5f, CeilingHeight, 17f), 1.2f, room.Zone, Warm, 0.5f, 9f, 0f);
    }

    private static void Basement(HouseKit kit, Furniture f)
    {
        // Its ceiling is the underside of the hall's floor slab, so the cellar is a little lower than the rooms above.
        var room = new Room("Basement", 0.2f, 16f, 0.2f, 14f, BasementFloor, CeilingHeight - 0.1f)
        {
            FloorMaterial = Palette.Concrete,
            WallMaterial = Palette.Concrete,
            CeilingMaterial = Palette.Concrete,
        };
        // The walls end at -7 + 6.4 = -0.6, just under the hall's floor slab, which reaches down
        // to -0.5.
        RoomBuilder.Build(kit, room);
        var floor = BasementFloor;
        f.Boiler(new Vector3(2.6f, floor, 11.4f), CeilingHeight);
        f.Pipe(new Vector3(0.6f, -1.2f, 0.5f), new Vector3(0.6f, -1.2f, 13.8f), 0.18f);
        f.Pipe(new Vector3(0.5f, -1.6f, 13.6f), new Vector3(15.8f, -1.6f, 13.6f), 0.12f);
        f.Shelves(new Vector3(15.4f, floor, 8f), -90, 4.5f, 5f, Palette.RustyMetal);
        f.Mattress(new Vector3(9f, floor, 4.5f), 80, withFrame: false);
        f.Crate(new Vector3(14.2f, floor, 2f), 20, 1.6f);
        f.Crate(new Vector3(13f, floor, 1.4f), -10, 1.2f);
        // Raised by 1.6, the size of the first crate, to stand on top of it.
        f.Crate(new Vector3(14.0f, floor + 1.6f, 2.1f), 50, 1.1f);
        // The chain's upper end is at 2.2 + 3.6 / 2 = 4 above the floor, where the ring is.
        kit.Shape("Chain", PrimitiveMesh.Cylinder, new Vector3(6.6f, floor + 2.2f, 0.35f), new Vector3(0.06f, 3.6f, 0.06f), Palette.RustyMetal);
        kit.Shape("Ring", PrimitiveMesh.Cylinder, new Vector3(6.6f, floor + 4f, 0.3f), new Vector3(0.4f, 0.08f, 0.4f), Palette.RustyMetal, new Vector3(90, 0, 0));
        kit.Shape("Bucket", PrimitiveMesh.Cylinder, new Vector3(11.5f, floor + 0.5f, 8.5f), new Vector3(0.9f, 1f, 0.9f), Palette.RustyMetal);
        var trap = new GameObject("Trap");
        trap.Transform.Position = new Vector3(6f, floor, 8f);
        // The Art prefix is needed: inside this class the bare name Figures means the method
        // below.
        Art.Figures.BearTrap(trap.Transform);
        kit.Bulb(new Vector3(8f, -0.5f, 7f), 1.3f, room.Zone, Cold, 0.95f, 11f, 0.6f);
        kit.Bulb(new Vector3(2.5f, -0.5f, 3f), 0.8f, room.Zone, new Vector3(0.9f, 0.7f, 0.5f), 0.25f, 6f, 0.3f);
    }

    /// <summary>
    /// SceneViews finds these two by the object names "Maniac" and "Eliza" to pose them, so
    /// renaming either leaves its views without a figure. The killer stands in the hall and the
    /// companion in the living room.
    /// </summary>
    private static void Figures()
    {
        var killer = new GameObject("Maniac") { Tag = "Boss" };
        killer.Transform.Position = new Vector3(7.6f, 0, 16f);
        killer.Transform.EulerAngles = new Vector3(0, 195f, 0);
        Killer.Build(killer, BossWeapon.id).Play("Idle");

        var eliza = new GameObject("Eliza") { Tag = "Eliza" };
        eliza.Transform.Position = new Vector3(-5f, 0, 8.5f);
        eliza.Transform.EulerAngles = new Vector3(0, 165f, 0);
        Companion.Build(eliza).Play("Idle");
    }

    /// <summary>
    /// The named object is the bare hinge, and the leaf and knob hang from it, so turning it swings
    /// both about the edge. The leaf spans 0.02 to 2.38 from the hinge. The origin must therefore
    /// be the door's edge, not its middle.
    /// </summary>
    private static void Door(string name, Vector3 hinge, float yaw, bool open)
    {
        var door = new GameObject(name);
        door.Transform.Position = hinge;
        door.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var leaf = new GameObject(name + "-leaf");
        leaf.Transform.SetParent(door.Transform, false);
        leaf.Transform.LocalPosition = new Vector3(1.2f, 2.3f, 0);
        leaf.Transform.LocalScale = new Vector3(2.36f, 4.56f, 0.14f);
        var r = leaf.AddComponent<MeshRenderer>();
        r.Material = Palette.DarkWood;
        r.Mapping = UvMapping.Box;
        var knob = new GameObject(name + "-knob");
        // Parented to the hinge and not the leaf, whose uneven scale would squash the sphere.
        knob.Transform.SetParent(door.Transform, false);
        knob.Transform.LocalPosition = new Vector3(2.1f, 2.2f, 0.12f);
        knob.Transform.LocalScale = new Vector3(0.16f);
        var k = knob.AddComponent<MeshRenderer>();
        k.SetPrimitive(PrimitiveMesh.Sphere);
        k.Material = Palette.Brass;
        var animator = door.AddComponent<Animator>();
        animator.Controller = PropMotions.Door(-70f);
        // True sends the door through its opening swing of 1.1 seconds rather than placing it open
        // at once. False leaves it in its starting Closed state, as the closing motion begins only
        // from Open.
        animator.SetBool("open", open);
    }

    private static void TvScreen(Vector3 at)
    {
        var screen = new GameObject("TvScreen");
        screen.Transform.Position = at;
        screen.Transform.EulerAngles = new Vector3(0, 180f, 0);
        screen.Transform.LocalScale = new Vector3(1.6f, 1.15f, 1f);
        var r = screen.AddComponent<MeshRenderer>();
        r.SetPrimitive(PrimitiveMesh.Quad);
        // The set shows what a camera in the hall's far corner sees: a picture drawn by a second camera.
        var feed = new RenderPicture("hall-feed", 256, 192);
        // The camera draws into the picture that the screen's material shows, so both must hold
        // the same feed object. It hangs at y = 6, below the ceiling at 6.5, and inside the corner
        // at x = 12, z = 20.
        var eye = new GameObject("HallFeedCamera");
        eye.Transform.Position = new Vector3(11.2f, 6f, 19.2f);
        eye.Transform.LookAt(new Vector3(7f, 2.2f, 12f));
        var camera = eye.AddComponent<Camera>();
        camera.TargetPicture = feed;
        camera.FieldOfView = 70f;
        r.Material = new Material("tv-screen", new Vector4(0.75f, 0.85f, 0.9f, 1f)) { MainPicture = feed, Unlit = true, Emission = new Vector3(0.01f, 0.015f, 0.02f) };
        r.IsStatic = true;
    }

    private static void Dust(Vector3 at)
    {
        var go = new GameObject("Dust");
        go.Transform.Position = at;
        go.AddComponent<ParticleEffect>().Use(ParticleKind.Dust);
    }

    /// <summary>The faint light the player carries, so the dark is never black.</summary>
    public static void CarriedLight(GameObject eye)
    {
        // Added to the eye's own object, so the light goes wherever the camera does.
        var carried = eye.AddComponent<Light>();
        carried.IsCarried = true;
        carried.Color = new Vector3(0.75f, 0.8f, 0.9f);
        carried.Intensity = 0.1f;
        carried.Range = 7f;
    }
}
