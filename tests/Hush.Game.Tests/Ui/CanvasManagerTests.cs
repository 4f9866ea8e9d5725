/*
 * Tests the HUD's CanvasManager in a running game scene: stored settings, pause, death window,
 * resurrection, leaving for the menu, messages and fonts. HudFixture builds the scene before a
 * test body runs and offers the taps, key presses and time steps. Tests that open the pause skip
 * the tutorial first. Where a test needs a second start or an advert fault, it creates a Next or a
 * Deadly, each a complete scene of its own.
 */
using Hush.Content.Sounds;
using Hush.Content.Ui;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Storage;
using Hush.Game.Advertising;
using Hush.Game.I18n;
using Hush.Game.Input;
using Hush.Game.Players;
using Hush.Game.Setup;

namespace Hush.Game.Tests.Ui;

public sealed class CanvasManagerTests : HudFixture
{
    [Fact]
    public void FirstStart_WritesTheDefaults_AndTheNextStartReadsWhatThePlayerSet()
    {
        // The fixture has already started the scene on its store, so the defaults must be there
        // before the test does anything.
        Assert.Equal(1, PlayerPrefs.GetInt(StoredKeys.Settings));
        Assert.Equal(1f, PlayerPrefs.GetFloat(StoredKeys.Sensitivity));
        Assert.Equal(0.8f, PlayerPrefs.GetFloat(StoredKeys.Volume));
        Assert.Equal(1f, Hud.sensitivitySlider.Value);
        Assert.Equal(0.8f, Hud.volumeSlider.Value);
        Assert.Equal(0.8f, AudioListener.Volume);

        SkipTutorial();
        Press(Key.Escape);
        DragSlider(Hud.sensitivitySlider, 2.5f);
        DragSlider(Hud.volumeSlider, 0.3f);
        Tap(HudNames.Continue);

        // The second start shares only the store with the first HUD, so its sliders can show 2.5
        // and 0.3 only if the first one saved them.
        var next = new Next(Store);
        Assert.Equal(2.5f, next.Manager.sensitivitySlider.Value);
        Assert.Equal(0.3f, next.Manager.volumeSlider.Value);
        Assert.Equal(2.5f, MobileCamera.sensivity);
        Assert.Equal(0.3f, AudioListener.Volume, 4);
    }

    [Fact]
    public void FocusLoss_IsIgnoredUnderTheTutorial_AndPausesTheGameAfterSkip()
    {
        // The same loss of focus is tried twice, and only the skipped tutorial lies between the
        // two results.
        BlinkFocus();
        Assert.False(Shown(Hud.gameSettingsWindow));
        Assert.Equal(1f, Time.TimeScale);

        SkipTutorial();
        BlinkFocus();

        Assert.True(Shown(Hud.gameSettingsWindow));
        Assert.False(Shown(Hud.gameUi));
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Escape_OpensThePause_ButNeverClosesIt()
    {
        SkipTutorial();
        Press(Key.Escape);
        Assert.True(Shown(Hud.gameSettingsWindow));

        Press(Key.Escape);
        Press(Key.Escape);

        Assert.True(Shown(Hud.gameSettingsWindow));
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnderTheDeathWindow_NeitherEscapeNorFocusLossOpensThePause(bool escape)
    {
        SkipTutorial();
        Hud.ShowDeadWindow(true);

        if (escape)
            Press(Key.Escape);
        else
            BlinkFocus();

        Assert.False(Shown(Hud.gameSettingsWindow));
        // The clock stands still because the death window stopped it, not because a pause opened.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Continue_DuringTheIntroResumesIt_AndAfterItAsksForAnInterstitial(bool introOn)
    {
        var intro = new GameObject("Intro").AddComponent<AudioSource>();
        intro.Clip = SoundLibrary.Get("door-open");
        // Looping keeps the clip from ending by itself, so when IsPlaying turns false the pause
        // has stopped it.
        intro.Loop = true;
        intro.Play();
        Hud.introAudio = intro;
        // Hud.introAudio still refers to the destroyed source, and the manager has to take that as
        // the intro being over.
        if (!introOn)
            EngineObject.Destroy(intro.GameObject);
        // With adverts loaded, zero cards in the intro case means none was asked for, not that
        // none was ready.
        LetAdvertsLoad();
        SkipTutorial();

        Press(Key.Escape);
        if (introOn)
            Assert.False(intro.IsPlaying);
        Tap(HudNames.Continue);

        Assert.False(Shown(Hud.gameSettingsWindow));
        Assert.Equal(introOn ? 0 : 1, Service.CardsShown);
        if (introOn)
        {
            Assert.True(intro.IsPlaying);
            Assert.Equal(1f, Time.TimeScale);
        }
        else
        {
            // The pause is closed, yet the clock stays at zero because the advert now holds it.
            Assert.True(Ads.paused);
            Assert.Equal(0f, Time.TimeScale);
        }
    }

    [Theory]
    [InlineData(AdFault.None, true, true)]       // watched to the end: back in the game
    [InlineData(AdFault.None, false, false)]     // closed before the reward: the game ends
    [InlineData(AdFault.NoFill, true, false)]    // no advert at all: a refusal
    [InlineData(AdFault.ShowFails, true, false)]
    [InlineData(AdFault.ClosesEarly, true, false)]
    public void AcceptingTheResurrection_RevivesOnlyForAnEarnedReward_ElseReturnsToTheMenuHalfASecondLater(AdFault fault, bool watch, bool revived)
    {
        // The fault is given to a scene of its own before its adverts load, so NoFill already
        // affects the first load.
        var scene = new Deadly(fault);
        scene.Die();
        Assert.True(Shown(scene.Manager.DeadAdsWindow));
        Assert.Equal(0f, Time.TimeScale);

        scene.Accept(watch);

        Assert.False(Shown(scene.Manager.DeadAdsWindow));
        // Index 91 is the game scene, still active after a revival; 0 is the menu.
        Assert.Equal(revived ? 91 : 0, SceneManager.ActiveSceneIndex);
        if (revived)
        {
            Assert.False(Player.isDead);
            Assert.False(Shown(scene.Manager.bloodBackground));
            Assert.Equal(1f, Time.TimeScale);
        }
    }

    [Theory]
    [InlineData(HudNames.RejectResurrect)]
    [InlineData(HudNames.MainMenu)]
    public void LeavingTwice_SavesTheSettingsEachTime_AndLoadsTheMenuOnceHalfASecondLater(string button)
    {
        SkipTutorial();
        // Each button sits in a different window, so the matching one is opened first.
        if (button == HudNames.RejectResurrect)
            Hud.ShowDeadWindow(true);
        else
            Press(Key.Escape);
        var loads = SceneManager.LoadCount;

        Tap(button);
        // Changed between the taps, so finding 2 in the store proves that the second tap saved
        // again although the first had already started the leaving.
        MobileCamera.sensivity = 2f;
        Tap(button);
        Assert.Equal(2f, PlayerPrefs.GetFloat(StoredKeys.Sensitivity));
        // Nothing may load by 0.4 s, and the load must have come by 0.6 s. The further second
        // would bring out a second load queued by the second tap.
        Seconds(0.4f);
        Assert.Equal(loads, SceneManager.LoadCount);
        Seconds(0.2f);
        Seconds(1f);

        Assert.Equal(loads + 1, SceneManager.LoadCount);
        Assert.Equal(0, SceneManager.ActiveSceneIndex);
        Assert.Equal(1f, Time.TimeScale);
        // Both axes must be gone, so that the next scene can register its own.
        Assert.False(VirtualAxes.AxisExists("Horizontal") || VirtualAxes.AxisExists("Mouse X"));
    }

    [Fact]
    public void RequireMessage_NamesTheMissingPart_AndShowsThenFades()
    {
        var group = Hud.requireItemMessage.GetComponent<Hush.Engine.Ui.UiGroup>()!;
        Assert.Equal(0f, group.Alpha);

        Hud.ShowRequireItemWindow(25);
        // By 0.6 s the message must be fully visible, and 3 s later it must have faded out again
        // without another call.
        Seconds(0.6f);

        Assert.Equal("Require : Flat spring", Hud.requireItemMessage.Text);
        Assert.Equal(1f, group.Alpha, 2);
        Seconds(3f);
        Assert.Equal(0f, group.Alpha, 2);
    }

    [Fact]
    public void BackFill_ClosesInWhileTheScareHoldsIt_AndLiftsWhenReleased()
    {
        var fill = GameObject.Find("BackFill")!.GetComponent<Hush.Engine.Ui.UiGroup>()!;
        SkipTutorial();

        Hud.BackFillAnimation(true);
        Seconds(1f);
        // Kept in a variable because the release below changes the alpha before the checks run.
        var held = fill.Alpha;
        Hud.BackFillAnimation(false);
        Seconds(1f);

        Assert.Equal(1f, held, 2);
        Assert.Equal(0f, fill.Alpha, 2);
    }

    [Theory]
    [InlineData(0, "hush-english.ttf")]
    [InlineData(1, "hush-russian.ttf")]
    [InlineData(2, "hush-chinese.ttf")] // its own glyphs: the Russian font has no Chinese
    [InlineData(3, "hush-hindi.ttf")]
    [InlineData(7, "hush-korean.ttf")]
    public void Labels_GetTheTextsAndTheFontOfTheLanguage(int language, string font)
    {
        // The fixture's own HUD was built before the language is chosen, so a further scene is
        // started with it and that scene's labels are read.
        var scene = new Next(Store, () => Translations.SetLanguage(language));
        var m = scene.Manager;

        Assert.Equal(Translations.canvasGameKeys[language][11], m.rejectRessurect.Text);
        Assert.Equal(Translations.canvasGameKeys[language][6], m.acceptRessurect.Text);
        Assert.Equal(font, m.currentFont!.FileName);
        // Compares the font objects themselves, so the labels must share the manager's current
        // font and not merely one with the same file name.
        Assert.All(new[] { m.continueButton, m.tutorialDescriptionText, m.dialogueText, m.requireItemMessage, m.tooltip }, l => Assert.Same(m.currentFont, l.Font));
    }

    /// <summary>Another start of the game scene on the same preferences, as after a return to the menu.</summary>
    private sealed class Next(PreferencesStore store, Action? extra = null) : HudFixture(store: store, extra: extra)
    {
        /// <summary>
        /// Hud is protected, and the enclosing test class cannot reach it through a Next, so it is
        /// passed on here.
        /// </summary>
        public Hush.Game.Ui.CanvasManager Manager => Hud;
    }

    /// <summary>A scene in which the player has just been killed, as the killer's kill leaves it.</summary>
    private sealed class Deadly(AdFault fault) : HudFixture(fault)
    {
        public Hush.Game.Ui.CanvasManager Manager => Hud;

        /// <summary>
        /// Adverts get their time to load and the tutorial goes before the death window stops the
        /// clock. The flag, the blood and the window are then set together, and a revival has to
        /// undo all three.
        /// </summary>
        public void Die()
        {
            LetAdvertsLoad();
            SkipTutorial();
            Player.isDead = true;
            Hud.ShowBloodBackground(true);
            Hud.ShowDeadWindow(true);
        }

        /// <summary>
        /// Takes the offer and plays it out: the advert is watched, closed early or, when no card
        /// came up, waited for. The last 1.5 s cover the half second from close to outcome and the
        /// half second from refusal to menu, with 0.5 s to spare.
        /// </summary>
        public void Accept(bool watch)
        {
            Tap(HudNames.AcceptResurrect);
            if (Service.Card != null)
            {
                if (watch)
                    WatchAndClose();
                else
                    Tap(Service.Card.CloseButton.Rect);
            }
            else
            {
                Seconds(Service.rewardedSeconds);
            }
            Seconds(1.5f);
        }
    }
}
