/*
 * Plays a whole game loop without a window and shoots the killer through key presses, once in easy
 * mode and once in hard. The test sets the mode and registers the sound and the scenes before the
 * house loads, skips the story window, then places both bodies and fills the player's pockets by
 * hand. Press drives each shot through the platform's input, and FindGun supplies the weapon.
 */
using System.Numerics;
using Hush.Content;
using Hush.Content.Player;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.Input;
using Hush.Game.Maniac;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hush.Game.World;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>The gun in the real house: the key E fires what the player holds, and his last hit point starts the gun's ending.</summary>
public sealed class GunPlaythroughTests
{
    private readonly HeadlessPlatform _platform = new(1280, 720);

    [Theory]
    [InlineData(Mode.easy, 1)]
    [InlineData(Mode.hard, 4)]
    public void ShotsWithTheKeyE_EndTheGame_AtHisLastHitPoint(Mode mode, int shotsToKill)
    {
        Log.Print = false;
        VirtualAxes.Clear();
        var loop = new GameLoop(_platform, seed: 5);
        PlayerPrefs.Use(new PreferencesStore());
        EngineSystems.Register(new AudioSystem(new RecordingAudioDevice()));
        GameMode.mode = mode;
        Scenes.RegisterAll();
        loop.LoadFirstScene(SceneIndex.Game);
        for (var i = 0; i < 30; i++)
            loop.Tick(1f / 60f);
        Assert.True(Taps.Tap(_platform, loop, HudNames.Skip));
        var hud = EngineObject.FindObjectOfType<CanvasManager>()!;
        var hands = EngineObject.FindObjectOfType<Player>()!;
        var killer = EngineObject.FindObjectOfType<MoveToPlayer>()!;

        // He stands still up the hall with his back turned (his own mind switched off, so only the shots count);
        // the player faces him from the front door with the gun, the magazine and bullets enough.
        killer.Enabled = false;
        killer.ai.Warp(new Vector3(6f, 0f, 13f));
        killer.ai.IsStopped = true;
        killer.Transform.Rotation = Rotations.Euler(0f, 0f, 0f);
        var controller = EngineObject.FindObjectOfType<FirstPersonController>()!;
        // Both stand at x = 6, the player at z = 4 and the killer at z = 13, so with no rotation
        // he is nine units straight ahead.
        controller.Transform.Position = new Vector3(6f, PlayerRig.OriginHeight, 4f);
        controller.Transform.Rotation = Quaternion.Identity;
        hands.Transform.LocalRotation = Quaternion.Identity;
        controller.LookAtObject(controller.Transform);
        var gun = FindGun();
        hands.TakeGun(gun.GameObject);
        // Slot 1 is the count that the shots use up: from 6 it must fall to 5 after the single
        // easy shot and to 2 after the four hard ones.
        hands.hiddenItems[1] = 6;
        hands.hiddenItems[2] = 1;
        loop.Tick(1f / 60f);

        for (var shot = 1; shot <= shotsToKill; shot++)
        {
            // Asked before each shot, so an ending that starts early fails here with the number of
            // the shot; in hard mode it must still be off before shot 4.
            Assert.False(hud.cutsceneUI!.ActiveSelf, $"the ending began before shot {shot}");
            Press(loop, Key.E);
        }

        Assert.Equal(0, killer.hp);
        Assert.Equal(6 - shotsToKill, hands.hiddenItems[1]);
        Assert.True(hud.cutsceneUI!.ActiveSelf, "the gun's ending did not begin");
    }

    private void Press(GameLoop loop, Key key)
    {
        // The key is down for one tick and up for the next, so that calls in a row count as
        // separate presses.
        _platform.Next.KeysDown[(int)key] = true;
        loop.Tick(1f / 60f);
        _platform.Next.KeysDown[(int)key] = false;
        loop.Tick(1f / 60f);
    }

    private static Gun FindGun()
    {
        // Inactive objects are searched too, so a gun that is not yet showing in the house is
        // still found.
        foreach (var item in EngineObject.FindObjectsOfType<Item>(includeInactive: true))
        {
            if (item.GetComponent<Gun>() is { } gun)
                return gun;
        }
        throw new InvalidOperationException("the house has no gun");
    }
}
