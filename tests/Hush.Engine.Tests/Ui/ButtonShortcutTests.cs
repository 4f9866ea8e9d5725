/*
 * Checks that a keyboard shortcut presses its button as a finger would: once for each key press,
 * only while the button can be pressed, and with the pressed look shown briefly. Tests set the key
 * in Platform.Next, and Step from the fixture runs the frames that read it.
 */
using System.Numerics;
using Hush.Engine.Input;
using Hush.Engine.Ui;

namespace Hush.Engine.Tests.Ui;

public sealed class ButtonShortcutTests : UiFixture
{
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]  // a hidden button cannot be pressed, by key or by finger
    [InlineData(true, false, 0)]  // nor one that is switched to not interactable
    public void Key_PressesItsButtonOnce_OnlyWhileTheButtonCanBePressed(bool shown, bool interactable, int clicks)
    {
        var button = UiFactory.Button(Canvas.Transform, "Use", "Use", new Vector2(200f, 200f));
        button.GameObject.AddComponent<ButtonShortcut>().Key = Key.F;
        var count = 0;
        button.OnClick.AddListener(() => count++);
        button.Interactable = interactable;
        button.GameObject.SetActive(shown);
        // One step with the key still up lets the button's state settle, so the next step sees the
        // key go down.
        Step();

        Platform.Next.KeysDown[(int)Key.F] = true;
        // The key stays down for all five steps; counting frames instead of presses would give 5
        // clicks.
        Step(5); // held: one press
        Platform.Next.KeysDown[(int)Key.F] = false;
        Step();

        Assert.Equal(clicks, count);
    }

    [Fact]
    public void Key_ShowsThePressedLookForAMoment()
    {
        var button = UiFactory.Button(Canvas.Transform, "Use", "Use", new Vector2(200f, 200f));
        button.GameObject.AddComponent<ButtonShortcut>().Key = Key.F;
        Step();

        Platform.Next.KeysDown[(int)Key.F] = true;
        Step();
        // The look must appear in the very step in which the key goes down.
        Assert.Equal(SelectionState.Pressed, button.State);
        Platform.Next.KeysDown[(int)Key.F] = false;
        // The key is released first, then 20 steps give the pressed look time to end.
        Step(20);

        Assert.NotEqual(SelectionState.Pressed, button.State);
    }
}
