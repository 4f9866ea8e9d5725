/*
 * Drives the house through raw gamepad state written into the platform's next input, then checks
 * what the player, the doors and the pause window made of it. Stick and PadPress set a value, tick
 * frames so the game sees it, and put it back to rest. Each test sets PadConnected itself before
 * touching the pad, since the fixture has already started the house by then.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Ui;
using Hush.Game.Options;
using Hush.Game.Setup;
using Hush.Game.World;

namespace Hush.Playthrough.Tests;

/// <summary>The real house played with a gamepad plugged in after the start: walking, looking, a door, the pause window.</summary>
public sealed class PadPlaythroughTests() : HouseFixture(Mode.easy, withKiller: false)
{
    [Fact]
    public void TheSticks_WalkAndTurnThePlayer_AsThePadIsPluggedInMidGame()
    {
        StepOntoOpenFloor();
        var body = Controller.Transform;
        Platform.Next.PadConnected = true;

        // This is the forward vector, not an angle; for level unit vectors a dot product under
        // 0.99 means a turn of more than about 8 degrees.
        var yaw = body.Forward;
        Stick(PadAxis.RightX, 1f, frames: 20);
        Assert.True(Vector3.Dot(body.Forward, yaw) < 0.99f, "the right stick did not turn the body");

        var start = body.Position;
        // Taken after the turn, so the walk is measured along the new facing. The dot product
        // below counts only the distance covered that way, not sideways drift.
        var ahead = body.Forward;
        Stick(PadAxis.LeftY, 1f, frames: 40);
        var walked = body.Position - start;
        Assert.True(Vector3.Dot(walked, ahead) > 1f, $"the left stick walked {walked} instead of forward");
    }

    [Fact]
    public void ThePadsInteractButton_OpensADoor_AndTheCaptionSaysSo()
    {
        GameSettings.Set(GameSettings.Captions, true);
        // A shut door that asks for no item, so the button alone can open it. Sorting by name
        // picks the same door on every run.
        var door = EngineObject.FindObjectsOfType<Interactive>()
            .Where(i => i.interaction == Interactive.Type.openClose && i.requireItemId == 0 && !i.active)
            .OrderBy(i => i.GameObject.Name, StringComparer.Ordinal).First();
        Assert.True(LookAt(door.GameObject));
        Platform.Next.PadConnected = true;

        PadPress(PadButton.West);

        Assert.True(door.active);
        var captions = EngineObject.FindObjectOfType<Captions>()!;
        Assert.Contains("[A door opens]", captions.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void StartPauses_AndTheBackButtonResumes()
    {
        Platform.Next.PadConnected = true;

        PadPress(PadButton.Start);
        Assert.True(Hud.gameSettingsWindow.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        // Gives the window a focused control first, so East is tested as "back" while something is
        // focused.
        PadPress(PadButton.DpadDown);
        Assert.NotNull(UiSystem.Instance.Focused);
        PadPress(PadButton.East);

        Assert.False(Hud.gameSettingsWindow.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    private void Stick(PadAxis axis, float value, int frames)
    {
        Platform.Next.PadAxes[(int)axis] = value;
        Frames(frames);
        Platform.Next.PadAxes[(int)axis] = 0f;
        Frames(2);
    }

    /// <summary>
    /// Down for a single frame and then up for two, so that two calls in a row are two separate
    /// presses.
    /// </summary>
    private void PadPress(PadButton button)
    {
        Platform.Next.PadButtonsDown[(int)button] = true;
        Frames(1);
        Platform.Next.PadButtonsDown[(int)button] = false;
        Frames(2);
    }
}
