/*
 * Runs the police countdown on the endings scene, showing that it counts in whole seconds on game
 * time, stores the ending at zero and keeps its remaining time when stopped.
 */
using Hush.Engine.Core;
using Hush.Engine.Storage;
using Hush.Game.Setup;
using Hush.Game.Tests.Endings;

namespace Hush.Game.Tests.Ui;

public sealed class PoliceCountdownTests
{
    [Fact]
    public void Countdown_Shows299First_0InItsLastSecond_AndStartsThePoliceEndingAtZero()
    {
        var scene = new EndingsFixture(Mode.easy);
        var hud = scene.Hud;

        hud.ShowPoliceTimer(true);
        scene.Run(0.02f);
        Assert.True(hud.policeTimerText.GameObject.ActiveSelf);
        // The count starts at 300 and the text drops the fraction, so the first frames already
        // read 299.
        Assert.Equal("299", hud.policeTimerText.Text);

        // Skip to just over a second before the end; the countdown keeps running on game time.
        hud.policeTimer = 1.1f;
        // Leaves about 0.9 s: the text shows 0, but the ending must wait until the next run passes
        // zero.
        scene.Run(0.2f);
        Assert.Equal("0", hud.policeTimerText.Text);
        Assert.True(hud.policeCalled);
        Assert.Equal(0, PlayerPrefs.GetInt(StoredKeys.End(Mode.easy, 1)));

        scene.Run(0.92f);

        Assert.False(hud.policeCalled);
        Assert.Equal(1, PlayerPrefs.GetInt(StoredKeys.End(Mode.easy, 1)));
        Assert.True(hud.cutsceneUI!.ActiveSelf);
    }

    [Fact]
    public void Countdown_StandsStillWhileTheClockIsStopped_AndStoppingItKeepsTheTimeLeft()
    {
        var scene = new EndingsFixture(Mode.easy);
        var hud = scene.Hud;
        hud.ShowPoliceTimer(true);
        scene.Run(1f);
        var left = hud.policeTimer;

        Time.TimeScale = 0f;
        scene.Run(3f);
        Time.TimeScale = 1f;
        hud.ShowPoliceTimer(false);
        // The clock runs again here, so only the hidden, stopped timer can be holding the value.
        scene.Run(3f);

        Assert.Equal(left, hud.policeTimer, 3);
        Assert.False(hud.policeTimerText.GameObject.ActiveSelf);
    }
}
