/*
 * Tests the safe's keypad: typing a code, the timed check that follows the confirm button, and the
 * hint. The constructor builds a bare window with a safe and a handle to animate, and sets the
 * code to 3, 0, 7. Tests call the keypad's handlers directly and then let time run, because a
 * check takes about 0.6 s before the safe opens or the digits are cleared. The code and the opened
 * flag are static, so they belong to the class and not to one window.
 */
using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Ui;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Ui;
using Hush.Game.World;
using Xunit;

namespace Hush.Game.Tests.World;

public sealed class SafeBoxUiTests : WorldFixture
{
    private SafeBoxUi _ui = null!;
    private Animator _safe = null!;
    private Animator _handle = null!;
    private GameObject _window = null!;

    public SafeBoxUiTests()
    {
        Build(() =>
        {
            new GameObject("SecretKey").AddComponent<SecretKey>();
            _safe = new GameObject("Safe") { Layer = 9 }.AddComponent<Animator>();
            _safe.Controller = PropMotions.Lid("Open", new Vector3(0f, -100f, 0f));
            var canvas = UiFactory.Canvas("Canvas");
            _window = new GameObject("SafeWindow");
            _window.Transform.SetParent(canvas.Transform, false);
            _window.AddComponent<AudioSource>();
            _ui = _window.AddComponent<SafeBoxUi>();
            _ui.secretCode = UiFactory.Label(_window.Transform, "Code", "", new Vector2(300f, 60f));
            _ui.hint_Text = UiFactory.Label(_window.Transform, "Hint", "", new Vector2(300f, 60f));
            _ui.buttonHint = UiFactory.Button(_window.Transform, HudNames.Hint, "Hint", new Vector2(200f, 60f)).GameObject;
            _handle = new GameObject("Handle").AddComponent<Animator>();
            _handle.Controller = PropMotions.Handle();
            _ui.handle = _handle.GameObject;
            _ui.safeBox = _safe.GameObject;
            _ui.buttonPress = Clip("press");
            _ui.correctPass = Clip("correct");
            _ui.incorrectPass = Clip("incorrect");
            _ui.openSafebox = Clip("open");
        });
        // Set after the build, so this code replaces whatever the scene's start left there. Typed
        // digits are matched against it as the text 307.
        SecretKey.key = new[] { 3, 0, 7 };
    }

    /// <summary>
    /// The samples are silent; what matters is the name, by which `PlaysOf` counts.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[4410], 44100);

    private void Type(string digits)
    {
        foreach (var c in digits)
            _ui.ButtonNumberClick(c - '0');
    }

    /// <summary>
    /// The wrong codes each break one rule: a digit too many, a digit too few, the right digits in
    /// another order, and nothing typed at all.
    /// </summary>
    [Theory]
    [InlineData("307", true)]
    [InlineData("3070", false)]
    [InlineData("30", false)]
    [InlineData("703", false)]
    [InlineData("", false)]
    public void Check_OpensOnlyForTheExactCode(string typed, bool opens)
    {
        Type(typed);
        Assert.Equal(typed, _ui.secretCode!.Text);

        _ui.CheckButton();
        // One step is enough for the handle to show the verdict, while the safe itself stays shut
        // until the check has run its time.
        Loop.Tick(Time.FixedDeltaTime);
        Assert.Equal(opens ? "Open" : "Close", _handle.CurrentState);
        Assert.False(SafeBoxUi.isOpened);
        Run(0.6f);

        Assert.Equal(opens, SafeBoxUi.isOpened);
        Assert.Equal(opens ? "Ok" : "", _ui.secretCode.Text);
        Assert.Equal(opens ? typed : "", _ui.enterCode);
        Assert.Equal(opens ? "Play" : "Idle", _safe.CurrentState);
        // The safe starts on layer 9 and moves to layer 0 when it opens; a wrong code leaves it
        // where it was.
        Assert.Equal(opens ? 0 : 9, _safe.GameObject.Layer);
        Assert.Equal(opens ? 1 : 0, Sound.PlaysOf("open"));
        Assert.Equal(opens ? 1 : 0, Sound.PlaysOf("correct"));
        Assert.Equal(opens ? 0 : 1, Sound.PlaysOf("incorrect"));
        Assert.Equal(typed.Length, Sound.PlaysOf("press"));
    }

    [Fact]
    public void ConfirmTwiceWithinTheCheck_StartsOneCheck()
    {
        Type("12");
        _ui.CheckButton();
        Run(0.3f);
        _ui.CheckButton();
        // In all 0.65 s since the first press but 0.35 s since the second. Had the second
        // restarted the check, it would still be running here.
        Run(0.35f);

        Assert.Equal(1, Sound.PlaysOf("incorrect"));
        Assert.False(_ui.openProgress);
        // The check is over: a new press checks again.
        _ui.CheckButton();
        Loop.Tick(Time.FixedDeltaTime);
        Assert.Equal(2, Sound.PlaysOf("incorrect"));
    }

    [Fact]
    public void DigitsTypedDuringAWrongCheck_AreClearedWithTheRest()
    {
        Type("99");
        _ui.CheckButton();
        Run(0.2f);
        // The digits join those already there, giving 99307, so the right code typed now is wiped
        // along with the 99 when the check ends.
        Type("307");
        Assert.Equal("99307", _ui.secretCode!.Text);
        Run(0.45f);

        Assert.Equal("", _ui.enterCode);
        Assert.Equal("", _ui.secretCode.Text);
        Assert.False(SafeBoxUi.isOpened);
    }

    [Fact]
    public void DigitsTypedDuringARightCheck_StayTyped_AndTheSafeOpens()
    {
        Type("307");
        _ui.CheckButton();
        Run(0.2f);
        Type("5");
        Run(0.45f);

        Assert.True(SafeBoxUi.isOpened);
        // 3075 is not the code, yet the safe opened: the verdict rests on what was typed when the
        // check began.
        Assert.Equal("3075", _ui.enterCode);
    }

    [Fact]
    public void TheCheckWaitsGameTime_SoItStandsStillWhilePaused()
    {
        Type("307");
        _ui.CheckButton();
        Time.TimeScale = 0f;
        // Far longer than a check takes, yet none of it counts at time scale 0. After the scale is
        // restored, 0.62 s is enough to finish.
        Run(2f);
        Assert.False(SafeBoxUi.isOpened);
        Time.TimeScale = 1f;
        Run(0.62f);
        Assert.True(SafeBoxUi.isOpened);
    }

    [Theory]
    [InlineData("307", true)]
    [InlineData("111", false)]
    public void WindowHiddenDuringTheCheck_EndsTheCheckAtOnce_KeypadNotLeftBusy(string typed, bool opens)
    {
        Type(typed);
        _ui.CheckButton();
        Run(0.1f);
        // Hiding the window settles the check about 0.1 s in, without the rest of the wait: a
        // right code opens the safe and a wrong one is cleared. Showing it again must not change
        // that result.
        _window.SetActive(false);

        Assert.False(_ui.openProgress);
        Assert.Equal(opens, SafeBoxUi.isOpened);
        Assert.Equal(opens ? typed : "", _ui.enterCode);
        _window.SetActive(true);
        Run(1f);
        Assert.Equal(opens, SafeBoxUi.isOpened);
    }

    [Fact]
    public void OpenWindow_LetsACapturedMouseGo_AndClosingTakesItBack()
    {
        // The window is built active, so it is hidden first; the capture is then set, and opening
        // it has something to release.
        _window.SetActive(false);
        MouseCapture.Captured = true;

        _window.SetActive(true);
        Assert.False(MouseCapture.Captured);
        _window.SetActive(false);
        Assert.True(MouseCapture.Captured);
    }

    [Fact]
    public void Hint_WithoutAnAdvertService_FailsAsAFailedAdvert_AndTheButtonGoes()
    {
        // The old text shows that a failed hint empties the label rather than leaving it
        // untouched.
        _ui.hint_Text!.Text = "old";
        _ui.Button_Click_GetPassword();

        Assert.Equal("", _ui.hint_Text.Text);
        Assert.False(_ui.buttonHint!.ActiveSelf);
    }

    [Fact]
    public void HintSuccess_ShowsTheCode_AndTheButtonGoes()
    {
        _ui.SuccessGetPassword();

        // The digits are shown joined, without separators, just as they have to be typed.
        Assert.Equal("307", _ui.hint_Text!.Text);
        Assert.False(_ui.buttonHint!.ActiveSelf);
    }
}
