using System.Numerics;
using Hush.Content;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Physics;
using Hush.Engine.Platform;
using Hush.Game.Input;
using Hush.Game.Setup;
using Hush.Game.World;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>The player's hands in the real house, played through the keys and the mouse.</summary>
public sealed class HouseInteractionTests
{
    private readonly HeadlessPlatform _platform = new(1280, 720);
    private readonly GameLoop _loop;
    private readonly RecordingAudioDevice _sound = new();

    public HouseInteractionTests()
    {
        Log.Print = false;
        VirtualAxes.Clear();
        _loop = new GameLoop(_platform);
        EngineSystems.Register(new AudioSystem(_sound));
        // The ghost mode: nobody hunts the player while the test walks about.
        GameMode.mode = Mode.sandbox;
        Scenes.RegisterAll();
        _loop.LoadFirstScene(SceneIndex.Game);
        for (var i = 0; i < 30; i++)
            _loop.Tick(1f / 60f);
        Assert.True(Taps.Tap(_platform, _loop, HudNames.Skip));
    }

    private static Interactive Entry(string name) =>
        GameObject.Find(name)?.GetComponent<Interactive>() ?? throw new InvalidOperationException($"no interactive '{name}' in the house");

    private static Vector3 Centre(GameObject go)
    {
        var box = go.GetComponent<BoxCollider>()!;
        return go.Transform.TransformPoint(box.Center);
    }

    [Fact]
    public void FromTheStart_OpenADoor_CarryAndDropAKey_HideInTheWardrobeAndComeOut()
    {
        var pilot = new Pilot(_platform, _loop);
        pilot.LeaveTheLivingRoom();

        // Up the hall to the bathroom door, shut and free, and open it.
        var door = Entry("Door-bathroom-door");
        Assert.False(door.active);
        Assert.True(pilot.WalkTo(new Vector3(8f, 0f, 17.2f)), $"stuck at {pilot.Body.Position} on the way to the bathroom door");
        Assert.True(pilot.LookAt(new Vector3(Centre(door.GameObject).X, 3.75f, Centre(door.GameObject).Z), door.GameObject), "the door never came into focus");
        var opened = _sound.PlaysOf("door-open");
        pilot.Press(Key.F);
        Assert.True(door.active);
        pilot.Frames(90);
        Assert.False(door.isUsing);
        Assert.Equal(opened + 1, _sound.PlaysOf("door-open"));

        // The gold key lies close by: pick it up, and it sits in the hand.
        var key = GameObject.Find("Item-gold-key")!;
        Assert.True(pilot.LookAt(key.Transform.Position, key), $"the gold key never came into focus from {pilot.Body.Position}");
        pilot.Press(Key.F);
        Assert.True(pilot.Hands.hasItem);
        Assert.Same(pilot.Hands.hand, key.Transform.Parent);
        Assert.True(_sound.PlaysOf("pick-up") >= 1);

        // Drop it: it falls to the floor.
        pilot.Press(Key.R);
        pilot.Frames(90);
        Assert.False(pilot.Hands.hasItem);
        Assert.Null(key.Transform.Parent);
        Assert.InRange(key.Transform.Position.Y, -0.1f, 1f);

        // Down the hall and into the living room, to the wardrobe; in and out again.
        var wardrobe = Entry("Cupboard-wardrobe");
        var outside = wardrobe.exitPoint!.Position - Vector3.UnitY;
        Assert.True(pilot.WalkTo(outside, 3000), $"stuck at {pilot.Body.Position} on the way to the wardrobe ({pilot.LastTrouble})");
        Assert.True(pilot.LookAt(Centre(wardrobe.GameObject), wardrobe.GameObject), "the wardrobe never came into focus");
        pilot.Press(Key.F);
        Assert.True(wardrobe.inSide);
        Assert.Equal(wardrobe.enterPoint!.Position.X, pilot.Body.Position.X, 1);
        Assert.Equal(wardrobe.enterPoint.Position.Z, pilot.Body.Position.Z, 1);
        Assert.Equal(1, _sound.PlaysOf("cupboard-in"));

        // Inside, walking gets nowhere, and the doors are what the player looks at.
        _platform.Next.KeysDown[(int)Key.W] = true;
        pilot.Frames(60);
        _platform.Next.KeysDown[(int)Key.W] = false;
        pilot.Frames(5);
        Assert.True(Vector3.Distance(wardrobe.enterPoint.Position, pilot.Body.Position) < 0.6f, $"walked out of the wardrobe to {pilot.Body.Position}");
        Assert.True(pilot.Hands.focusedObject == wardrobe.GameObject);

        pilot.Press(Key.F);
        Assert.False(wardrobe.inSide);
        Assert.Equal(wardrobe.exitPoint.Position.X, pilot.Body.Position.X, 1);
        Assert.Equal(wardrobe.exitPoint.Position.Z, pilot.Body.Position.Z, 1);
        Assert.Equal(1, _sound.PlaysOf("cupboard-out"));
    }
}
