using System.Numerics;
using Hush.Content;
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Game.Advertising;
using Hush.Game.Maniac;
using Hush.Game.Setup;

namespace Hush.Playthrough.Tests;

/// <summary>
/// The way back to the menu, crossed by a pause, a lost focus or a kill at a bad moment: the menu always comes, its
/// clock runs, and the death window's buttons work whatever was open under it.
/// </summary>
public sealed class MenuReturnClockTests() : HouseFixture(Mode.easy, withKiller: true)
{
    private void Tap(string name) => Assert.True(Taps.Tap(Platform, Loop, name), $"'{name}' is not on screen");

    private void AssertTheMenuComes_WithItsClockRunning()
    {
        for (var i = 0; i < 180 && SceneManager.ActiveSceneIndex == SceneIndex.Game; i++)
            Frames(1);
        Assert.Equal(SceneIndex.Menu, SceneManager.ActiveSceneIndex);
        Frames(2);
        Assert.Equal(1f, Time.TimeScale);
        var before = Time.GameTime;
        Frames(10);
        Assert.True(Time.GameTime > before);
    }

    // Steps into his path, a few units in front of him: he sees the player, runs him down and kills him.
    private MoveToPlayer MeetTheKiller()
    {
        var killer = EngineObject.FindObjectOfType<MoveToPlayer>()!;
        Controller.Transform.Position = killer.Transform.Position + killer.Transform.Forward * 5f + new Vector3(0f, 1f, 0f);
        return killer;
    }

    [Theory]
    // The menu comes half a second (30 frames) after the way to it began: the pause window's Menu, then the
    // window's focus lost; or an advert for a second chance that fails to show, then Escape, with nothing on screen
    // to hold it back. Before the switch, on its frame and just after it.
    [InlineData("focus", 10)]
    [InlineData("focus", 29)]
    [InlineData("focus", 30)]
    [InlineData("escape", 10)]
    [InlineData("escape", 30)]
    [InlineData("escape", 31)]
    public void APauseOrFocusLossOnTheWayToTheMenu_LeavesTheMenuItsClock(string route, int frame)
    {
        if (route == "focus")
        {
            Press(Key.Escape);
            Tap(HudNames.MainMenu);
        }
        else
        {
            EngineObject.FindObjectOfType<SimulatedAdService>()!.fault = AdFault.ShowFails;
            MeetTheKiller();
            for (var i = 0; i < 60 * 20 && !Hud.DeadAdsWindow.ActiveSelf; i++)
                Frames(1);
            Tap(HudNames.AcceptResurrect);
            for (var i = 0; i < 120 && !Hud.goMenu; i++)
                Frames(1);
            Assert.True(Hud.goMenu, "the refused second chance did not set off for the menu");
        }
        Frames(frame - 1);
        if (route == "focus")
            Platform.Next.HasFocus = false;
        else
            Platform.Next.KeysDown[(int)Key.Escape] = true;
        Frames(1);
        Platform.Next.HasFocus = true;
        Platform.Next.KeysDown[(int)Key.Escape] = false;

        AssertTheMenuComes_WithItsClockRunning();
    }

    [Fact]
    public void TheHintWindowShutWhileItsAdvertsRewardIsOnItsWay_LeavesTheClockRunning()
    {
        var service = EngineObject.FindObjectOfType<SimulatedAdService>()!;
        // The first advert is loaded a second into the night.
        Frames(60);
        Tap("HintButton");
        Tap("UnlockEnding");
        var card = service.Card;
        Assert.NotNull(card);
        Frames((int)(service.rewardedSeconds * 60f) + 30);
        Taps.Tap(Platform, Loop, card!.CloseButton.Rect);
        // The reward is told half a second after the close; the window is shut before that.
        Frames(15);
        Tap("HelpCloseButton");
        Frames(60);

        Assert.Equal(1, Prefs.GetInt(Hush.Game.Setup.StoredKeys.Help(0)));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void EnterDownInTheMenusFirstFrame_PressesNothingBeforeTheMenuHasSetItselfUp()
    {
        GameSettingsChosen();
        Press(Key.Escape);
        Tap("MainMenuButton");
        for (var i = 0; i < 120 && SceneManager.ActiveSceneIndex == SceneIndex.Game; i++)
            Frames(1);
        Platform.Next.KeysDown[(int)Key.Enter] = true;
        Frames(1);
        Platform.Next.KeysDown[(int)Key.Enter] = false;
        Frames(2);

        Assert.Equal(SceneIndex.Menu, SceneManager.ActiveSceneIndex);
        Assert.True(GameObject.Find("MainmenuWindow") is { ActiveInHierarchy: true });
    }

    // Past the first start's brightness screen, so the menu's own buttons are what the keys reach.
    private static void GameSettingsChosen() =>
        Hush.Game.Options.GameSettings.Set(Hush.Game.Options.GameSettings.BrightnessChosen, 1f);

    [Fact]
    public void MenuPressedInThePauseWhileAKillPlaysOut_GoesToTheMenu()
    {
        var killer = MeetTheKiller();
        for (var i = 0; i < 60 * 20 && !killer.IsInvoking(nameof(MoveToPlayer.LoadMenu)); i++)
            Frames(1);
        Assert.True(killer.IsInvoking(nameof(MoveToPlayer.LoadMenu)), "the killer did not catch the player within 20 s");
        // The pause holds the kill where it is; the Menu button lets the clock run, and the kill's death window is due
        // before the menu.
        Press(Key.Escape);
        Assert.True(Hud.gameSettingsWindow.ActiveSelf);
        Tap(HudNames.MainMenu);
        Frames(40);
        if (Hud != null && Hud.DeadAdsWindow.ActiveSelf)
            Tap(HudNames.RejectResurrect);

        AssertTheMenuComes_WithItsClockRunning();
    }

    [Fact]
    public void PausedInTheFrameTheDeathWindowComes_ItsSecondChanceResumesPlayWithoutThePause()
    {
        var service = EngineObject.FindObjectOfType<SimulatedAdService>()!;
        var killer = MeetTheKiller();
        for (var i = 0; i < 60 * 20 && !killer.IsInvoking(nameof(MoveToPlayer.LoadMenu)); i++)
            Frames(1);
        Assert.True(killer.IsInvoking(nameof(MoveToPlayer.LoadMenu)), "the killer did not catch the player within 20 s");
        // The death window is due half a second of game time after the call was set up; Escape goes down in the
        // frame whose clock reaches it.
        var due = Time.GameTime + 0.5f;
        while (Time.GameTime + Frame < due)
            Frames(1);
        Platform.Next.KeysDown[(int)Key.Escape] = true;
        Frames(1);
        Platform.Next.KeysDown[(int)Key.Escape] = false;
        Assert.True(Hud.DeadAdsWindow.ActiveSelf);
        Frames(30);

        Tap(HudNames.AcceptResurrect);
        Frames(10);
        var card = service.Card;
        Assert.NotNull(card);
        Frames((int)(service.rewardedSeconds * 60f) + 30);
        Taps.Tap(Platform, Loop, card!.CloseButton.Rect);
        Frames(45);

        Assert.False(Hud.DeadAdsWindow.ActiveSelf);
        Assert.False(Hud.gameSettingsWindow.ActiveSelf);
        Assert.True(Hud.gameUi!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }
}
