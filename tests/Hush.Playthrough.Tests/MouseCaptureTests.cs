using System.Numerics;
using Hush.Content;
using Hush.Content.Menu;
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Game.Advertising;
using Hush.Game.Maniac;
using Hush.Game.Setup;

namespace Hush.Playthrough.Tests;

/// <summary>
/// A desktop player who looks with the captured mouse still reaches every window's buttons with it: the death
/// window, the advert's close, the menu after the last death. Clicks here are the mouse's (pointer 0), which a
/// window holding the mouse for looking never delivers.
/// </summary>
public sealed class MouseCaptureTests() : HouseFixture(Mode.easy, withKiller: true)
{
    private const int Mouse = 0;

    private void Click(string name) => Assert.True(Taps.Tap(Platform, Loop, name, Mouse), $"'{name}' is not on screen");

    private void Click(Hush.Engine.Ui.UiRect rect) => Taps.Tap(Platform, Loop, rect, Mouse);

    // Steps into his path, a few units in front of him: he sees the player, runs him down and kills him.
    private void MeetTheKiller()
    {
        var killer = EngineObject.FindObjectOfType<MoveToPlayer>()!;
        Controller.Transform.Position = killer.Transform.Position + killer.Transform.Forward * 5f + new Vector3(0f, 1f, 0f);
    }

    private AdCard WaitForCard(SimulatedAdService service)
    {
        for (var i = 0; i < 120 && service.Card is null; i++)
            Frames(1);
        Assert.NotNull(service.Card);
        return service.Card!;
    }

    [Fact]
    public void LookingWithTheCapturedMouse_DieTwice_TheDeathWindowTheAdvertAndTheMenuAllTakeTheMouse()
    {
        var service = EngineObject.FindObjectOfType<SimulatedAdService>()!;
        // Past the first start's brightness screen, so the menu is what takes the click at the end.
        Hush.Game.Options.GameSettings.Set(Hush.Game.Options.GameSettings.BrightnessChosen, 1f);
        Press(Key.M);
        Assert.True(MouseCapture.Captured);

        MeetTheKiller();
        for (var i = 0; i < 60 * 20 && !Hud.DeadAdsWindow.ActiveSelf; i++)
            Frames(1);
        Assert.True(Hud.DeadAdsWindow.ActiveSelf, "the killer did not kill the player within 20 s");
        Frames(30);
        Click(HudNames.AcceptResurrect);
        var card = WaitForCard(service);
        Frames((int)(service.rewardedSeconds * 60f) + 30);
        Click(card.CloseButton.Rect);
        Frames(45);
        Assert.Null(service.Card);
        // Back in play, looking as before the kill.
        Assert.True(MouseCapture.Captured);

        MeetTheKiller();
        for (var i = 0; i < 60 * 25 && SceneManager.ActiveSceneIndex == SceneIndex.Game; i++)
            Frames(1);
        Assert.Equal(SceneIndex.Menu, SceneManager.ActiveSceneIndex);
        Frames(2);
        Assert.False(MouseCapture.Captured);
        Click(Hush.Content.Menu.MenuCanvas.Names.Play);
        Assert.True(GameObject.Find(MenuCanvas.Names.PlayWindow) is { ActiveInHierarchy: true });
    }

    [Fact]
    public void LookingWithTheCapturedMouse_AnEndingsWindow_TakesTheMouseBackToTheMenu()
    {
        Hush.Game.Options.GameSettings.Set(Hush.Game.Options.GameSettings.BrightnessChosen, 1f);
        Press(Key.M);
        Assert.True(MouseCapture.Captured);

        Hud.PlayCutScene(Hush.Game.Endings.EndingIds.Rescue);
        for (var i = 0; i < 60 * 30 && !(GameObject.Find("WinMenuButton") is { ActiveInHierarchy: true } && Hud.cutsceneAnim!.Enabled); i++)
            Frames(1);
        Frames(4 * 60);
        Click("WinMenuButton");
        Frames(40);

        Assert.Equal(SceneIndex.Menu, SceneManager.ActiveSceneIndex);
    }

    [Fact]
    public void ContinueWithTheCapturedMouseOn_TheInterstitialsCloseTakesTheMouse_AndTheLookComesBack()
    {
        var service = EngineObject.FindObjectOfType<SimulatedAdService>()!;
        // The intro broadcast over, Continue asks for an advert.
        Frames(60 * 13);
        Press(Key.M);
        Press(Key.Escape);
        Assert.True(Hud.gameSettingsWindow.ActiveSelf);
        Assert.True(Hud.mouseLookToggle!.IsOn);
        Click(HudNames.Continue);

        var card = WaitForCard(service);
        Assert.False(MouseCapture.Captured);
        Frames((int)(service.interstitialSeconds * 60f) + 30);
        Click(card.CloseButton.Rect);
        Frames(30);

        Assert.Null(service.Card);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(MouseCapture.Captured);
    }
}
