/*
 * Plays each ending in Cases inside the full house scene and checks, tick by tick, that the main
 * camera is at a point clear enough to film from. Start boots the loop and skips the opening; the
 * theory then poses the killer or the companion if asked, starts the cutscene and hands each
 * camera position to Fault. Fault combines two sources: Where and the doorway and window helpers
 * work from the level's layout data, while furniture and bulbs are read from the live scene. A
 * null answer means clear, and a string describes what the camera is in. Start has to come first,
 * because it creates the loop that Frames ticks.
 */
using System.Numerics;
using Hush.Content;
using Hush.Content.Level;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Engine.Platform;
using Hush.Engine.Rendering;
using Hush.Engine.Storage;
using Hush.Game.Companion;
using Hush.Game.Endings;
using Hush.Game.I18n;
using Hush.Game.Maniac;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>
/// Every frame of every ending, the cutscene camera stands in the open air of a room, a doorway or out of doors:
/// never in a wall, a floor, a ceiling or a piece of furniture, and never up against a bulb.
/// </summary>
public sealed class EndingCameraTests
{
    private const float Frame = 1f / 60f;

    // Clear of a wall by more than the near plane's corners reach; bulbs hang lower, their glass is what fills a view.
    private const float WallMargin = 0.55f;
    /// <summary>
    /// World units added around box colliders by Within, so a camera just outside a surface still
    /// counts as inside it.
    /// </summary>
    private const float SolidMargin = 0.3f;
    private const float BulbMargin = 0.9f;

    private readonly HeadlessPlatform _platform = new(1280, 720);
    private GameLoop _loop = null!;
    private readonly LevelLayout _layout = new(HouseLevel.Data);

    /// <summary>
    /// Preferences, mode and language tables are static, so they are set anew before the scene
    /// loads; a fresh store also keeps endings recorded by an earlier case out of this one.
    /// </summary>
    private void Start(Mode mode)
    {
        Log.Print = false;
        _loop = new GameLoop(_platform, seed: 11);
        EngineSystems.Register(new AudioSystem(new RecordingAudioDevice()));
        PlayerPrefs.Use(new PreferencesStore());
        GameMode.mode = mode;
        Translations.Init();
        Scenes.RegisterAll();
        _loop.LoadFirstScene(SceneIndex.Game);
        Frames(3);
        Assert.True(Taps.Tap(_platform, _loop, HudNames.Skip));
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _loop.Tick(Frame);
    }

    /// <summary>
    /// The string picks a set-up in the theory's switch; an empty one matches no case and leaves
    /// everyone where the scene put them.
    /// </summary>
    public static TheoryData<Mode, int, string> Cases => new()
    {
        { Mode.easy, EndingIds.FrontDoor, "" },
        { Mode.sandbox, EndingIds.FrontDoor, "" },
        { Mode.easy, EndingIds.Police, "" },
        { Mode.easy, EndingIds.Gun, "" },
        // He can fall anywhere the gun finds him: in a small room, backwards against a wall, under a low bulb.
        { Mode.easy, EndingIds.Gun, "bathroom" },
        { Mode.easy, EndingIds.Gun, "kitchen-wall" },
        { Mode.easy, EndingIds.Gun, "hall" },
        { Mode.easy, EndingIds.Rescue, "" },
        { Mode.sandbox, EndingIds.Rescue, "" },
        { Mode.easy, EndingIds.CompanionKilled, "" },
        { Mode.sandbox, EndingIds.CompanionKilled, "standing" },
        { Mode.easy, EndingIds.Trap, "" },
        { Mode.sandbox, EndingIds.Ventilation, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryFrameOfTheEnding_TheCameraIsInTheOpen_ClearOfWallsFurnitureAndBulbs(Mode mode, int ending, string setUp)
    {
        Start(mode);
        // Only the three set-ups that move him use this, and all three run in easy mode, so a null
        // in another case does no harm.
        var killer = EngineObject.FindObjectOfType<MoveToPlayer>();
        switch (setUp)
        {
            case "bathroom":
                Put(killer!, new Vector3(5f, 0f, 24f), 90f);
                break;
            case "kitchen-wall":
                Put(killer!, new Vector3(25f, 0f, 12f), -90f);
                break;
            case "hall":
                Put(killer!, new Vector3(6f, 0f, 10f), 0f);
                break;
            case "standing":
                EngineObject.FindObjectOfType<Eliza>()!.StandUp();
                // Three hundred ticks, five seconds, for her to get to her feet before the ending
                // begins.
                Frames(60 * 5);
                break;
        }
        var cutscenes = EngineObject.FindObjectOfType<Cutscenes>()!;
        EngineObject.FindObjectOfType<CanvasManager>()!.PlayCutScene(ending);

        // Through the cutscene and the first second of its window, over which the camera still moves.
        var frames = (int)((cutscenes.duration[ending] + 1f) / Frame);
        var faults = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            Frames(1);
            // Looked up again after each tick, since the main camera can change; the name check
            // then proves that it is the cutscene's camera being measured.
            var camera = Camera.Main!;
            Assert.Equal("CameraCut", camera.GameObject.Name);
            // Faults are gathered rather than asserted at once, so one failing run shows up to six
            // positions along the path.
            if (Fault(camera.Transform.Position) is { } fault && faults.Count < 6)
                faults.Add($"{i * Frame:0.00} s at {camera.Transform.Position}: {fault}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private void Put(MoveToPlayer killer, Vector3 at, float turn)
    {
        // Warping through the agent keeps its own position in step with his body, which setting
        // the transform alone would not ensure.
        killer.GetComponent<NavMeshAgent>()!.Warp(at);
        killer.Transform.Rotation = Rotations.Euler(0f, turn, 0f);
        Frames(2);
    }

    private string? Fault(Vector3 p)
    {
        // Asked first because a camera in this opening is within the wall's margins, and Where
        // would report it.
        if (InSteelWindow(p))
            return null;
        if (Where(p) is { } place)
            return place;
        foreach (var c in EngineObject.FindObjectsOfType<BoxCollider>())
        {
            if (c.IsTrigger || !c.Enabled || !c.GameObject.ActiveInHierarchy || IsFigure(c.Transform))
                continue;
            // The point is taken into the box's own space, so turned boxes need no special care,
            // then multiplied by the scale to keep the margin in world units. With a size of 2 and
            // a scale of 0.5, the half extent is 0.5; a local offset of 1.4 becomes 0.7, which is
            // under 0.5 + 0.3 and so counts as inside on that axis.
            var local = c.Transform.InverseTransformPoint(p) - c.Center;
            var scale = c.Transform.LossyScale;
            var half = c.Size * 0.5f;
            if (Within(local.X * scale.X, half.X * scale.X) && Within(local.Y * scale.Y, half.Y * scale.Y) && Within(local.Z * scale.Z, half.Z * scale.Z))
                return $"inside the solid '{c.GameObject.Name}'";
        }
        foreach (var light in EngineObject.FindObjectsOfType<Light>())
        {
            if (!light.IsCarried && light.GameObject.ActiveInHierarchy && light.GameObject.Name.Contains("Bulb", StringComparison.OrdinalIgnoreCase)
                && NearBulb(light.Transform.Position, p))
                return $"against the bulb at {light.Transform.Position} or its cord";
        }
        return null;
    }

    // The glass, or the cord it hangs from.
    private static bool NearBulb(Vector3 bulb, Vector3 p)
    {
        // Horizontal distance only, for the cord. A camera 2 above the bulb and 0.4 to the side is
        // about 2.04 away, beyond BulbMargin, yet the cord test still catches it.
        var across = new Vector2(p.X - bulb.X, p.Z - bulb.Z).Length();
        return Vector3.Distance(bulb, p) < BulbMargin || (across < 0.5f && p.Y > bulb.Y);
    }

    /// <summary>
    /// The half extent is made positive because a mirrored, negative scale would turn it negative
    /// and let points inside the box pass.
    /// </summary>
    private static bool Within(float v, float half) => MathF.Abs(v) < MathF.Abs(half) + SolidMargin;

    // The figures the camera frames are soft: only the house's solids count.
    private static bool IsFigure(Transform t)
    {
        // Climbs from the collider's own transform to the root, since a collider may sit on a limb
        // far below the object that carries the component or the name.
        for (var at = t; at != null; at = at.Parent)
        {
            if (at.GameObject.GetComponent<MoveToPlayer>() != null || at.GameObject.GetComponent<Eliza>() != null || at.GameObject.Name == "Police")
                return true;
        }
        return false;
    }

    // Inside a room well clear of its shell, in a doorway, or out of doors clear of the house.
    private string? Where(Vector3 p)
    {
        foreach (var room in _layout.Rooms)
        {
            var a = room.Area;
            var inPlan = p.X > a.X0 && p.X < a.X1 && p.Z > a.Z0 && p.Z < a.Z1;
            // The slab thicknesses are included so that a point inside a floor or ceiling belongs
            // to a room and is reported below, instead of passing as outdoors.
            if (!inPlan || p.Y < room.Floor - RoomShape.FloorThickness || p.Y > room.Top + RoomShape.CeilingThickness)
                continue;
            if (p.Y < room.Floor + WallMargin || p.Y > room.Top - WallMargin)
                return $"in the floor or ceiling of {room.Id}";
            // For a room from 0 to 10 along X, the clear span is 0.55 to 9.45; nearer the wall,
            // only a doorway excuses the camera.
            if (p.X < a.X0 + WallMargin || p.X > a.X1 - WallMargin || p.Z < a.Z0 + WallMargin || p.Z > a.Z1 - WallMargin)
            {
                if (InDoorway(room, p))
                    return null;
                return $"against a wall of {room.Id}";
            }
            return null;
        }
        // Reached only when no room holds the point, so it is outdoors or within a wall's
        // thickness. Each nearby room is asked in turn: between two rooms, both need an opening
        // there for the point to pass.
        foreach (var room in _layout.Rooms)
        {
            var a = room.Area;
            const float shell = LevelLayout.SharedWallGap + WallMargin;
            var nearPlan = p.X > a.X0 - shell && p.X < a.X1 + shell && p.Z > a.Z0 - shell && p.Z < a.Z1 + shell;
            if (nearPlan && p.Y > room.Floor - RoomShape.FloorThickness - WallMargin && p.Y < room.Top + RoomShape.CeilingThickness + WallMargin && !InDoorway(room, p))
                return $"in the shell of {room.Id}";
        }
        return null;
    }

    // The steel window is a way through the wall too, once its grate is off: into the air shaft.
    private bool InSteelWindow(Vector3 p)
    {
        foreach (var e in HouseLevel.Data.Entries)
        {
            if (e.Kind != "steel-window")
                continue;
            var w = _layout.World(new PlaceData { Room = e.Room, At = e.At });
            // The box follows the world axes whatever way the window faces, and reaches furthest
            // along Z.
            if (MathF.Abs(p.X - w.X) < 0.8f && MathF.Abs(p.Y - w.Y) < 0.6f && MathF.Abs(p.Z - w.Z) < 1.2f)
                return true;
        }
        return false;
    }

    private static bool InDoorway(RoomShape room, Vector3 p)
    {
        foreach (var o in room.Openings)
        {
            // The wall's line is a fixed X or Z, and alongX tells which axis runs along the wall;
            // the other measures how far the point is from it.
            var (line, alongX, _, _) = LevelLayout.WallLine(room.Area, o.Wall);
            var along = alongX ? p.X : p.Z;
            var across = alongX ? p.Z : p.X;
            // The camera must keep off the frame: an opening 3 wide at 24 admits positions between
            // 22.7 and 25.3 along the wall, up to 1.5 to either side of it. The kind is not
            // checked, so windows count as well.
            if (MathF.Abs(along - o.At) < o.Width * 0.5f - 0.2f && MathF.Abs(across - line) < 1.5f && p.Y > o.Bottom + 0.3f && p.Y < o.Top - 0.2f)
                return true;
        }
        return false;
    }
}
