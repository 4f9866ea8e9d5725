/*
 * Drives the main menu through clicks, key presses and whole frames, then checks which windows
 * show, what the labels read, which scene is active and what is stored. Choices that the menu
 * should restore are written to Prefs before StartMenu, because the menu takes them up as it
 * starts. GameFirstInit set to 1 makes the start a later run; without it the menu behaves as on a
 * first run and writes its defaults. Language, mode and weapon are read back from static members
 * (Translations, GameMode, BossWeapon), and several tests compare those with the stored values to
 * prove that the two agree.
 */
using System.Reflection;
using Hush.Content;
using Hush.Content.Menu;
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Device;
using Hush.Engine.Input;
using Hush.Engine.Ui;
using Hush.Game.Advertising;
using Hush.Game.I18n;
using Hush.Game.Options;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Names = Hush.Content.Menu.MenuCanvas.Names;

namespace Hush.Game.Tests.Ui;

public class CanvasMenuTests : MenuFixture
{
    // The labels that show a table text; the version, the empty axe note and the progress names are checked apart.
    private static readonly FieldInfo[] TranslatedLabels = typeof(CanvasMenu).GetFields()
        .Where(f => f.FieldType == typeof(Label) && f.Name is not nameof(CanvasMenu.versionText) and not nameof(CanvasMenu.weaponAxeBonusText))
        .ToArray();

    /// <summary>
    /// A running total since the sound recorder began, so a test has to take the count before a
    /// press and compare the difference afterwards.
    /// </summary>
    private int ButtonSounds => Sound.PlaysOf("button");

    /// <summary>
    /// The columns are the system language, the language index the menu should pick, and whether it
    /// should ask. German and simplified Chinese have no table of their own here, so they give
    /// index 0 and the question, just as Unknown does; Russian gives 1 and Korean 7 with no
    /// question.
    /// </summary>
    public static TheoryData<SystemLanguage, int, bool> FirstRuns => new()
    {
        { SystemLanguage.German, 0, true },
        { SystemLanguage.ChineseSimplified, 0, true },
        { SystemLanguage.Unknown, 0, true },
        { SystemLanguage.Russian, 1, false },
        { SystemLanguage.Korean, 7, false },
    };

    [Theory]
    [MemberData(nameof(FirstRuns))]
    public void FirstRun_SetsTheDefaults_AndAsksForTheLanguageOnlyWhenTheSystemLanguageIsNotOffered(SystemLanguage system, int language, bool asks)
    {
        StartMenu(system);

        Assert.Equal(language, Translations.GetLanguage());
        // Text and font are both looked up by the expected index, so a menu that stored the right
        // language but labelled itself in another would fail here.
        Assert.Equal(Translations.canvasMenuKeys[language][0], Menu.playText!.Text);
        Assert.Equal(Font.Get(FontChoice.FileName(FontChoice.ForLanguage(language))), Menu.playText.Font);
        // The question takes the place of the main window: with German the language window shows
        // and the main one is hidden, with Russian it is the reverse.
        Assert.Equal(asks, Shown(Menu.languageWindow));
        Assert.Equal(!asks, Shown(Menu.mainmenuWindow));
        Assert.False(Shown(Menu.settingsWindow));
        Assert.Equal(Mode.easy, GameMode.mode);
        Assert.Equal(0, BossWeapon.id);
        // The panels of the chosen mode and weapon are set up even while their window is hidden.
        Assert.Equal([false, true, false], Menu.difficultyWindow.Select(p => p.ActiveSelf));
        // ActiveSelf reads the panel's own flag, which holds even under a hidden window. The
        // position in the array is the stored number: easy is 1, so the middle difficulty panel is
        // on, and weapon 0 is the first.
        Assert.Equal([true, false, false], Menu.weaponsWindow.Select(p => p.ActiveSelf));
        Assert.Equal(1, Prefs.GetInt(StoredKeys.GameFirstInit));
        Assert.Equal(1, Prefs.GetInt(StoredKeys.SelectedDifficulty));
        Assert.Equal(0, Prefs.GetInt(StoredKeys.SelectedWeapon));
        // Weapon 0 can't be told from a missing key by its value, so this checks that the default
        // was really written.
        Assert.True(Prefs.HasKey(StoredKeys.SelectedWeapon));
        Assert.Equal(1f, Prefs.GetFloat(StoredKeys.Volume));
        Assert.Equal(language, Prefs.GetInt(StoredKeys.Language));
    }

    [Fact]
    public void LaterRun_RestoresTheStoredChoices()
    {
        Prefs.SetInt(StoredKeys.GameFirstInit, 1);
        Prefs.SetInt(StoredKeys.Language, 6);
        Prefs.SetInt(StoredKeys.SelectedDifficulty, 2);
        Prefs.SetInt(StoredKeys.SelectedWeapon, 1);
        Prefs.SetFloat(StoredKeys.Volume, 0.8f);

        // German would bring up the language question on a first run. With the first-run flag
        // stored, the system language must be ignored and the stored 6 used.
        StartMenu(SystemLanguage.German);

        Assert.Equal(6, Translations.GetLanguage());
        Assert.Equal("Pour commencer", Menu.playText!.Text);
        Assert.Equal(Mode.hard, GameMode.mode);
        Assert.Equal(1, BossWeapon.id);
        Assert.Equal(0.8f, Hush.Engine.Audio.AudioListener.Volume);
        Assert.True(Shown(Menu.mainmenuWindow));
        // The chooser panels sit inside the play window, so they count as shown once that window
        // has been opened.
        Click(Names.Play);
        Assert.True(Shown(Menu.difficultyWindow[2]));
        Assert.False(Shown(Menu.difficultyWindow[1]));
    }

    /// <summary>
    /// The first two rows hold numbers outside 0 to 2: 7 and -3 for the mode, -1 and 3 for the
    /// weapon. They must give easy and weapon 0. The last row holds the highest valid number for
    /// both and must be kept, which catches a range check that is one too strict.
    /// </summary>
    [Theory]
    [InlineData(7, -1, Mode.easy, 0)]
    [InlineData(-3, 3, Mode.easy, 0)]
    [InlineData(2, 2, Mode.hard, 2)]
    public void LaterRun_WithADamagedChoice_FallsBackToTheFirstRunsChoice(int storedMode, int storedWeapon, Mode mode, int weapon)
    {
        Prefs.SetInt(StoredKeys.GameFirstInit, 1);
        Prefs.SetInt(StoredKeys.SelectedDifficulty, storedMode);
        Prefs.SetInt(StoredKeys.SelectedWeapon, storedWeapon);

        StartMenu();

        Assert.Equal(mode, GameMode.mode);
        Assert.Equal(weapon, BossWeapon.id);
        // The repaired mode is written back as well: a stored 7 becomes 1, so the bad number does
        // not survive the start.
        Assert.Equal((int)mode, Prefs.GetInt(StoredKeys.SelectedDifficulty));
        // Exactly one panel may be on; an unchecked index could leave none of them active.
        Assert.Single(Menu.difficultyWindow, p => p.ActiveSelf);
        Assert.Single(Menu.weaponsWindow, p => p.ActiveSelf);
    }

    // Each row: the tab, the button pressed, the starting value, the value after.
    [Theory]
    [InlineData(Names.DifficultyTab, Names.DifficultyRight, 2, 2)]
    [InlineData(Names.DifficultyTab, Names.DifficultyLeft, 0, 0)]
    [InlineData(Names.DifficultyTab, Names.DifficultyLeft, 2, 1)]
    [InlineData(Names.DifficultyTab, Names.DifficultyRight, 0, 1)]
    [InlineData(Names.WeaponTab, Names.WeaponRight, 2, 2)]
    [InlineData(Names.WeaponTab, Names.WeaponLeft, 0, 0)]
    [InlineData(Names.WeaponTab, Names.WeaponRight, 0, 1)]
    [InlineData(Names.WeaponTab, Names.WeaponLeft, 2, 1)]
    public void ChooserButtons_StepWithinTheirEnds_AlwaysWithTheirSound(string tab, string button, int from, int to)
    {
        var weapon = tab == Names.WeaponTab;
        Prefs.SetInt(StoredKeys.GameFirstInit, 1);
        Prefs.SetInt(weapon ? StoredKeys.SelectedWeapon : StoredKeys.SelectedDifficulty, from);
        StartMenu();
        Click(Names.Play);
        Click(tab);
        // Counted after the clicks that lead to the tab, so that sounds from Play and the tab are
        // not taken for the chooser button's own.
        var sounds = ButtonSounds;

        Click(button);

        // The rows where the value cannot move, such as right from 2, still expect one sound.
        Assert.Equal(sounds + 1, ButtonSounds);
        Assert.Equal(to, weapon ? BossWeapon.id : (int)GameMode.mode);
        Assert.Equal(to, Prefs.GetInt(weapon ? StoredKeys.SelectedWeapon : StoredKeys.SelectedDifficulty));
        var panels = weapon ? Menu.weaponsWindow : Menu.difficultyWindow;
        // Checks all the panels and not just the new one, since a step that forgot to hide the old
        // panel would leave two showing.
        for (var i = 0; i < panels.Length; i++)
            Assert.Equal(i == to, Shown(panels[i]));
    }

    [Fact]
    public void ChoosingKorean_RelabelsEveryTextInTheKoreanFont_AndLandsOnTheMainWindow()
    {
        StartMenu();
        Click(Names.Settings);
        Click(Names.Language);
        Assert.True(Shown(Menu.languageWindow));

        Click(Names.LanguageChoice(7));

        var korean = Translations.canvasMenuKeys[7];
        var expectedFont = Font.Get(FontChoice.FileName(FontRole.Korean));
        // The labels are found by reflection, so a Label field added to CanvasMenu is checked here
        // without a change to the test. If it shows no translated text, its name has to be
        // excluded in TranslatedLabels.
        foreach (var field in TranslatedLabels)
        {
            var label = (Label)field.GetValue(Menu)!;
            var koreanOption = Enumerable.Range(0, Hush.Game.Options.OptionTexts.Count).Any(id => Hush.Game.Options.OptionTexts.Get(7, id) == label.Text);
            // A label may take its text from the menu table, from the option texts, or from two
            // menu entries joined by a slash, as the heading that reads "Easy/Hard" in English
            // does. The message names the field, because the loop alone would not tell which label
            // failed.
            Assert.True(korean.Contains(label.Text) || koreanOption || label.Text == korean[5] + "/" + korean[6], $"{field.Name} reads '{label.Text}'");
            Assert.Equal(expectedFont, label.Font);
        }
        // These labels are an array, so the search for fields of type Label passes them by; their
        // font is checked here.
        Assert.All(Menu.progressText, label => Assert.Equal(expectedFont, label.Font));
        Assert.Equal(korean[0], Menu.playText!.Text);
        Assert.True(Shown(Menu.mainmenuWindow));
        Assert.False(Shown(Menu.languageWindow));
        Assert.False(Shown(Menu.settingsWindow));
        Assert.Equal(7, Prefs.GetInt(StoredKeys.Language));
    }

    [Fact]
    public void Progress_NamesEndingsReachedInEasyOrHard_WithTheirOwnMarks_AndIgnoresTheGhostMode()
    {
        Prefs.SetInt(StoredKeys.GameFirstInit, 1);
        // Ending 2 is reached in hard alone, ending 6 in both modes, and ending 4 in sandbox
        // alone, which must not count.
        Prefs.SetInt(StoredKeys.End(Mode.hard, 2), 1);
        Prefs.SetInt(StoredKeys.End(Mode.easy, 6), 1);
        Prefs.SetInt(StoredKeys.End(Mode.hard, 6), 1);
        Prefs.SetInt(StoredKeys.End(Mode.sandbox, 4), 1);
        StartMenu();
        // Ending 0 is not stored as reached, so its text serves as the sample of an unreached line
        // to compare ending 4 with.
        var unreached = Menu.progressText[0].Text;

        Click(Names.Play);
        Click(Names.ProgressTab);

        Assert.True(Shown(Menu.playProgressWindow));
        Assert.Equal("Revenge (gun)", Menu.progressText[2].Text);
        Assert.Equal("Escape through ventilation", Menu.progressText[6].Text);
        Assert.Equal(unreached, Menu.progressText[4].Text);
        Assert.Equal("Easy/Hard", Menu.easyHardChecks!.Text);
        for (var ending = 0; ending < 7; ending++)
        {
            // The marks are found by position: child n belongs to ending n, so reordering the
            // children breaks the link between mark and ending.
            Assert.Equal(ending == 6, Shown(Menu.easyProgress!.Transform.GetChild(ending).GameObject));
            Assert.Equal(ending is 2 or 6, Shown(Menu.hardProgress!.Transform.GetChild(ending).GameObject));
        }
    }

    /// <summary>
    /// With 0 stored the target stays at -1 after the start. That differs from switching the toggle
    /// off by hand, which sets 30.
    /// </summary>
    [Theory]
    [InlineData(1, 60, true)]
    [InlineData(0, -1, false)]
    public void StoredFrameRateOption_IsAppliedAtStart_OnlyWhenOn(int stored, int target, bool toggleOn)
    {
        Prefs.SetInt(StoredKeys.GameFirstInit, 1);
        Prefs.SetInt(StoredKeys.FpsUnlock, stored);

        StartMenu();

        Assert.Equal(target, DeviceServices.TargetFrameRate);
        Assert.Equal(toggleOn, Menu.unlockFpsTogle!.IsOn);
    }

    [Fact]
    public void FrameRateToggle_SwitchesBetween60And30_AndRemembersIt()
    {
        StartMenu();
        Click(Names.Settings);

        // Nothing is stored yet, so the option starts off: the first click turns it on and the
        // second turns it off.
        Click(Names.Fps);
        Assert.Equal(60, DeviceServices.TargetFrameRate);
        Assert.Equal(1, Prefs.GetInt(StoredKeys.FpsUnlock));
        Click(Names.Fps);
        Assert.Equal(30, DeviceServices.TargetFrameRate);
        Assert.Equal(0, Prefs.GetInt(StoredKeys.FpsUnlock));
    }

    [Fact]
    public void Escape_GoesBackToTheMainWindow_ThenAsksToQuit_ThenAnswersNo_AndYesQuits()
    {
        StartMenu();
        Click(Names.Settings);

        Press(Key.Escape);
        Assert.True(Shown(Menu.mainmenuWindow));
        Assert.False(Shown(Menu.settingsWindow));

        Press(Key.Escape);
        Assert.True(Shown(Menu.exitWindow));
        Assert.False(Shown(Menu.mainmenuWindow));
        // Escape on the question is its "No".
        Press(Key.Escape);
        Assert.False(Shown(Menu.exitWindow));
        Assert.True(Shown(Menu.mainmenuWindow));
        Assert.False(DeviceServices.QuitRequested);

        Click(Names.Exit);
        Click(Names.ExitYes);
        Assert.True(DeviceServices.QuitRequested);
    }

    // As their back buttons do: the language and developers windows are reached from the settings.
    [Theory]
    [InlineData(Names.Language)]
    [InlineData(Names.About)]
    public void Escape_FromAWindowOpenedInTheSettings_GoesBackToTheSettings(string button)
    {
        StartMenu();
        Click(Names.Settings);
        Click(button);

        Press(Key.Escape);

        Assert.True(Shown(Menu.settingsWindow));
        Assert.False(Shown(Menu.languageWindow));
        Assert.False(Shown(Menu.aboutWindow));
        Assert.False(Shown(Menu.mainmenuWindow));
    }

    [Fact]
    public void TheLanguageWindow_OpensWithTheRingOnTheLanguageInUse()
    {
        StartMenu();
        // Changed after the menu has started, so the ring must be placed from the language in use
        // when the window opens, not from the one found at the start.
        Translations.SetLanguage(6);
        // By the keys alone: Settings, then its first button, Language.
        Press(Key.Down);
        // The first Enter opens the settings and the second presses whatever has the focus there.
        // No arrow key comes between them, so the settings must open with the focus on Language.
        Press(Key.Enter);
        Press(Key.Enter);
        Assert.True(Shown(Menu.languageWindow));

        Assert.Equal(Names.LanguageChoice(6), UiSystem.Instance.Focused!.GameObject.Name);
    }

    /// <summary>
    /// The language window did not come from the settings here, so Escape must not lead there,
    /// unlike in the test that opens it by its button.
    /// </summary>
    [Fact]
    public void Escape_FromTheLanguageWindowOfAFirstRun_ShowsTheMainWindowAlone()
    {
        StartMenu(SystemLanguage.German);

        Press(Key.Escape);

        Assert.True(Shown(Menu.mainmenuWindow));
        Assert.False(Shown(Menu.languageWindow));
        Assert.False(Shown(Menu.settingsWindow));
    }

    [Fact]
    public void ThePrivacyText_OpensInAWindowBackToWhereItCameFrom_AndTheOtherLinksOpenTheirHttpsAddresses()
    {
        StartMenu();
        Click(Names.Settings);
        Click(Names.Privacy);
        Assert.True(Shown(Menu.privacyWindow));
        Assert.False(Shown(Menu.settingsWindow));
        Assert.StartsWith("Hush collects nothing.", GameObject.Find("PrivacyText")!.GetComponent<Label>()!.Text, StringComparison.Ordinal);
        // Both ways back are covered: the button returns to the settings, and later Escape returns
        // to the developers window, from which the text was opened the second time.
        Click(Names.PrivacyBack);
        Assert.True(Shown(Menu.settingsWindow));

        Click(Names.About);
        Click(Names.PrivacyLink);
        Assert.True(Shown(Menu.privacyWindow));
        Press(Key.Escape);
        Assert.True(Shown(Menu.aboutWindow));
        Assert.False(Shown(Menu.privacyWindow));
        Click(Names.StoreLink);
        Click(Names.CommunityLink);

        // Two addresses in click order also prove that neither opening of the privacy text went to
        // the browser.
        Assert.Equal(
            [CanvasMenu.StorePageAddress, CanvasMenu.CommunityPageAddress],
            Platform.OpenedAddresses.Select(a => a.OriginalString));
        Assert.All(Platform.OpenedAddresses, a => Assert.Equal("https", a.Scheme));
    }

    [Fact]
    public void ALinkThatOpensNothing_SaysSoInThePlayersLanguage_ForAMoment()
    {
        Platform.NoBrowser = true;
        StartMenu(SystemLanguage.Korean);
        Click(Names.Settings);
        Click(Names.About);
        var notice = Menu.linkFailedNotice!;
        Assert.False(Shown(notice));

        Click(Names.StoreLink);
        Assert.True(Shown(notice));
        Assert.Equal(OptionTexts.Get(7, OptionTexts.LinkFailed), notice.GetComponent<Label>()!.Text);
        // The notice time is turned into frames at 60 a second, with five more to spare so that
        // rounding cannot leave it showing on the last one.
        Frames((int)(CanvasMenu.LinkNoticeSeconds * 60f) + 5);
        Assert.False(Shown(notice));

        // A link that opens says nothing.
        Platform.NoBrowser = false;
        Click(Names.CommunityLink);
        Assert.False(Shown(notice));
        // The failed link is not recorded, so the single address is the community page.
        Assert.Single(Platform.OpenedAddresses);
    }

    // However the advert goes, the start button leads into the house, and never sooner than half a second on.
    [Theory]
    [InlineData(AdFault.NoFill)]
    [InlineData(AdFault.ShowFails)]
    [InlineData(AdFault.ClosesEarly)]
    public void StartButton_ShowsLoadingThenTheHouse_WhateverTheAdvertDoes(AdFault fault)
    {
        // The fault is a static default and must be set before StartMenu, so that it is in place
        // when the menu's advertising service is made.
        SimulatedAdService.defaultFault = fault;
        StartMenu();
        Click(Names.Play);
        Frames(60);

        Click(Names.Start);
        Assert.True(Shown(Menu.loadingWindow));
        // Twenty frames are about a third of a second, inside the half second during which the
        // menu must still be the active scene.
        Frames(20);
        Assert.Equal(SceneIndex.Menu, SceneManager.ActiveSceneIndex);
        // The wait is capped at 300 frames, about five seconds, so a start that never leaves the
        // menu fails the next check instead of hanging the run.
        for (var i = 0; i < 300 && SceneManager.ActiveSceneIndex == SceneIndex.Menu; i++)
            Frames(1);

        Assert.Equal(SceneIndex.Game, SceneManager.ActiveSceneIndex);
        // The house opens under its story, whose Skip starts the clock: no advert may have left it stopped.
        Frames(2);
        Click(HudNames.Skip);
        Assert.Equal(1f, Hush.Engine.Core.Time.TimeScale);
    }

    [Fact]
    public void TabMarker_SlidesUnderTheTabJustPressed()
    {
        StartMenu();
        Click(Names.Play);
        var marker = Menu.backSelector!.GetComponent<UiRect>()!;

        Click(Names.ProgressTab);
        // Copied before the next click, because that click moves the marker away again.
        var underProgress = marker.AnchoredPosition.X;
        Click(Names.WeaponTab);

        Assert.Equal(GameObjectX(Names.ProgressTab), underProgress);
        Assert.Equal(GameObjectX(Names.WeaponTab), marker.AnchoredPosition.X);
        Assert.True(Shown(Menu.playBossWindow));
        Assert.False(Shown(Menu.playProgressWindow));
    }

    private static float GameObjectX(string name) => GameObject.Find(name)!.GetComponent<UiRect>()!.AnchoredPosition.X;
}
