using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Xunit;

namespace Hush.Playthrough.Tests;

/// <summary>
/// The telephone and the safe leave the clock running but take the HUD, and the stick with it: the movement keys
/// walk nobody while they are up (a call is made at the telephone), and walk again once the window is shut.
/// </summary>
public sealed class WalkingWithAWindowUpTests() : HouseFixture(Mode.easy, withKiller: false)
{
    [Theory]
    [InlineData("telephone")]
    [InlineData("safe")]
    public void WithTheWindowUp_TheKeysWalkNobody(string opened)
    {
        var telephone = EngineObject.FindObjectOfType<TelephoneUi>(includeInactive: true)!;
        GameObject Window() => opened == "telephone" ? telephone.phoneWindow : Hud.safeBoxWindow!;
        Use(opened);
        Assert.True(Window().ActiveSelf);

        var before = Controller.Transform.Position;
        Platform.Next.KeysDown[(int)Key.S] = true;
        Frames(60);
        Assert.True(System.Numerics.Vector3.Distance(before, Controller.Transform.Position) < 0.05f,
            $"walked from {before} to {Controller.Transform.Position} behind the window");

        Hud.CloseRunningWindows();
        Frames(45);
        Platform.Next.KeysDown[(int)Key.S] = false;
        Frames(2);
        Assert.False(Window().ActiveSelf);
        Assert.True(Hud.gameUi!.ActiveSelf);
        Assert.True(System.Numerics.Vector3.Distance(before, Controller.Transform.Position) > 0.3f, $"the keys do not walk once the window is shut: {before} to {Controller.Transform.Position}");
    }
}
