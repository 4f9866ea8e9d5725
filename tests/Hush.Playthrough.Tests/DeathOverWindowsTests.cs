using System.Numerics;
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Game.Advertising;
using Hush.Game.Maniac;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Xunit;

namespace Hush.Playthrough.Tests;

/// <summary>
/// Caught with a window open that leaves the clock running, the player still reaches the death window's buttons:
/// the window goes with the kill, and the offer of a second chance is taken with a tap.
/// </summary>
public sealed class DeathOverWindowsTests() : HouseFixture(Mode.easy, withKiller: true)
{
    [Theory]
    [InlineData("telephone")]
    [InlineData("safe")]
    public void CaughtWithAWindowOpen_TheDeathWindowTakesTheTap(string opened)
    {
        var telephone = EngineObject.FindObjectOfType<TelephoneUi>(includeInactive: true)!;
        GameObject Window() => opened == "telephone" ? telephone.phoneWindow : Hud.safeBoxWindow!;
        Use(opened);
        Assert.True(Window().ActiveSelf);

        // Walked away from it with the window still up, into the killer's path.
        var killer = EngineObject.FindObjectOfType<MoveToPlayer>()!;
        Controller.Transform.Position = killer.Transform.Position + killer.Transform.Forward * 5f + new Vector3(0f, 1f, 0f);
        for (var i = 0; i < 60 * 20 && !Hud.DeadAdsWindow.ActiveSelf; i++)
            Frames(1);
        Assert.True(Hud.DeadAdsWindow.ActiveSelf, "the killer did not kill the player within 20 s");
        Frames(30);

        Assert.True(Taps.Tap(Platform, Loop, HudNames.AcceptResurrect));

        Assert.False(Hud.DeadAdsWindow.ActiveSelf);
        Assert.NotNull(EngineObject.FindObjectOfType<SimulatedAdService>()!.Card);
        Assert.False(Window().ActiveSelf);
    }
}
