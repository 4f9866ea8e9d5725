/*
 * Exercises the telephone window from the first digit to the police being on their way. Each test
 * makes its own `PhoneScene`, which builds the HUD, a telephone and a killer and opens the window,
 * then dials by tap or key and lets game time pass. Time is the heart of it: a digit enters the
 * number when the dial's turn ends, and the answer to 911 runs about ten seconds before the house
 * number is asked for. A test must therefore wait out each stage before it starts the next.
 */
using System.Numerics;
using Hush.Content.Maniac;
using Hush.Content.Ui;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Engine.Ui;
using Hush.Game.I18n;
using Hush.Game.Maniac;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hush.Game.World;

namespace Hush.Game.Tests.Ui;

/// <summary>The telephone window on the real HUD, dialled through its own buttons, with a telephone and a killer far off.</summary>
public sealed class TelephoneUiTests
{
    /// <summary>
    /// How long one digit keeps the dial busy; the waits are written in terms of it, so they follow
    /// a change in the dial's speed.
    /// </summary>
    private const float Digit = TelephoneUi.DigitSeconds;

    private sealed class PhoneScene : HudFixture
    {
        /// <summary>
        /// The order matters: the base constructor has to run `Extra` before the lookups can find
        /// anything, and `isbuilded` is set before the window opens, so the window opens in the
        /// state under test. `Extra` is static and gets the language through a lambda because base
        /// arguments cannot use the instance.
        /// </summary>
        public PhoneScene(bool handset = true, Mode mode = Mode.easy, int language = 0)
            : base(extra: () => Extra(language))
        {
            GameMode.mode = mode;
            Phone = EngineObject.FindObjectOfType<Telephone>()!;
            Ui = EngineObject.FindObjectOfType<TelephoneUi>()!;
            Killer = EngineObject.FindObjectOfType<MoveToPlayer>()!;
            Phone.isbuilded = handset;
            SkipTutorial();
            Ui.OpenPhoneWindow();
            Frames(1);
        }

        public Telephone Phone { get; }

        public TelephoneUi Ui { get; }

        public MoveToPlayer Killer { get; }

        public string Dialogue => Ui.dialogueWindow.GetComponentInChildren<Label>(true)!.Text;

        /// <summary>
        /// The `true` also searches inactive children, so the text of a hidden window can be read.
        /// </summary>
        public string Text(GameObject window) => window.GetComponentInChildren<Label>(true)!.Text;

        /// <summary>Dials through the dial's holes, one digit after the other, each once the last has gone in.</summary>
        public void Dial(string number)
        {
            foreach (var digit in number)
            {
                Tap(HudNames.DialHole + digit);
                // The small margin carries the wait past the end of the turn; a tap that falls
                // inside it would be ignored and the number would lack a digit.
                Seconds(Digit + 0.05f);
            }
        }

        public void Call() => Tap(HudNames.Call);

        /// <summary>
        /// Counts by clip name, so two clips sharing a name would be counted together. The cast
        /// needs the active audio device to be the recording one.
        /// </summary>
        public int Plays(AudioClip? clip) => ((RecordingAudioDevice)AudioSystem.Active.Device).PlaysOf(clip!.Name);

        /// <summary>
        /// This and the `new` methods below republish the fixture's members, as the test class
        /// holds a scene rather than deriving from the fixture.
        /// </summary>
        public new CanvasManager Hud => base.Hud;

        public new void Tap(string name) => base.Tap(name);

        public new void Seconds(float seconds) => base.Seconds(seconds);

        public new void Frames(int count) => base.Frames(count);

        public new void Press(Key key) => base.Press(key);

        private static void Extra(int language)
        {
            // The language is chosen before the telephone window is built, so that its labels are
            // made in that language.
            Translations.SetLanguage(language);
            new GameObject("Telephone").AddComponent<Telephone>();
            // Far away on a floor of his own, so that he is there to be enraged and nowhere near the player.
            var floor = new GameObject("KillerFloor");
            // The box is 1 high and centred at -0.5, so its top lies at 0, where the killer
            // stands. At 30 wide it spans 185 to 215 on x and z, which leaves the walk point at
            // 205 on the floor.
            floor.Transform.Position = new Vector3(200f, -0.5f, 200f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(30f, 1f, 30f);
            floor.AddComponent<NavSurface>();
            KillerRig.WalkPoint(new Vector3(205f, 0f, 205f));
            KillerRig.Build(new Vector3(200f, 0f, 200f));
            TelephoneWindow.Build(EngineObject.FindObjectOfType<CanvasManager>()!);
        }
    }

    [Fact]
    public void WithoutTheHandset_TheCallControlsHide_AndTheWarningShows_WhileTheDigitsStillTurn()
    {
        var s = new PhoneScene(handset: false);

        Assert.False(s.Ui.buttons.ActiveInHierarchy);
        Assert.True(s.Ui.warningHandsetWindow.ActiveInHierarchy);
        Assert.Equal("Handset part required", s.Text(s.Ui.warningHandsetWindow));

        s.Dial("91");

        Assert.Equal("91", s.Ui.field.Text);
        Assert.Equal(2, s.Plays(s.Ui.buttonClick));
        Assert.False(s.Ui.buttons.ActiveInHierarchy);
    }

    [Fact]
    public void ADigitWithinTheTurn_IsIgnored_AndOneAfterTheDigitWentIn_IsTaken()
    {
        var s = new PhoneScene();

        s.Tap("CallNumber1");
        s.Seconds(1f);
        s.Tap("CallNumber2");
        Assert.Equal("", s.Ui.field.Text);
        // This completes one full turn since the first tap: the 1 is in, and the 2 tapped at one
        // second was dropped rather than queued. It made no click either, hence two clicks for
        // three taps.
        s.Seconds(Digit - 1f);
        Assert.Equal("1", s.Ui.field.Text);
        s.Tap("CallNumber3");
        s.Seconds(Digit + 0.05f);

        Assert.Equal("13", s.Ui.field.Text);
        Assert.Equal(2, s.Plays(s.Ui.buttonClick));
    }

    /// <summary>
    /// The cases are a number that stops short of 911, one that runs past it, and one that is right
    /// at a later stage.
    /// </summary>
    [Theory]
    [InlineData("91")]
    [InlineData("9111")]
    [InlineData("322")] // the house number means nothing before the police ask for it
    public void AnyOtherNumberThan911_IsAWrongNumber_AndEmptiesTheNumber(string number)
    {
        var s = new PhoneScene();
        s.Dial(number);

        s.Call();

        Assert.Equal(1, s.Plays(s.Ui.wrongNumber));
        Assert.Equal("", s.Ui.field.Text);
        Assert.Equal("", s.Ui.enterField);
        Assert.False(s.Ui.dialogueWindow.ActiveInHierarchy);
        // The dial is still up after a wrong number, so another can be tried without reopening the
        // window.
        Assert.True(s.Ui.callNumbers[0].ActiveInHierarchy);
    }

    [Fact]
    public void Calling911_BuildsTheFiveLinesOverEightSeconds_AndAsksForTheHouseNumberAtTen()
    {
        var s = new PhoneScene();
        s.Dial("911");
        s.Call();
        var lines = TelephoneTexts.textDialogue[0];

        Assert.True(s.Ui.dialogueWindow.ActiveInHierarchy);
        Assert.False(s.Ui.phoneCircle.ActiveInHierarchy);
        Assert.False(s.Ui.buttons.ActiveInHierarchy);
        // Looked at half way between lines: at 1, 3, 5, 7 and 9 s.
        var shown = "";
        s.Seconds(1f);
        for (var i = 0; i < lines.Length; i++)
        {
            shown += lines[i];
            Assert.Equal(shown, s.Dialogue);
            // Four full steps bring the clock from 1 to 9 s, and the last wait of 0.85 s to 9.85
            // s, just short of the request for the house number.
            s.Seconds(i < lines.Length - 1 ? TelephoneUi.LineSeconds : 0.85f);
        }
        Assert.False(s.Ui.enterAdressMessage.ActiveInHierarchy);

        // Now at about 10.1 s, past the ten-second mark, so the two checks pin the change to a
        // quarter of a second.
        s.Seconds(0.25f);

        Assert.True(s.Ui.adressMode);
        Assert.True(s.Ui.enterAdressMessage.ActiveInHierarchy);
        Assert.Equal("Enter the house number and press 'Call'", s.Text(s.Ui.enterAdressMessage));
        Assert.False(s.Ui.dialogueWindow.ActiveInHierarchy);
        Assert.True(s.Ui.buttons.ActiveInHierarchy);
        Assert.True(s.Ui.phoneCircle.ActiveInHierarchy);
        Assert.True(s.Ui.callNumbers[3].ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Mode.easy, true)]
    [InlineData(Mode.hard, true)]
    [InlineData(Mode.sandbox, false)]
    public void TheHouseNumber_SendsThePolice_StartsTheCountdown_AndEnragesTheKillerOutsideTheGhostMode(Mode mode, bool rage)
    {
        var s = new PhoneScene(mode: mode);
        s.Dial("911");
        s.Call();
        // Outlasts the ten seconds of talk; dialled earlier, 322 would find the dial gone.
        s.Seconds(10.2f);
        s.Dial("322");

        s.Call();
        s.Frames(2);

        Assert.True(s.Ui.copsWaiting);
        Assert.True(s.Ui.timerDialogueWindow.ActiveInHierarchy);
        Assert.Equal("The car will arrive in 5 minutes, wait!", s.Text(s.Ui.timerDialogueWindow));
        Assert.True(s.Hud.policeCalled);
        Assert.True(s.Hud.policeTimerText.GameObject.ActiveSelf);
        // Five minutes are 300 s, and the countdown has already run for a frame or two, so the
        // range leaves it 0.1 s.
        Assert.InRange(s.Hud.policeTimer, 299.9f, 300f);
        Assert.Equal(rage, s.Killer.rageCall is not null);
        Assert.False(s.Ui.buttons.ActiveInHierarchy);
        Assert.False(s.Ui.enterAdressMessage.ActiveInHierarchy);
    }

    [Fact]
    public void ClosingDuringTheAddress_Makes322WrongUntil911IsDialledAgain()
    {
        var s = new PhoneScene();
        s.Dial("911");
        s.Call();
        s.Seconds(10.2f);

        // Closing here gives up the address step, so the same 322 that would have sent the police
        // counts as a wrong number after reopening.
        s.Tap(HudNames.PhoneClose);
        Assert.False(s.Ui.phoneWindow.ActiveSelf);
        Assert.True(s.Hud.gameUi!.ActiveSelf);
        Assert.Equal(1, s.Plays(s.Ui.dropHandset));
        s.Ui.OpenPhoneWindow();
        s.Dial("322");
        s.Call();

        Assert.Equal(1, s.Plays(s.Ui.wrongNumber));
        Assert.False(s.Ui.copsWaiting);

        // The wrong number has emptied the field, so the whole sequence can be dialled again in
        // the same window.
        s.Dial("911");
        s.Call();
        s.Seconds(10.2f);
        s.Dial("322");
        s.Call();
        Assert.True(s.Ui.copsWaiting);
    }

    [Fact]
    public void ReopeningOnceThePoliceAreComing_ShowsOnlyTheWaitingMessage()
    {
        var s = new PhoneScene();
        s.Dial("911");
        s.Call();
        s.Seconds(10.2f);
        s.Dial("322");
        s.Call();
        s.Tap(HudNames.PhoneClose);

        // The call's outcome outlives the window: reopening goes to the waiting message instead of
        // offering the dial again.
        s.Ui.OpenPhoneWindow();
        s.Frames(1);

        Assert.True(s.Ui.phoneWindow.ActiveSelf);
        Assert.True(s.Ui.timerDialogueWindow.ActiveInHierarchy);
        Assert.False(s.Ui.buttons.ActiveInHierarchy);
        Assert.False(s.Ui.phoneCircle.ActiveInHierarchy);
        Assert.False(s.Ui.pipka.ActiveInHierarchy);
        Assert.All(s.Ui.callNumbers, n => Assert.False(n.ActiveInHierarchy));
    }

    [Fact]
    public void InHindi_TheThreeMessagesTakeTheHindiFont_AndTheCallOpensWithASpacedDash()
    {
        var s = new PhoneScene(language: Translations.Hindi);
        s.Dial("911");
        s.Call();

        Assert.StartsWith(" - ", s.Dialogue);
        // Two of these windows are hidden at this point, so their labels are reached through the
        // inactive search. `Same` asks for the very font object, not an equal one.
        foreach (var window in new[] { s.Ui.dialogueWindow, s.Ui.enterAdressMessage, s.Ui.warningHandsetWindow })
            Assert.Same(s.Ui.hindiFont, window.GetComponentInChildren<Label>(true)!.Font);
    }

    [Fact]
    public void OnTheKeyboard_TheNumberKeysDial_EnterCalls_AndNothingDialsOnceTheDigitsAreGone()
    {
        var s = new PhoneScene();
        foreach (var key in new[] { Key.Digit9, Key.Digit1, Key.Digit1 })
        {
            s.Press(key);
            s.Seconds(Digit);
        }
        Assert.Equal("911", s.Ui.field.Text);

        // The last digit has gone in by now, so Enter calls at once and the 5 comes after the dial
        // has been taken away.
        s.Press(Key.Enter);
        s.Press(Key.Digit5);
        s.Seconds(Digit + 0.1f);

        // The 5 went nowhere: the police are talking and the dial is gone.
        Assert.True(s.Ui.dialogueWindow.ActiveInHierarchy);
        Assert.Equal("911", s.Ui.enterField);
    }

    // Typed as fast as one types, the number goes in whole as the dial comes back, and the Enter after it calls
    // only once the last digit is in: the police answer 911, anything else is a wrong number.
    [Theory]
    [InlineData("911", true)]
    [InlineData("91", false)]
    public void OnTheKeyboard_DigitsTypedDuringATurn_WaitForTheDial_AndEnterCallsOnceTheyAreIn(string number, bool police)
    {
        var s = new PhoneScene();
        // Relies on the digit keys being consecutive in `Key`: '9' gives an offset of 9 and so
        // Digit9. No turn is waited out between presses, so the later digits arrive while the dial
        // is busy.
        foreach (var digit in number)
            s.Press(Key.Digit0 + (digit - '0'));
        s.Press(Key.Enter);
        // One turn short of the whole number: for 911 two turns have passed and the field holds
        // 91, for 91 one turn and it holds 9. Enter is still pending, so neither answer may have
        // come.
        s.Seconds(Digit * (number.Length - 1));

        Assert.Equal(number[..^1], s.Ui.field.Text);
        Assert.False(s.Ui.dialogueWindow.ActiveInHierarchy);
        Assert.Equal(0, s.Plays(s.Ui.wrongNumber));
        s.Seconds(Digit + 0.1f);

        Assert.Equal(number.Length, s.Plays(s.Ui.buttonClick));
        Assert.Equal(police, s.Ui.dialogueWindow.ActiveInHierarchy);
        Assert.Equal(police ? 0 : 1, s.Plays(s.Ui.wrongNumber));
        // A number the police answer stays in `enterField`, while a wrong one is emptied.
        Assert.Equal(police ? number : "", s.Ui.enterField);
    }

    [Fact]
    public void TheDialTurnsClockwise_AsFarAsTheDigitsHoleIsFromTheStop_AndIsBackAtRestWhenTheDigitGoesIn()
    {
        var s = new PhoneScene();
        var wheel = s.Ui.phoneCircle.Transform;

        s.Tap("CallNumber1");
        // By 0.85 s the dial is wound as far as the digit takes it, so the angle read here is the
        // full one. The wait after it is a whole turn, which is sure to bring the dial back.
        s.Seconds(0.85f);
        var one = wheel.LocalEulerAngles.Z;
        s.Seconds(Digit);
        var rest = wheel.LocalEulerAngles.Z;
        s.Tap("CallNumber0");
        s.Seconds(0.85f);
        var zero = wheel.LocalEulerAngles.Z;

        // Clockwise in interface space is a negative turn about z, which reads as 360 less the angle.
        Assert.Equal(360f - TelephoneWindow.WindDegrees(1), one, 1);
        Assert.Equal(360f - TelephoneWindow.WindDegrees(0), zero, 1);
        // A rest angle a hair below zero reads as nearly 360, so both ends of the range count as
        // rest.
        Assert.True(rest < 0.5f || rest > 359.5f, $"the dial rests at {rest}");
    }
}
