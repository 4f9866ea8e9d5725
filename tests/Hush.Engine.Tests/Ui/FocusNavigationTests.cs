using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Ui;

namespace Hush.Engine.Tests.Ui;

/// <summary>The keyboard's and the pad's focus through a window of controls.</summary>
public sealed class FocusNavigationTests : UiFixture
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    // A window of three buttons in a row above a switch and a slider, the middle button its main one.
    private (Button Left, Button Main, Button Right, Toggle Switch, Slider Slider) Window(Transform? parent = null)
    {
        var root = parent ?? Canvas.Transform;
        Button Make(string name, float x)
        {
            var b = UiFactory.Button(root, name, name, new Vector2(200f, 80f));
            b.Rect.Place(Centre, new Vector2(x, 200f), new Vector2(200f, 80f));
            return b;
        }
        var left = Make("Left", -300f);
        var main = Make("Main", 0f);
        var right = Make("Right", 300f);
        main.FocusFirst = true;
        var toggle = UiFactory.Toggle(root, "Switch", "Switch", false, new Vector2(400f, 60f));
        toggle.Rect.Place(Centre, new Vector2(0f, 0f), new Vector2(400f, 60f));
        var slider = UiFactory.Slider(root, "Slider", 0f, 1f, 0.5f, new Vector2(600f, 50f));
        slider.Rect.Place(Centre, new Vector2(0f, -200f), new Vector2(600f, 50f));
        Step();
        return (left, main, right, toggle, slider);
    }

    private void Press(Key key, Key held = Key.None)
    {
        if (held != Key.None)
            Platform.Next.KeysDown[(int)held] = true;
        Platform.Next.KeysDown[(int)key] = true;
        Step();
        Platform.Next.KeysDown[(int)key] = false;
        Platform.Next.KeysDown[(int)held] = false;
        Step();
    }

    private static string? Focused => UiSystem.Instance.Focused?.GameObject.Name;

    [Fact]
    public void TheFocus_StartsOnTheMainButton_AndTheKeysMoveItThroughTheWindow()
    {
        Window();
        Assert.Equal("Main", Focused);

        // Tab and Shift+Tab go in reading order and round; the arrows go to the nearest control that way.
        var moves = new (Key Key, Key Held, string Then)[]
        {
            (Key.Tab, Key.None, "Right"),
            (Key.Tab, Key.None, "Switch"),
            (Key.Tab, Key.None, "Slider"),
            (Key.Tab, Key.None, "Left"),
            (Key.Tab, Key.LeftShift, "Slider"),
            (Key.Up, Key.None, "Switch"),
            (Key.Up, Key.None, "Main"),
            (Key.Left, Key.None, "Left"),
            (Key.Left, Key.None, "Left"),
            (Key.Right, Key.None, "Main"),
        };
        foreach (var (key, held, then) in moves)
        {
            Press(key, held);
            Assert.Equal(then, Focused);
        }
    }

    [Fact]
    public void EnterAndSpace_PressTheFocusedControl_AndTheArrowsMoveAFocusedSlider()
    {
        var (_, main, _, toggle, slider) = Window();
        var clicks = 0;
        main.OnClick.AddListener(() => clicks++);
        var sawEnter = false;
        main.GameObject.AddComponent<KeyWatcher>().Seen = () => sawEnter = true;

        Press(Key.Enter);
        Press(Key.Space);
        Assert.Equal(2, clicks);
        // The press was the focus's: nothing else in the frame acts on the same Enter.
        Assert.False(sawEnter);

        Press(Key.Down);
        Press(Key.Space);
        Assert.True(toggle.IsOn);

        Press(Key.Down);
        Press(Key.Right);
        Press(Key.Right);
        Press(Key.Left);
        Assert.Equal(0.55f, slider.Value, 3);
        Assert.Equal("Slider", Focused);
    }

    [Fact]
    public void AWindowOverAnother_TakesTheFocusToItsMainButton_AndKeyControlledGroupsAreSkipped()
    {
        var hud = UiFactory.Element(Canvas.Transform, "Hud", Vector2.Zero);
        hud.Stretch();
        hud.GameObject.AddComponent<UiGroup>().SkippedByFocus = true;
        UiFactory.Button(hud.Transform, "Pause", "Pause", new Vector2(100f, 100f));
        Step();
        // Only play controls on screen: no window, no focus, and the arrows stay the walker's.
        Assert.Null(Focused);
        Platform.Next.KeysDown[(int)Key.Up] = true;
        Step();
        Assert.True(GameInput.GetKeyDown(Key.Up));
        Platform.Next.KeysDown[(int)Key.Up] = false;

        var veil = UiFactory.Image(Canvas.Transform, "Veil", Vector2.Zero, new UiColor(0, 0, 0, 150));
        veil.Rect.Stretch();
        Window(veil.Transform);
        Assert.Equal("Main", Focused);
        Press(Key.Right);
        Assert.Equal("Right", Focused);

        // A second window covering the first takes the focus to its own main control; when it goes, the focus is
        // back on the control it was opened from, not on the first window's main one.
        var cover = UiFactory.Image(Canvas.Transform, "Cover", Vector2.Zero, new UiColor(0, 0, 0, 250));
        cover.Rect.Stretch();
        var ok = UiFactory.Button(cover.Transform, "Ok", "Ok", new Vector2(200f, 80f));
        ok.FocusFirst = true;
        Step();
        Assert.Equal("Ok", Focused);
        cover.GameObject.SetActive(false);
        Step();
        Assert.Equal("Right", Focused);

        // The same when the second window stands in place of the first (the first hidden meanwhile).
        cover.GameObject.SetActive(true);
        veil.GameObject.SetActive(false);
        Step();
        Assert.Equal("Ok", Focused);
        cover.GameObject.SetActive(false);
        veil.GameObject.SetActive(true);
        Step();
        Assert.Equal("Right", Focused);

        // And when the second window is destroyed rather than hidden (an advert card once closed).
        var card = UiFactory.Image(Canvas.Transform, "Card", Vector2.Zero, new UiColor(0, 0, 0, 250));
        card.Rect.Stretch();
        UiFactory.Button(card.Transform, "Close", "Close", new Vector2(200f, 80f)).FocusFirst = true;
        Step();
        Assert.Equal("Close", Focused);
        EngineObject.Destroy(card.GameObject);
        Step();
        Step();
        Assert.Equal("Right", Focused);

        // Once no window is up nothing is remembered: the window opens again on its main control.
        veil.GameObject.SetActive(false);
        Step();
        Assert.Null(Focused);
        veil.GameObject.SetActive(true);
        Step();
        Assert.Equal("Main", Focused);
    }

    /// <summary>Notes whether an Enter press reaches the frame's updates.</summary>
    private sealed class KeyWatcher : Component
    {
        public Action? Seen;

        protected override void Update()
        {
            if (GameInput.GetKeyDown(Key.Enter))
                Seen?.Invoke();
        }
    }
}
