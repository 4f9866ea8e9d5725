/*
 * Plays fingers, keys and mouse movement into the headless platform and checks what the touch
 * controls write to the virtual axes. The fixture's Touch and Lift each run one frame, so a drag
 * is two touches: the first sets the origin, the second gives the movement. The stick turns its
 * deflection into a direction, while the look area turns the movement of a single frame into a
 * turning speed. Points are given with y up, as in the fixture.
 */
using System.Numerics;
using Hush.Content.Controls;
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Game.Input;

namespace Hush.Game.Tests.Input;

public class TouchControlsTests : ControlsFixture
{
    /// <summary>
    /// One point on the left for the stick and one on the right for looking, so that each finger
    /// lands on its own control.
    /// </summary>
    private static readonly Vector2 StickPress = new(300f, 300f);
    private static readonly Vector2 LookPress = new(1400f, 500f);

    /// <summary>
    /// Only the direction counts, not the distance: (-3, 4) has length 5 and gives (-0.6, 0.8), and
    /// a drag of a single pixel already gives full deflection.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(10f, 10f, 0.70710677f, 0.70710677f)]
    [InlineData(-3f, 4f, -0.6f, 0.8f)]
    public void StickDeflection_GivesADirectionOfLengthOne(float dx, float dy, float horizontal, float vertical)
    {
        Touch(StickPress);
        Touch(StickPress + new Vector2(dx, dy));

        Assert.Equal(horizontal, Axis("Horizontal"), 3);
        Assert.Equal(vertical, Axis("Vertical"), 3);
    }

    [Fact]
    public void DragPastTheRim_KeepsTheKnobOnTheRim()
    {
        Touch(StickPress);
        // 600 pixels is meant to go well past the rim; the input is held at length 1 and the knob
        // at half the base's width from its centre.
        Touch(StickPress + new Vector2(600f, 0f));

        Assert.Equal(1f, Controls.Control.inputVector.Length(), 4);
        var knob = Controls.Control.joystick.Rect.AnchoredPosition;
        Assert.Equal(TouchControls.BaseSize.X / 2f, knob.Length(), 2);
    }

    [Fact]
    public void TouchDown_ShowsTheStickAtTheFingerAndLeavesTheAxes()
    {
        Assert.False(Controls.Stick.ActiveSelf);
        Touch(StickPress);

        Assert.True(Controls.Stick.ActiveSelf);
        Assert.Equal(StickPress.X, Controls.Stick.Transform.Position.X, 2);
        Assert.Equal(StickPress.Y, Controls.Stick.Transform.Position.Y, 2);
        // The press itself becomes the stick's centre, so without a drag there is no deflection
        // yet.
        Assert.Equal(0f, Axis("Horizontal"));
        Assert.Equal(0f, Axis("Vertical"));
    }

    [Fact]
    public void Release_HidesTheStickAndFallsBackToTheKeyboard()
    {
        Touch(StickPress);
        Touch(StickPress + new Vector2(0f, 50f));
        Assert.Equal(1f, Axis("Vertical"), 3);

        Lift();
        Assert.False(Controls.Stick.ActiveSelf);
        Assert.Equal(0f, Axis("Vertical"));
        Assert.Equal(Vector2.Zero, Controls.Control.joystick.Rect.AnchoredPosition);

        // With no finger on the stick the keyboard drives the axis, and A means full left.
        Platform.Next.KeysDown[(int)Key.A] = true;
        Step();
        Assert.Equal(-1f, Axis("Horizontal"));
    }

    /// <summary>
    /// The axis is pixels moved in the frame, divided by 7 and multiplied by the sensitivity: 70 /
    /// 7 * 0.5 = 5, and -14 / 7 = -2.
    /// </summary>
    [Theory]
    [InlineData(1f, 70f, 10f)]
    [InlineData(0.5f, 70f, 5f)]
    [InlineData(0f, 70f, 0f)]
    [InlineData(1f, -14f, -2f)]
    public void LookDrag_WritesPixelsPerFrameOverSeven(float sensitivity, float dx, float mouseX)
    {
        MobileCamera.sensivity = sensitivity;
        Touch(LookPress, id: 2);
        Touch(LookPress + new Vector2(dx, 0f), id: 2);
        Assert.Equal(mouseX, Axis("Mouse X"), 4);
        Assert.Equal(0f, Axis("Mouse Y"), 4);

        // The finger stays at the same point for another frame. The axis must drop to 0, because
        // it holds the movement since the last frame and not since the press.
        Touch(LookPress + new Vector2(dx, 0f), id: 2);
        Assert.Equal(0f, Axis("Mouse X"));
    }

    [Fact]
    public void StickAndLook_WorkWithTwoFingersAtOnce()
    {
        Touch(StickPress, id: 1);
        Touch(LookPress, id: 2);
        // Touch runs a frame for each finger, so the pointers are written directly here to move
        // both in the same frame. Raw y points down, so subtracting 21 moves the look finger up by
        // 21 pixels, and 21 / 7 = 3.
        Platform.Next.PointersDown.Clear();
        Platform.Next.PointersDown.Add(new RawPointer(1, new Vector2(StickPress.X + 40f, Height - StickPress.Y)));
        Platform.Next.PointersDown.Add(new RawPointer(2, new Vector2(LookPress.X, Height - LookPress.Y - 21f)));
        Step();

        Assert.Equal(1f, Axis("Horizontal"), 3);
        Assert.Equal(3f, Axis("Mouse Y"), 3);
    }

    [Fact]
    public void LookRelease_ZeroesTheLookAxes()
    {
        Touch(LookPress, id: 2);
        Touch(LookPress + new Vector2(35f, 14f), id: 2);
        Lift(id: 2);
        Assert.Equal(0f, Axis("Mouse X"));
        Assert.Equal(0f, Axis("Mouse Y"));
    }

    [Theory]
    [InlineData(Key.M)]
    [InlineData(Key.Escape)]
    public void LettingTheCapturedMouseGo_StopsTheTurn(Key release)
    {
        PressKey(MobileCamera.CaptureKey);
        Platform.Next.MouseDelta = new Vector2(14f, 0f);
        Step();
        Assert.Equal(2f, Axis("Mouse X"), 3);

        // The mouse is still moving in the frame in which the release key goes down; the axis must
        // end at 0 and not keep the last turn of 2.
        Platform.Next.MouseDelta = new Vector2(14f, 0f);
        PressKey(release);
        Step();

        Assert.False(MouseCapture.Captured);
        Assert.Equal(0f, Axis("Mouse X"));
    }

    [Fact]
    public void MenuRoundTrip_LeavesOneAxisPerNameAndNoError()
    {
        SceneManager.Register(0, "menu", () => new GameObject("menu"));
        SceneManager.Register(1, "game", () => TouchControls.Build());
        // The first round lets go of the axes made by the fixture's controls, the second of those
        // made by the game scene itself, so the second shows that the trip can be repeated.
        for (var round = 0; round < 2; round++)
        {
            // The return to the menu lets go of the four axes before loading it.
            foreach (var name in new[] { "Mouse X", "Mouse Y", "Horizontal", "Vertical" })
                VirtualAxes.UnRegisterVirtualAxis(name);
            SceneManager.LoadScene(0);
            Step();
            SceneManager.LoadScene(1);
            Step(2);
        }

        // The fixture cleared the log, so an error line about a taken name could only come from
        // this test.
        Assert.Equal(4, VirtualAxes.Count);
        Assert.DoesNotContain(Log.Lines, line => line.Contains("There is already a virtual axis", StringComparison.Ordinal));
    }

    [Fact]
    public void RegisteringATakenName_LogsAndReplaces()
    {
        var replacement = new VirtualAxis("Horizontal");
        VirtualAxes.RegisterVirtualAxis(replacement);
        // Updating the new object and reading by name shows which axis is now in force; the old
        // one would still give 0.
        replacement.Update(0.25f);

        Assert.Contains("[error] There is already a virtual axis named Horizontal registered.", Log.Lines);
        Assert.Equal(0.25f, Axis("Horizontal"));
    }

    /// <summary>Taps a key: down for one frame, up again in the next.</summary>
    private void PressKey(Key key)
    {
        Platform.Next.KeysDown[(int)key] = true;
        Step();
        // Set for the next frame only: the key counts as released once the caller runs another
        // step.
        Platform.Next.KeysDown[(int)key] = false;
    }
}
