/*
 * Drives toggles and buttons with simulated touches and mouse moves, and checks their state,
 * colours and events. UiFixture supplies the canvas and the input helpers; Step runs a frame, so a
 * new control gets one before it is touched. The point 640, 360 lies on the control under test.
 */
using System.Numerics;
using Hush.Engine.Ui;

namespace Hush.Engine.Tests.Ui;

public sealed class ControlTests : UiFixture
{
    [Fact]
    public void Toggle_FlipsOnEachClickAndReportsTheNewValue()
    {
        var toggle = UiFactory.Toggle(Canvas.Transform, "Fps", "60 frames per second", false, new Vector2(600f, 60f));
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);
        Step();

        Touch(0, 640f, 360f);
        Lift(0);
        Touch(0, 640f, 360f);
        Lift(0);
        // The two clicks went to true and back to false, so this assignment changes nothing and
        // reports nothing. Only the next one adds the third value.
        toggle.IsOn = false;
        toggle.IsOn = true;

        Assert.Equal(new[] { true, false, true }, values);
        Assert.True(toggle.Checkmark!.ActiveSelf);
        // The check mark must follow the value here too, while the listener's list stays at three.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(toggle.Checkmark.ActiveSelf);
        Assert.Equal(3, values.Count);
    }

    [Fact]
    public void Button_ShowsPressedOnlyWhileHeldOverIt_AndGreysOutWhenDisabled()
    {
        var button = UiFactory.Button(Canvas.Transform, "Play", "Play", new Vector2(300f, 100f));
        // The keyboard's focus rests on another control, so the looks here are the pointer's alone.
        var other = UiFactory.Button(Canvas.Transform, "Other", "Other", new Vector2(100f, 50f));
        other.Rect.AnchoredPosition = new Vector2(-500f, -300f);
        other.FocusFirst = true;
        Step();
        var looks = button.Looks;

        Touch(0, 640f, 360f);
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(looks.Pressed.Fill, button.TargetImage!.Color);

        // The finger is still down but has slid off the button, which must drop the pressed look
        // without waiting for the lift.
        Touch(0, 1200f, 100f);
        Assert.Equal(SelectionState.Normal, button.State);
        Lift(0);

        button.Interactable = false;
        Step();
        Assert.Equal(looks.Disabled.Fill, button.TargetImage.Color);
        Assert.Equal(looks.Disabled.Text, button.Caption!.Color);
    }

    [Fact]
    public void Button_UnderTheMouse_ShowsItsHoverLook()
    {
        var button = UiFactory.Button(Canvas.Transform, "Play", "Play", new Vector2(300f, 100f));
        // The mouse only rests here, with no button down, so the state is Hover and not Pressed.
        Platform.Next.MousePosition = new Vector2(640f, 360f);
        Step();

        Assert.Equal(SelectionState.Hover, button.State);
        Assert.Equal(button.Looks.Hover.Outline, button.TargetImage!.OutlineColor);
    }
}
