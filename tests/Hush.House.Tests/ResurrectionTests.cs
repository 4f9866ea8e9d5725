using Hush.Content;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.Advertising;
using Hush.Game.Input;
using Hush.Game.Maniac;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>A death in the real house, paid back with a rewarded advert, through the player's own taps and keys.</summary>
public sealed class ResurrectionTests
{
    private readonly HeadlessPlatform _platform = new(1280, 720);
    private readonly GameLoop _loop;

    public ResurrectionTests()
    {
        Log.Print = false;
        VirtualAxes.Clear();
        _loop = new GameLoop(_platform);
        PlayerPrefs.Use(new PreferencesStore());
        EngineSystems.Register(new AudioSystem(new RecordingAudioDevice()));
        Scenes.RegisterAll();
        GameMode.mode = Mode.easy;
        _loop.LoadFirstScene(SceneIndex.Game);
        Seconds(1f);
        Assert.True(Taps.Tap(_platform, _loop, HudNames.Skip));
        // The clock stood under the story: a second of play puts the killer on his round, away from his start,
        // where a player caught and brought back would meet him again at once.
        Seconds(1f);
    }

    private Transform Body => GameObject.FindWithTag("Player")!.Transform;

    private void Seconds(float seconds)
    {
        for (var i = 0; i < (int)(seconds * 60f); i++)
            _loop.Tick(1f / 60f);
    }

    [Fact]
    public void CaughtByTheKiller_ComesBackOnceThroughAWatchedAdvert_PlaysOn_AndTheNextCatchEndsTheGame()
    {
        var hud = EngineObject.FindObjectOfType<CanvasManager>()!;
        var service = EngineObject.FindObjectOfType<SimulatedAdService>()!;
        var killer = EngineObject.FindObjectOfType<MoveToPlayer>()!;
        // Step into his path, a few units in front of him: he sees the player, runs him down and kills him.
        Body.Position = killer.Transform.Position + killer.Transform.Forward * 5f + new System.Numerics.Vector3(0f, 1f, 0f);
        for (var i = 0; i < 60 * 20 && !hud.DeadAdsWindow.ActiveSelf; i++)
            _loop.Tick(1f / 60f);
        Assert.True(hud.DeadAdsWindow.ActiveSelf, "the killer did not kill the player within 20 s");
        Assert.True(Player.isDead);
        Assert.Equal(0f, Time.TimeScale);
        Seconds(0.5f);

        Assert.True(Taps.Tap(_platform, _loop, HudNames.AcceptResurrect));
        var card = service.Card;
        Assert.NotNull(card);
        Assert.False(hud.DeadAdsWindow.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Seconds(2f);
        Assert.InRange(card!.Remaining, 0.5f, service.rewardedSeconds - 1.5f); // counting in real time with the clock stopped
        Seconds(service.rewardedSeconds);
        Taps.Tap(_platform, _loop, card.CloseButton.Rect);
        Seconds(0.7f);

        Assert.Null(service.Card);
        Assert.False(Player.isDead);
        Assert.False(hud.bloodBackground!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(SceneIndex.Game, SceneManager.ActiveSceneIndex);
        Assert.Equal(1, killer.ressurects);

        var start = Body.Position;
        _platform.Next.KeysDown[(int)Key.W] = true;
        Seconds(1.5f);
        _platform.Next.KeysDown[(int)Key.W] = false;
        Assert.True(System.Numerics.Vector3.Distance(start, Body.Position) > 2f);

        // The second chance was the only one: caught again, the game goes back to the menu.
        Body.Position = killer.Transform.Position + killer.Transform.Forward * 5f + new System.Numerics.Vector3(0f, 1f, 0f);
        for (var i = 0; i < 60 * 25 && SceneManager.ActiveSceneIndex == SceneIndex.Game; i++)
        {
            _loop.Tick(1f / 60f);
            Assert.False(hud != null && hud.DeadAdsWindow.ActiveSelf);
        }
        Assert.Equal(SceneIndex.Menu, SceneManager.ActiveSceneIndex);
    }

    // The axe is brought before the view, the machete's blade and the sledgehammer's haft aimed from his fists; all go back after.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheKill_TakesThePlayControlsOffTheScreenUntilTheDeathWindow_AndTheWeaponIsBackInHisHandAfterIt(int weapon)
    {
        var hud = EngineObject.FindObjectOfType<CanvasManager>()!;
        var service = EngineObject.FindObjectOfType<SimulatedAdService>()!;
        var killer = EngineObject.FindObjectOfType<MoveToPlayer>()!;
        killer.DisableWeapons();
        killer.LoadWeapon(weapon);
        Assert.Equal(weapon, killer.currentWeapon);
        var arm = killer.weapons[weapon].Transform;
        var (held, heldTurn) = (arm.LocalPosition, arm.LocalRotation);
        Body.Position = killer.Transform.Position + killer.Transform.Forward * 5f + new System.Numerics.Vector3(0f, 1f, 0f);

        var killFrames = 0;
        for (var i = 0; i < 60 * 20 && !hud.DeadAdsWindow.ActiveSelf; i++)
        {
            _loop.Tick(1f / 60f);
            if (!Player.isDead || hud.DeadAdsWindow.ActiveSelf)
                continue;
            killFrames++;
            Assert.False(hud.gameUi!.ActiveInHierarchy, "the play controls showed during the kill");
        }
        Assert.True(hud.DeadAdsWindow.ActiveSelf, "the killer did not kill the player within 20 s");
        Assert.InRange(killFrames, 30, 180);
        // The weapon was turned for the view, away from its hold in his fist.
        Assert.NotEqual(heldTurn, arm.LocalRotation);
        Assert.True(hud.gameUi!.ActiveSelf);

        Assert.True(Taps.Tap(_platform, _loop, HudNames.AcceptResurrect));
        Seconds(service.rewardedSeconds + 1f);
        Taps.Tap(_platform, _loop, service.Card!.CloseButton.Rect);
        Seconds(0.7f);

        Assert.False(Player.isDead);
        Assert.True(hud.gameUi.ActiveInHierarchy);
        Assert.Equal(held, arm.LocalPosition);
        Assert.Equal(heldTurn, arm.LocalRotation);
    }
}
