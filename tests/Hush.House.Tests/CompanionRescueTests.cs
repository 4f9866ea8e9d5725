using System.Numerics;
using Hush.Content;
using Hush.Content.Level;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Physics;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.Companion;
using Hush.Game.Input;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hush.Game.World;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>The companion's rescue in the real house, in the ghost mode, played with the keys and the mouse.</summary>
public sealed class CompanionRescueTests
{
    private readonly HeadlessPlatform _platform = new(1280, 720);
    private readonly GameLoop _loop;
    private readonly RecordingAudioDevice _sound = new();
    private readonly PreferencesStore _prefs = new();

    public CompanionRescueTests()
    {
        Log.Print = false;
        VirtualAxes.Clear();
        // Past the first start's brightness screen, so the menu is what takes the clicks.
        _prefs.SetFloat(Hush.Game.Options.GameSettings.BrightnessChosen.Key, 1f);
        PlayerPrefs.Use(_prefs);
        _loop = new GameLoop(_platform);
        EngineSystems.Register(new AudioSystem(_sound));
        GameMode.mode = Mode.sandbox;
        Scenes.RegisterAll();
        _loop.LoadFirstScene(SceneIndex.Game);
        for (var i = 0; i < 30; i++)
            _loop.Tick(1f / 60f);
        Assert.True(Taps.Tap(_platform, _loop, HudNames.Skip));
    }

    private static GameObject Entry(string id) =>
        EngineObject.FindObjectsOfType<LevelEntry>(includeInactive: true).First(e => e.Id == id).GameObject;

    private static Vector3 Centre(GameObject go)
    {
        var box = go.GetComponent<BoxCollider>()!;
        return go.Transform.TransformPoint(box.Center);
    }

    private static Eliza Her => EngineObject.FindObjectOfType<Eliza>()!;

    private static CanvasManager Hud => EngineObject.FindObjectOfType<CanvasManager>()!;

    private static string Line(int id) => Hush.Game.I18n.Translations.GetDialoguesEliza(id);

    private static void Walk(Pilot pilot, float x, float y, float z, string where) =>
        Assert.True(pilot.WalkTo(new Vector3(x, y, z), 3000), $"stuck at {pilot.Body.Position} on the way to {where} ({pilot.LastTrouble})");

    private static void Use(Pilot pilot, GameObject target, Vector3 at)
    {
        Assert.True(pilot.LookAt(at, target), $"'{target.Name}' never came into focus from {pilot.Body.Position}");
        pilot.Press(Key.F);
    }

    // Waits for her to come up behind the player: she stops within 3.5 and sets off again beyond 5.5, so once
    // stopped anywhere inside 5.5 she stays where she is until he walks on.
    private static void WaitForHer(Pilot pilot, string where)
    {
        for (var i = 0; i < 900 && Vector3.Distance(Her.Transform.Position, pilot.Body.Position) > 5.5f; i++)
            pilot.Frames(1);
        Assert.True(Vector3.Distance(Her.Transform.Position, pilot.Body.Position) <= 5.5f,
            $"she did not follow to {where}: she is at {Her.Transform.Position}, the player at {pilot.Body.Position}");
    }

    [Fact]
    public void HealHer_LeadHerToTheSink_OpenTheCupboard_AndLeadHerDownToTheKitchen_EndsInHerRescue()
    {
        var pilot = new Pilot(_platform, _loop);
        pilot.LeaveTheLivingRoom();
        const float up = 7.3f;

        // The kit from the bathroom.
        var bathroom = GameObject.Find("Door-bathroom-door")!;
        Walk(pilot, 8f, 0f, 17.2f, "the bathroom door");
        Use(pilot, bathroom, Centre(bathroom) with { Y = 3.75f });
        pilot.Frames(80);
        var kit = Entry("first-aid");
        Walk(pilot, 10f, 0f, 24f, "the first-aid kit");
        Use(pilot, kit, kit.Transform.Position);
        Assert.Same(kit, pilot.Hands.itemInHand);

        // Up the stairs and into her room.
        Walk(pilot, 14f, up, 17f, "the upper corridor");
        Walk(pilot, 16f, up, 16f, "her door");
        var roomDoor = GameObject.Find("Door-companion-door")!;
        Use(pilot, roomDoor, Centre(roomDoor) with { Y = up + 3.75f });
        pilot.Frames(80);
        Walk(pilot, 15.5f, up, 10.5f, "her room");
        Walk(pilot, 14.8f, up, 9.2f, "her side");

        // The first talk; the kit stays in the hand through it.
        var her = Her.GameObject;
        Use(pilot, her, Centre(her));
        Assert.True(Hud.dialogueWindow.ActiveSelf);
        Assert.Equal(Line(0), Hud.dialogueText.Text);
        pilot.Frames(8 * 60 + 10);
        Assert.False(Hud.dialogueWindow.ActiveSelf);
        Assert.Same(kit, pilot.Hands.itemInHand);

        // The kit: she stands, and can no longer be used.
        Use(pilot, her, Centre(her));
        Assert.False(pilot.Hands.hasItem);
        Assert.True(Her.standing);
        Assert.Equal(Line(2), Hud.dialogueText.Text);
        pilot.Frames(4 * 60);
        Assert.True(Her.targetFollow);

        // Out to the corridor and along it (past the head on the wall) to the upper kitchen.
        Walk(pilot, 16f, up, 17f, "the corridor");
        WaitForHer(pilot, "the corridor");
        Walk(pilot, 24f, up, 17f, "the corridor's east end");
        pilot.Frames(240);
        Walk(pilot, 24f, up, 10f, "the upper kitchen");

        // In the kitchen she goes to the sink by herself and sends the player to its cupboard.
        for (var i = 0; i < 600 && Hud.dialogueText.Text != Line(4); i++)
            pilot.Frames(1);
        Assert.Equal(Line(4), Hud.dialogueText.Text);
        Assert.False(Her.targetFollow);
        var sink = Entry("eliza-cupboard").Transform.GetChild(0).GameObject;
        Walk(pilot, 23.2f, up, 3.6f, "the sink");
        Use(pilot, sink, Centre(sink));
        Assert.Equal(Line(5), Hud.dialogueText.Text);
        Assert.True(Her.kitchen1Walked);

        // Back along the corridor, down the stairs and into the ground-floor kitchen, with her behind.
        Walk(pilot, 24f, up, 17f, "the corridor");
        WaitForHer(pilot, "the corridor");
        Walk(pilot, 8f, up, 17f, "the landing");
        WaitForHer(pilot, "the landing");
        Walk(pilot, 1.7f, 0f, 6f, "the foot of the stairs");
        WaitForHer(pilot, "the foot of the stairs");
        Walk(pilot, 10f, 0f, 13f, "the kitchen door");
        WaitForHer(pilot, "the kitchen door");
        Walk(pilot, 18f, 0f, 12f, "the kitchen");
        for (var i = 0; i < 600 && PlayerPrefs.GetInt(StoredKeys.End(Mode.sandbox, 3)) == 0; i++)
            pilot.Frames(1);

        Assert.Equal(1, PlayerPrefs.GetInt(StoredKeys.End(Mode.sandbox, 3)));
        // On the way the head came off the corridor's wall, screamed, struck and was gone.
        Assert.Equal(1, _sound.PlaysOf("head-scream"));
        Assert.Equal(1, _sound.PlaysOf("head-slam"));
        Assert.Null(GameObject.Find("Head-head-scare"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShootingHer_LyingOrStanding_StartsTheKillerEnding(bool standing)
    {
        var pilot = new Pilot(_platform, _loop);
        pilot.LeaveTheLivingRoom();
        const float up = 7.3f;
        Walk(pilot, 14f, up, 17f, "the upper corridor");
        Walk(pilot, 16f, up, 16f, "her door");
        var roomDoor = GameObject.Find("Door-companion-door")!;
        Use(pilot, roomDoor, Centre(roomDoor) with { Y = up + 3.75f });
        pilot.Frames(80);
        Walk(pilot, 15.5f, up, 10.5f, "her room");
        if (standing)
        {
            Her.StandUp();
            pilot.Frames(60 * 5);
        }
        // A loaded gun in the hand.
        var gun = Entry("gun");
        pilot.Hands.TakeGun(gun);
        pilot.Hands.hiddenItems[1] = 2;
        pilot.Hands.hiddenItems[2] = 1;
        var chest = Her.Transform.Position + new Vector3(0f, standing ? 2.6f : 0.5f, 0f);
        pilot.LookAt(chest, Her.GameObject, maxFrames: 120);
        Assert.Equal(0, PlayerPrefs.GetInt(StoredKeys.End(Mode.sandbox, 4)));

        pilot.Press(Key.E);
        pilot.Frames(2);

        Assert.Equal(1, PlayerPrefs.GetInt(StoredKeys.End(Mode.sandbox, 4)));
        Assert.Equal(0, PlayerPrefs.GetInt(StoredKeys.End(Mode.sandbox, 3)));
    }
}
