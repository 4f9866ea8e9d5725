using System.Numerics;
using Hush.Content.Ui;
using Hush.Engine.Input;
using Hush.Engine.Ui;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Game.World;

namespace Hush.Playthrough.Tests;

/// <summary>The safe's keypad by keyboard in the house, opened under a pointer resting on its middle key.</summary>
public sealed class KeypadKeysTests() : HouseFixture(Mode.easy, withKiller: false)
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TypingACode_ThenEnter_ChecksJustThatCode(bool right)
    {
        Take("bedroom-key");
        Use("bedroom-door");
        Frames(80);
        Press(Player.DropKey);
        var code = SecretKey.Code();
        var typed = right ? code : string.Concat(code.Reverse()) + "0";

        // The pointer rests where the "5" key comes up and drifts a pixel each frame, as a hand on a mouse does.
        Platform.Next.MousePosition = new Vector2(640f, 360f);
        Use("safe");
        var keypad = Hud.safeBoxWindow!.GetComponent<SafeBoxUi>()!;
        Assert.True(Hud.safeBoxWindow.ActiveSelf);
        for (var i = 0; i < 10; i++)
        {
            Platform.Next.MouseDelta = new Vector2(i % 2 == 0 ? 1f : -1f, 0f);
            Frames(1);
        }
        Assert.Equal(HudNames.KeypadKey + 5, UiSystem.Instance.Hovered?.Name);
        Assert.Equal(HudNames.KeypadConfirm, UiSystem.Instance.Focused?.GameObject.Name);

        foreach (var digit in typed)
            Press(Key.Digit0 + (digit - '0'));
        Assert.Equal(typed, keypad.secretCode!.Text);
        // Enter is the keypad's even with the ring moved onto a digit key.
        Press(Key.Up);
        Assert.StartsWith(HudNames.KeypadKey, UiSystem.Instance.Focused?.GameObject.Name);
        Press(Key.Enter);

        // While the handle turns the display holds what was typed, with nothing added by the focused key.
        Assert.True(keypad.openProgress);
        Assert.Equal(typed, keypad.enterCode);
        Frames(45);
        Assert.Equal(right, SafeBoxUi.isOpened);
        Assert.Equal(!right, Hud.safeBoxWindow.ActiveSelf);
        Assert.Equal(right ? "Ok" : "", keypad.secretCode.Text);
    }
}
