using System.Numerics;
using Hush.Content.Interaction;
using Hush.Content.Player;
using Hush.Content.Sounds;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Physics;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.Endings;
using Hush.Game.Input;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hush.Game.World;

namespace Hush.Game.Tests.World;

/// <summary>
/// A floor with the player's rig on it facing +Z, the HUD and the music manager, plus whatever a test adds in
/// <see cref="Build"/>. Sound goes to a recording device; one frame is a sixtieth of a second.
/// </summary>
public class InteractionFixture
{
    protected const float Frame = 1f / 60f;
    private const int FixtureScene = 90;

    /// <summary>Height of the eye above the floor, where the focus ray runs.</summary>
    protected const float Eye = PlayerRig.EyeHeight;

    protected InteractionFixture()
    {
        Log.Print = false;
        Platform = new HeadlessPlatform();
        Loop = new GameLoop(Platform, seed: 11);
        Sound = new RecordingAudioDevice();
        EngineSystems.Register(new AudioSystem(Sound));
        PlayerPrefs.Use(new PreferencesStore());
    }

    protected HeadlessPlatform Platform { get; }

    protected GameLoop Loop { get; }

    protected RecordingAudioDevice Sound { get; }

    protected PlayerRig.Built Rig { get; private set; } = null!;

    protected Player Hands => Rig.Hands;

    protected Transform Body => Rig.Body.Transform;

    /// <summary>Builds the scene with <paramref name="extra"/> in it and runs its first frame.</summary>
    protected void Build(Action? extra = null, Mode mode = Mode.easy)
    {
        GameMode.mode = mode;
        SceneManager.Register(FixtureScene, "interaction-fixture", () =>
        {
            var floor = new GameObject("floor") { Tag = "Wood" };
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            Rig = PlayerRig.Build(Vector3.Zero);
            GameHud.Build();
            var music = new GameObject("Music").AddComponent<AudioManager>();
            music.takeItem = SoundLibrary.Get("pick-up");
            new GameObject("GameMain").AddComponent<GameMain>();
            extra?.Invoke();
        });
        Loop.LoadFirstScene(FixtureScene);
        Frames(1);
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Loop.Tick(Frame);
    }

    /// <summary>Presses a key for one frame and lets it go the next.</summary>
    protected void Press(Key key)
    {
        Platform.Next.KeysDown[(int)key] = true;
        Frames(1);
        Platform.Next.KeysDown[(int)key] = false;
        Frames(1);
    }

    /// <summary>A plain door straight ahead, its leaf <paramref name="distance"/> in front of the eye.</summary>
    protected static Interactive AddDoor(float distance, int requireItemId = 0, bool open = false, string name = "door")
    {
        var hinge = new GameObject(name);
        hinge.Transform.Position = new Vector3(-1.2f, 0f, distance);
        return Interactables.Door(hinge, 7, requireItemId, open, new Vector3(1.2f, 2.3f, 0f), new Vector3(2.4f, 4.6f, 0.2f));
    }

    /// <summary>A hand item of <paramref name="id"/> lying at <paramref name="at"/>.</summary>
    protected static GameObject AddItem(int id, Vector3 at, string name = "item", Interactive.Type kind = Interactive.Type.item)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var item = go.AddComponent<Item>();
        item.id = id;
        item.positionInHand = new Vector3(0.1f, -0.05f, 0.2f);
        item.rotationInHand = new Vector3(0f, 90f, 10f);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        Interactables.Fit(go, kind, 17, 0, Vector3.Zero, new Vector3(0.6f, 0.3f, 0.6f));
        return go;
    }

    /// <summary>A pocket part counting into <paramref name="slot"/>.</summary>
    protected static GameObject AddPocketPart(int slot, Vector3 at)
    {
        var go = new GameObject("part");
        go.Transform.Position = at;
        go.AddComponent<HiddenObject>().itemId = slot;
        Interactables.Fit(go, Interactive.Type.hiddenItem, 2, 0, Vector3.Zero, new Vector3(0.4f));
        return go;
    }

    /// <summary>A wall box on the occluder layer whose near face is <paramref name="distance"/> in front of the eye.</summary>
    protected static GameObject AddOccluder(float distance)
    {
        var wall = new GameObject("occluder") { Layer = Player.OccluderLayer };
        wall.Transform.Position = new Vector3(0f, Eye, distance + 0.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 6f, 1f);
        return wall;
    }

    /// <summary>Turns the body to <paramref name="yaw"/> degrees; the next frame's focus ray runs that way.</summary>
    protected void Face(float yaw)
    {
        Body.Rotation = Rotations.Euler(0f, yaw, 0f);
        Rig.Controller.LookAtObject(Body);
    }

    /// <summary>How many times a clip has started playing.</summary>
    protected int Plays(string clip) => Sound.PlaysOf(clip);
}
