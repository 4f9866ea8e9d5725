using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Level;
using Hush.Content.Sounds;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Rendering;
using Hush.Game.Companion;
using Hush.Game.Endings;
using Hush.Game.Maniac;
using Hush.Game.Ui;

namespace Hush.Content.Endings;

/// <summary>
/// Puts the endings into the built house: the <see cref="Cutscenes"/> object with every reference it drives, the
/// cutscene camera and its paths, the places, the night outside the front door, the knife in her hand, the trap for
/// his leg, the blood, the air shaft, and the intro broadcast on the living-room television.
/// </summary>
public static class EndingSet
{
    private static readonly Material Blade = new("knife-blade", new Vector4(0.75f, 0.76f, 0.78f, 1f)) { Gloss = 1f };
    private static readonly Material BloodPoolColour = new("blood-pool", new Vector4(0.28f, 0.01f, 0.015f, 1f)) { Gloss = 0.85f };

    /// <summary>The entries of the level the endings act with.</summary>
    public static class Ids
    {
        /// <summary>The front door.</summary>
        public const string FrontDoor = "front-door";

        /// <summary>The door the killer comes through in the kitchen ambush.</summary>
        public const string KitchenDoor = "kitchen-door";

        /// <summary>The television of the intro broadcast.</summary>
        public const string IntroTv = "tv-intro";

        /// <summary>The steel window of the crawl.</summary>
        public const string SteelWindow = "steel-window";

        /// <summary>The police officer.</summary>
        public const string Police = "police";

        /// <summary>The companion.</summary>
        public const string Companion = "eliza";

        /// <summary>The killer.</summary>
        public const string Killer = "maniac";
    }

    /// <summary>Builds the endings into <paramref name="house"/> and returns the component that plays them.</summary>
    public static Cutscenes Build(BuiltHouse house)
    {
        var root = new GameObject("Endings").Transform;
        var killer = house.Entries[Ids.Killer];
        var companion = house.Entries[Ids.Companion];
        var stage = StageOf(house);

        var go = new GameObject("Cutscenes");
        go.Transform.SetParent(root, false);
        // Switched off while it is wired, so it wakes with every reference in place.
        go.SetActive(false);
        var c = go.AddComponent<Cutscenes>();
        Intro(c, root, house.Entries[Ids.IntroTv]);
        c.indicator = EngineObject.FindObjectOfType<OffScreenIndicator>(includeInactive: true) ?? new GameObject("OffScreenIndicator").AddComponent<OffScreenIndicator>();
        Killer(c, root, killer);
        Companion(c, root, companion);
        c.player = house.Player.Body;
        c.cameraCutAnimator = CutsceneCamera.Build(root, [stage.Path0, stage.Path3, stage.Path4, stage.Path5, stage.Path6]);
        c.cameraCut = c.cameraCutAnimator.GameObject;
        Frame(c.jamesDeathDown!, c.jamesDeathUp!, c.cameraCut, house.Layout);
        Frame(c.elizaDeathDown!, c.elizaDeathUp!, c.cameraCut, house.Layout);

        c.point1 = stage.Point1.Make("Point1", root);
        c.point2 = stage.Point2.Make("Point2", root);
        c.pointOutDoor = stage.PointOutDoor.Make("PointOutDoor", root);
        c.jamesPointE = stage.JamesPointE.Make("JamesPointE", root);
        c.jamesPointE2 = stage.JamesPointE2.Make("JamesPointE2", root);
        c.elizaPoint = stage.ElizaPoint.Make("ElizaPoint", root);

        var night = NightOutside.Build(root, stage.FrontDoor, FrontWindows(house.Layout, stage.FrontDoor.Position));
        c.exitDoor1 = night.ScreenDoor;
        c.exitDoor2 = house.Entries[Ids.FrontDoor].GetComponent<Animator>();
        c.doorAnimator = house.Entries[Ids.KitchenDoor].GetComponent<Animator>();

        var police = house.Entries[Ids.Police];
        police.Transform.SetPositionAndRotation(stage.PoliceStart.Position, stage.PoliceStart.Rotation);
        c.policeAi = police.GetComponent<NavMeshAgent>();
        night.Siren.officer = police;

        var window = house.Entries[Ids.SteelWindow];
        c.ventelation = VentilationShaft.Build(root, stage.VentWindow, WindowCover(window));
        go.SetActive(true);
        return c;
    }

    /// <summary>Skips the opening story as a player would, then starts ending <paramref name="ending"/> through the HUD, as the game does when it is reached.</summary>
    public static void PlayNow(int ending)
    {
        var hud = EngineObject.FindObjectOfType<CanvasManager>() ?? throw new InvalidOperationException("The house has no HUD to start an ending from.");
        if (hud.tutorialWindow.ActiveSelf)
            hud.ButtonSkipTutorialWindow();
        hud.PlayCutScene(ending);
    }

    /// <summary>The stage of the built house: its doors, window and her resting place, with the level's own cutscene places where it gives them.</summary>
    public static EndingStage StageOf(BuiltHouse house)
    {
        var window = house.Entries[Ids.SteelWindow].Transform;
        var her = house.Entries[Ids.Companion].Transform;
        var layout = house.Layout;
        var doorway = layout.World(Level(layout, Ids.FrontDoor));
        var kitchenDoorway = layout.World(Level(layout, Ids.KitchenDoor));
        var stage = EndingStage.Around(doorway, kitchenDoorway, window.Position, new StagePlace(her.Position, her.Rotation));
        return WithLevelPlaces(stage, layout);
    }

    /// <summary>
    /// Takes the places the level file gives for the endings: the killer's start and goal at the front door
    /// (ending 0) and in the kitchen ambush (ending 3), and the camera's places inside the house (path 0 up to the
    /// threshold, paths 3 and 4, path 5 from ending 1, and the start of path 6). The death scenes follow the body
    /// instead, and the places out of doors come from the front door and the steel window.
    /// </summary>
    private static EndingStage WithLevelPlaces(EndingStage stage, LevelLayout layout)
    {
        StagePlace P(PlaceData place) => StagePlace.Facing(layout.World(place), place.Turn, place.Pitch);
        foreach (var c in layout.Level.Cutscenes)
        {
            switch (c.Ending)
            {
                case EndingIds.FrontDoor:
                    Keys(stage.Path0, 0, P(c.CameraStart));
                    Keys(stage.Path0, 1, P(c.CameraEnd));
                    stage = Copy(stage, point1: P(c.Start), point2: P(c.Goal));
                    break;
                case EndingIds.Police:
                    Keys(stage.Path5, 0, P(c.CameraStart));
                    Keys(stage.Path5, stage.Path5.Length - 1, P(c.CameraEnd));
                    break;
                case EndingIds.Rescue:
                    Keys(stage.Path3, 0, P(c.CameraStart));
                    Keys(stage.Path3, stage.Path3.Length - 1, P(c.CameraEnd));
                    stage = Copy(stage, jamesE: P(c.Start), jamesE2: P(c.Goal));
                    break;
                case EndingIds.CompanionKilled:
                    Keys(stage.Path4, 0, P(c.CameraStart));
                    Keys(stage.Path4, stage.Path4.Length - 1, P(c.CameraEnd));
                    break;
                case EndingIds.Ventilation:
                    Keys(stage.Path6, 0, P(c.CameraStart));
                    break;
            }
        }
        return stage;
    }

    private static void Keys(CameraKey[] path, int index, StagePlace place) => path[index] = path[index] with { Place = place };

    private static EndingStage Copy(EndingStage s, StagePlace? point1 = null, StagePlace? point2 = null, StagePlace? jamesE = null, StagePlace? jamesE2 = null) =>
        new()
        {
            Point1 = point1 ?? s.Point1,
            Point2 = point2 ?? s.Point2,
            PointOutDoor = s.PointOutDoor,
            PoliceStart = s.PoliceStart,
            JamesPointE = jamesE ?? s.JamesPointE,
            JamesPointE2 = jamesE2 ?? s.JamesPointE2,
            ElizaPoint = s.ElizaPoint,
            FrontDoor = s.FrontDoor,
            VentWindow = s.VentWindow,
            Path0 = s.Path0,
            Path3 = s.Path3,
            Path4 = s.Path4,
            Path5 = s.Path5,
            Path6 = s.Path6,
        };

    // The windows to the outside in the wall the front door stands in, as world spans across and up the wall.
    private static List<(float X0, float X1, float Y0, float Y1)> FrontWindows(LevelLayout layout, Vector3 door)
    {
        var windows = new List<(float X0, float X1, float Y0, float Y1)>();
        foreach (var room in layout.Rooms)
        {
            foreach (var o in room.Openings)
            {
                var (line, alongX, _, _) = LevelLayout.WallLine(room.Area, o.Wall);
                if (o.Kind == "window" && o.Neighbour is null && alongX && MathF.Abs(line - door.Z) < 0.5f)
                    windows.Add((o.At - o.Width * 0.5f, o.At + o.Width * 0.5f, o.Bottom, o.Top));
            }
        }
        return windows;
    }

    private static PlaceData Level(LevelLayout layout, string id)
    {
        foreach (var e in layout.Level.Entries)
        {
            if (e.Id == id)
                return new PlaceData { Room = e.Room, At = e.At };
        }
        throw new LevelException($"the endings need the entry '{id}', and the level has none", [id]);
    }

    private static void Intro(Cutscenes c, Transform root, GameObject tv)
    {
        var intro = new GameObject("IntroBroadcast");
        intro.Transform.SetParent(root, false);
        var screen = tv.Transform.Find("Screen")!;
        intro.Transform.Position = screen.Position + tv.Transform.Forward * 0.6f;
        var voice = intro.AddComponent<AudioSource>();
        voice.SpatialBlend = 0.7f;
        voice.MinDistance = 6f;
        voice.MaxDistance = 40f;
        // The set throws a cold, restless light into the room while the broadcast is on.
        var glow = intro.AddComponent<Light>();
        (glow.Color, glow.Intensity, glow.Range, glow.Flicker, glow.FlickerSpeed) = (new Vector3(0.6f, 0.7f, 1f), 0.8f, 9f, 0.45f, 14f);
        c.tvAudio = voice;
        c.tvRU = SoundLibrary.Get("voice-intro-ru");
        c.tvEN = SoundLibrary.Get("voice-intro-en");
        c.tvScreen = screen.GameObject.GetComponent<MeshRenderer>()!.Material;
        // The set is on: its picture shows at full strength, not in the grey of a dead screen.
        c.tvScreen.Color = new Vector4(0.92f, 0.94f, 0.96f, 1f);
        c.intro = intro;
        c.screenNoise = Textures.ScreenNoise;
        c.screenJames = NewsFrame.Paint();
    }

    private static void Killer(Cutscenes c, Transform root, GameObject killer)
    {
        c.james = killer.GetComponent<MoveToPlayer>() ?? killer.AddComponent<MoveToPlayer>();
        c.jamesAi = killer.GetComponent<NavMeshAgent>() ?? killer.AddComponent<NavMeshAgent>();
        c.jamesAnimator = killer.GetComponent<Animator>();
        // Led out by the police, his wrists are cuffed together in front of him, low, as a man walks who is taken.
        c.jamesIK = killer.GetComponent<SoundDistance>() ?? killer.AddComponent<SoundDistance>();
        c.jamesIK.animator ??= c.jamesAnimator;
        c.jamesIK.lookWeight = 1f;
        c.jamesIK.rightArmTarget = Local(killer.Transform, "CuffedHandR", new Vector3(0.09f, 1.85f, 0.55f), new Vector3(0.05f, 0.6f, 0.9f)).Transform;
        c.jamesIK.leftArmTarget = Local(killer.Transform, "CuffedHandL", new Vector3(-0.09f, 1.85f, 0.55f), new Vector3(-0.05f, 0.6f, 0.9f)).Transform;

        // His death places and blood keep beside him, level, wherever he falls.
        var beside = new GameObject("KillerStage");
        beside.Transform.SetParent(root, false);
        beside.Transform.SetPositionAndRotation(killer.Transform.Position, killer.Transform.Rotation);
        var follower = beside.AddComponent<StageFollower>();
        follower.target = killer.Transform;
        // He falls on his back: his middle lies behind where he stood.
        follower.bodyMiddle = new Vector3(0f, 0.4f, -2.1f);
        var t = beside.Transform;
        c.jamesDeathDown = Local(t, "JamesDeathDown", new Vector3(3.6f, 1.1f, -1.4f), new Vector3(0f, 0.6f, -2f));
        c.jamesDeathUp = Local(t, "JamesDeathUp", new Vector3(0.7f, 8.5f, -1.1f), new Vector3(0f, 0f, -2.2f));
        c.jamesBlood = Blood(t, "JamesBlood", new Vector3(0.1f, 0.03f, -2.3f), new Vector3(2.6f, 0.02f, 2f));

        // The trap, shut on his left ankle.
        var ankle = killer.Transform.FindDescendant("ShinL") ?? killer.Transform;
        var trap = Figures.BearTrap(ankle);
        trap.Name = "TrapOnLeg";
        trap.Transform.LocalPosition = new Vector3(0f, -0.72f, 0.05f);
        // Larger than the traps on the floor, so it shows on him from behind and across the hall.
        trap.Transform.LocalScale = new Vector3(1.8f);
        // The chain it was staked with drags behind him, the wound bleeds over the jaws, and the steel catches a
        // little cold light of its own, so the trap reads at a glance in the dark hall.
        for (var i = 0; i < 6; i++)
            Parts.Shape(trap.Transform, PrimitiveMesh.Box, new Vector3(0.1f * (i % 2), 0.02f, -0.75f - i * 0.22f), new Vector3(0.07f, 0.05f, 0.2f), Palette.Steel, new Vector3(0f, i % 2 == 0 ? 12f : -12f, 0f));
        Parts.Shape(trap.Transform, PrimitiveMesh.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.42f, 0.16f, 0.42f), Palette.Blood);
        var glint = new GameObject("TrapGlint");
        glint.Transform.SetParent(trap.Transform, false);
        glint.Transform.LocalPosition = new Vector3(0f, 0.9f, 0.6f);
        var glintLight = glint.AddComponent<Light>();
        (glintLight.Color, glintLight.Intensity, glintLight.Range) = (new Vector3(0.8f, 0.85f, 1f), 1.3f, 3.2f);
        // The two jaws, first the one on the near side, stand up and meet round the ankle.
        var side = -1f;
        foreach (var jaw in trap.Transform.Children)
        {
            if (jaw.GameObject.Name != "Jaw")
                continue;
            jaw.LocalRotation = Rotations.Euler(-side * 70f, 0f, 0f);
            side = -side;
        }
        c.trapOnLeg = trap;
        trap.SetActive(false);
    }

    private static void Companion(Cutscenes c, Transform root, GameObject companion)
    {
        c.eliza = companion.GetComponent<Eliza>() ?? companion.AddComponent<Eliza>();
        c.elizaAi = companion.GetComponent<NavMeshAgent>() ?? companion.AddComponent<NavMeshAgent>();
        c.elizaAnimator = companion.GetComponent<Animator>();
        var t = companion.Transform;
        // Her camera places keep beside her as his do; she falls forward, so the blood pools in front of her.
        var beside = new GameObject("CompanionStage");
        beside.Transform.SetParent(root, false);
        beside.Transform.SetPositionAndRotation(t.Position, t.Rotation);
        var follower = beside.AddComponent<StageFollower>();
        follower.target = t;
        follower.bodyMiddle = new Vector3(0f, 0.4f, 1.4f);
        c.elizaDeathDown = Local(beside.Transform, "ElizaDeathDown", new Vector3(2.4f, 1.8f, -1.4f), new Vector3(0f, 0.8f, 1.6f));
        c.elizaDeathUp = Local(beside.Transform, "ElizaDeathUp", new Vector3(0.6f, 6f, 0.8f), new Vector3(0f, 0f, 1.9f));
        c.elizaBlood = Blood(t, "ElizaBlood", new Vector3(0.1f, 0.03f, -2f), new Vector3(1.8f, 0.02f, 1.5f));

        var hand = t.FindDescendant("HandR") ?? t;
        var knife = new GameObject("ElizaKnife");
        knife.Transform.SetParent(hand, false);
        knife.Transform.LocalPosition = new Vector3(0f, -0.14f, 0.02f);
        // Held point down, blade along the forearm: the way a knife is held to stab.
        knife.Transform.LocalRotation = Rotations.Euler(0f, 0f, 180f);
        var kit = new SetKit(knife.Transform, isStatic: false);
        kit.Shape("Handle", PrimitiveMesh.Capsule, knife.Transform.TransformPoint(Vector3.Zero), new Vector3(0.09f, 0.32f, 0.09f), Palette.Black);
        var blade = kit.Box("Blade", knife.Transform.TransformPoint(new Vector3(0f, 0.42f, 0f)), new Vector3(0.03f, 0.6f, 0.12f), Blade);
        blade.Transform.LocalRotation = Quaternion.Identity;
        c.elizaKnife = knife;
        knife.SetActive(false);
    }

    // The death scene's two camera places are fitted to the room the body lies in when the cutscene camera wakes.
    private static void Frame(GameObject low, GameObject high, GameObject camera, LevelLayout layout)
    {
        var follower = low.Transform.Parent!.GameObject.GetComponent<StageFollower>()!;
        (follower.lowPlace, follower.highPlace, follower.cutsceneCamera, follower.layout) = (low.Transform, high.Transform, camera, layout);
    }

    private static GameObject Local(Transform parent, string name, Vector3 at, Vector3 lookAt)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Rotations.LookRotation(lookAt - at);
        return go;
    }

    /// <summary>A spurt of blood with a pool that spreads beneath it, hidden.</summary>
    private static ParticleEffect Blood(Transform parent, string name, Vector3 at, Vector3 poolSize)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var effect = go.AddComponent<ParticleEffect>();
        effect.Use(ParticleKind.Blood);
        var pool = new GameObject(name + "Pool");
        pool.Transform.SetParent(go.Transform, false);
        var r = pool.AddComponent<MeshRenderer>();
        r.SetPrimitive(PrimitiveMesh.Cylinder);
        r.Material = BloodPoolColour;
        pool.AddComponent<BloodPool>().fullSize = poolSize;
        go.SetActive(false);
        return effect;
    }

    private static List<GameObject> WindowCover(GameObject window)
    {
        var cover = new List<GameObject>();
        foreach (var child in window.Transform.Children)
        {
            // The grate and the dark backing behind it; the focus box has no renderer and can stay.
            if (child.GameObject.Name == "Grate" || child.GameObject.GetComponent<MeshRenderer>() is not null)
                cover.Add(child.GameObject);
        }
        return cover;
    }

}
