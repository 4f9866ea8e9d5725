/*
 * Checks how the pause window gets on with the windows already open in a sandbox game without the
 * killer. One test closes the hint with Escape and expects play to go on; the other takes the
 * window focus away during a phone call and expects the pause in its place. Both end with the play
 * controls visible and the time scale back at 1.
 */
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Xunit;

namespace Hush.Playthrough.Tests;

/// <summary>The pause never stacks over another window and brings the play controls back behind it.</summary>
public sealed class PauseOverWindowsTests() : HouseFixture(Mode.sandbox, withKiller: false)
{
    [Fact]
    public void OverTheHintWindow_EscapeClosesIt_AndOpensNoPause()
    {
        Assert.True(Taps.Tap(Platform, Loop, HudNames.Hint));
        var help = EngineObject.FindObjectOfType<Help>()!;
        Assert.True(help.GameObject.ActiveSelf);

        Press(Key.Escape);

        Assert.False(Hud.gameSettingsWindow.ActiveSelf);
        Assert.False(help.GameObject.ActiveSelf);
        Assert.True(Hud.gameUi!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void LosingFocusAtTheTelephone_HangsUp_AndPauses()
    {
        // The search takes in inactive objects, so the telephone's UI is found even while it is
        // hidden.
        var telephone = EngineObject.FindObjectOfType<TelephoneUi>(includeInactive: true)!;
        telephone.OpenPhoneWindow();
        Frames(2);
        Assert.True(telephone.phoneWindow.ActiveSelf);

        // Focus is gone for one ticked frame and then returns; the pause must still be up
        // afterwards, until Continue is tapped.
        Platform.Next.HasFocus = false;
        Frames(1);
        Platform.Next.HasFocus = true;
        Frames(1);

        Assert.False(telephone.phoneWindow.ActiveSelf);
        Assert.True(Hud.gameSettingsWindow.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Taps.Tap(Platform, Loop, HudNames.Continue));
        Assert.True(Hud.gameUi!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }
}
