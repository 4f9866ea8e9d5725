/*
 * Opens one window per case, presses Escape and checks that the window is gone while the settings
 * window stays shut and time runs at full speed. Open brings the window up, checks for three of
 * the four which control has the focus, and returns a probe that the test calls before and after
 * the key. HouseFixture supplies the running house, its Hud and the stepping of frames.
 */
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Game.Advertising;
using Hush.Game.Setup;
using Hush.Game.Ui;

namespace Hush.Playthrough.Tests;

/// <summary>Escape closes the window on top in the house, as its close button does, and pauses nothing under it.</summary>
public sealed class EscapeClosesWindowsTests() : HouseFixture(Mode.sandbox, withKiller: false)
{
    [Theory]
    [InlineData("telephone")]
    [InlineData("keypad")]
    [InlineData("hint")]
    [InlineData("advert")]
    public void Escape_ClosesTheWindow_AndLeavesPlayRunning(string window)
    {
        // The probe reads the live state at each call, so the same delegate can say open first and
        // closed later.
        Func<bool> shown = Open(window);
        Assert.True(shown(), $"the {window} did not open");

        Press(Key.Escape);
        Frames(20);

        Assert.False(shown(), $"Escape left the {window} open");
        Assert.False(Hud.gameSettingsWindow.ActiveSelf);
        Assert.True(Hud.gameUi!.ActiveSelf);
        // A pause would show here as a time scale other than 1.
        Assert.Equal(1f, Time.TimeScale);
    }

    private Func<bool> Open(string window)
    {
        switch (window)
        {
            case "telephone":
                var phone = EngineObject.FindObjectOfType<TelephoneUi>(includeInactive: true)!;
                phone.OpenPhoneWindow();
                Frames(2);
                // The dial waits for the handset: without it the window's only button, its close, has the focus.
                Assert.Equal(phone.buttons.ActiveInHierarchy ? HudNames.Call : HudNames.PhoneClose, Hush.Engine.Ui.UiSystem.Instance.Focused?.GameObject.Name);
                return () => phone.phoneWindow.ActiveSelf;
            case "keypad":
                Hud.ShowSafeBoxUi(true);
                Frames(2);
                Assert.Equal(HudNames.KeypadConfirm, Hush.Engine.Ui.UiSystem.Instance.Focused?.GameObject.Name);
                return () => Hud.safeBoxWindow!.ActiveSelf;
            case "hint":
                Assert.True(Taps.Tap(Platform, Loop, HudNames.Hint));
                var help = EngineObject.FindObjectOfType<Help>()!;
                return () => help.GameObject.ActiveSelf;
            // Any name but the three above lands here, so a new window needs a case of its own or
            // it will test the advert.
            default:
                var ads = EngineObject.FindObjectOfType<Ads>()!;
                var service = ads.GetComponent<SimulatedAdService>()!;
                Frames(60);
                ads.ShowRewardedAd(static () => { }, static () => { }, false);
                Frames(2);
                Assert.Equal(service.Card!.CloseButton.GameObject, Hush.Engine.Ui.UiSystem.Instance.Focused?.GameObject);
                // The card counts as shown for as long as the service holds one; closing it must
                // set Card to null.
                return () => service.Card != null;
        }
    }
}
