/*
 * Feeds mouse, touch and pad state into Platform.Next, steps the loop and reads the result from
 * the virtual axes and buttons that the game itself uses. State put into Platform.Next stays until
 * a test changes it, so a held stick keeps its value over several steps. Each test starts on a new
 * preference store, so settings from one cannot scale the axes of another.
 */
using System.Numerics;
using Hush.Content.Player;
using Hush.Engine.Input;
using Hush.Engine.Rendering;
using Hush.Engine.Storage;
using Hush.Game.Input;
using Hush.Game.Options;
using Hush.Game.Tests.Input;

namespace Hush.Game.Tests.Options;

public sealed class LookAndPadTests : ControlsFixture
{
    private static readonly Vector2 StickPress = new(300f, 300f);

    public LookAndPadTests() => PlayerPrefs.Use(new PreferencesStore());

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void InvertedLook_TurnsTheMousesUpIntoDown(bool invert, float sign)
    {
        GameSettings.Set(GameSettings.InvertLook, invert);
        MouseCapture.Captured = true;

        // Up in the window is a negative y movement.
        Platform.Next.MouseDelta = new Vector2(0f, -14f);
        Step();

        Assert.Equal(2f * sign, Axis("Mouse Y"), 3);
    }

    [Fact]
    public void TheCapturedMouse_FollowsThePauseSensitivity_TimesItsOwnFactor()
    {
        MobileCamera.sensivity = 3f;
        GameSettings.Set(GameSettings.MouseSensitivity, 0.5f);
        MouseCapture.Captured = true;

        Platform.Next.MouseDelta = new Vector2(14f, 0f);
        Step();

        // In the test above 14 units of movement read as 2; here that is 2 * 3 * 0.5 = 3, the
        // product of both factors.
        Assert.Equal(3f, Axis("Mouse X"), 3);
    }

    [Fact]
    public void ThePadsLeftStick_WalksThroughTheSameAxesAsTheTouchStick()
    {
        Touch(StickPress);
        Touch(StickPress + new Vector2(0f, 50f));
        // Read while the finger is still down, since Lift ends the touch that holds the stick out.
        var touched = (Axis("Horizontal"), Axis("Vertical"));
        Lift();

        Platform.Next.PadConnected = true;
        Platform.Next.PadAxes[(int)PadAxis.LeftY] = 1f;
        Step(2);

        Assert.Equal(touched, (Axis("Horizontal"), Axis("Vertical")));
    }

    [Fact]
    public void ThePadsRightStick_LooksAtTheMouseSensitivity_AndStopsWhenThePadIsPulledOut()
    {
        GameSettings.Set(GameSettings.MouseSensitivity, 1f);
        Platform.Next.PadConnected = true;
        Platform.Next.PadAxes[(int)PadAxis.RightX] = 1f;
        Step();
        var full = Axis("Mouse X");
        Assert.True(full > 0f);

        GameSettings.Set(GameSettings.MouseSensitivity, 2f);
        Step();
        // Compared with the measured value, not a fixed number: doubling the setting must double
        // the axis for the same stick position.
        Assert.Equal(2f * full, Axis("Mouse X"), 3);

        // Hot-plugging: the pad goes, its last reading must not keep the view turning.
        Platform.Next.PadConnected = false;
        Step();
        // RightX is still 1 in Platform.Next, so only the lost connection can bring the axis to
        // zero.
        Assert.Equal(0f, Axis("Mouse X"));
    }

    [Fact]
    public void ThePadsLowerButton_Jumps_AndAPadPluggedInLaterIsRead()
    {
        // One frame runs without a pad, so the pad appears in the middle of a running game.
        Step();
        Assert.False(GameInput.PadConnected);

        Platform.Next.PadConnected = true;
        Platform.Next.PadButtonsDown[(int)PadButton.South] = true;
        Step();

        Assert.True(GameInput.PadConnected);
        Assert.True(VirtualAxes.GetButtonDown("Jump"));
    }

    [Fact]
    public void FieldOfView_IsPutOnTheMainCamera()
    {
        var rig = PlayerRig.Build(Vector3.Zero);
        Step();

        GameSettings.Set(GameSettings.FieldOfView, 92f);

        // No step follows the change of setting, so it has to reach the camera at once.
        Assert.Same(rig.Camera, Camera.Main);
        Assert.Equal(92f, rig.Camera.FieldOfView);
    }
}
