using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Device;
using Hush.Engine.Input;
using Hush.Engine.Storage;
using Hush.Engine.Ui;
using Hush.Game.Advertising;
using Hush.Game.Endings;
using Hush.Game.I18n;
using Hush.Game.Setup;

namespace Hush.Game.Ui;

/// <summary>
/// The main menu: the first-run and later-run set-up, the choice of play mode and weapon, the progress page,
/// language, settings, about and exit windows, and the start of a game.
/// </summary>
public sealed class CanvasMenu : Component
{
    /// <summary>The privacy-policy document.</summary>
    public const string PrivacyPolicyAddress = "https://hush-game.example.org/privacy-policy";

    /// <summary>The game's page in the store, where players rate it.</summary>
    public const string StorePageAddress = "https://hush-game.example.org/store";

    /// <summary>The makers' community page on VK.</summary>
    public const string CommunityPageAddress = "https://hush-game.example.org/community";

    private const int GameScene = 1;
    private const float LoadDelay = 0.5f;
    private const int FpsUnlocked = 60;
    private const int FpsDefault = 30;

    public GameObject? mainmenuWindow;
    public GameObject? playmodeWindow;
    public GameObject? settingsWindow;
    public GameObject? aboutWindow;
    public GameObject? languageWindow;

    /// <summary>The language window's choices by language index; the ring starts on the language in use.</summary>
    public Hush.Engine.Ui.Button[] languageChoices = [];
    public GameObject? loadingWindow;
    public GameObject? exitWindow;

    public GameObject? playBossWindow;
    public GameObject? playDifficultWindow;
    public GameObject? playProgressWindow;
    public GameObject? backSelector;

    public GameObject[] difficultyWindow = new GameObject[3];
    public GameObject[] weaponsWindow = new GameObject[3];

    public Button? playButton;
    public Toggle? unlockFpsTogle;

    public AudioClip? buttonPress_Clip;
    public AudioClip? startButton_Clip;

    public Font? englishFont;
    public Font? russianFont;
    public Font? koreanFont;
    public Font? hindiFont;

    /// <summary>Chinese has its own font: the Russian one holds no Chinese characters.</summary>
    public Font? chineseFont;

    public Label? versionText;
    public Label? playText;
    public Label? settingsText;
    public Label? exitText;
    public Label? startText;
    public Label? sandboxText;
    public Label? easyText;
    public Label? hardText;
    public Label? sandboxDescriptionText;
    public Label? easyDescriptionText;
    public Label? hardDescriptionText;
    public Label? playmodeText;
    public Label? difficultyText;
    public Label? loadingText;
    public Label? arsenalBossText;
    public Label? weaponAxeText;
    public Label? weaponAxeDescriptionText;
    public Label? weaponAxeBonusText;
    public Label? weaponMacheteText;
    public Label? weaponMacheteDescriptionText;
    public Label? weaponMacheteBonusText;
    public Label? weaponSledgeHammerText;
    public Label? weaponSledgeHammerDescriptionText;
    public Label? weaponSledgeHammerBonusText;
    public Label? progressTitleText;
    public Label[] progressText = new Label[7];
    public Label? settingsTitleText;
    public Label? langugeSettingsText;
    public Label? privacySettingsText;
    public Label? langugeTitleText;
    public Label? aboutText;
    public Label? aboutTitleText;
    public Label? easyHardChecks;
    public Label? askExitText;
    public Label? noExitText;
    public Label? yesExitText;

    /// <summary>The labels of the desktop's own entries (the key card, the second settings page, the link names, the privacy text).</summary>
    public readonly Options.OptionLabels optionTexts = new();

    /// <summary>The window of the game's own privacy text, shown in place of the window it was opened from.</summary>
    public GameObject? privacyWindow;

    /// <summary>The developers' window's line saying a link could not be opened, hidden until one fails.</summary>
    public GameObject? linkFailedNotice;

    /// <summary>Real seconds the line stays.</summary>
    public const float LinkNoticeSeconds = 4f;

    private float _linkNoticeLeft;

    // The language window is the first run's question, not a choice made from the settings.
    private bool _languageAsked;

    /// <summary>The privacy window's heading and the privacy link's name in the developers' window.</summary>
    public Label? privacyTitleText;

    /// <summary>The name under the developers' window's privacy link.</summary>
    public Label? privacyLinkText;

    private GameObject? _privacyFrom;

    public GameObject? easyProgress;
    public GameObject? hardProgress;

    /// <summary>The source of every button sound: the first child of the menu music object.</summary>
    public AudioSource? buttonsSounds;

    /// <summary>The font of the current language.</summary>
    public Font? currentFont;

    /// <summary>The menu keys of the names of endings 0 to 6.</summary>
    public readonly int[] endingsKeys = [25, 26, 27, 28, 29, 30, 37];

    private Ads? _ads;

    protected override void Start()
    {
        var music = FindObjectOfType<MenuMusic>()!;
        music.PlayMenuMusic();
        buttonsSounds = music.Transform.GetChild(0).GameObject.GetComponent<AudioSource>();
        _ads = FindObjectOfType<Ads>();
        Translations.Init();
        if (PlayerPrefs.GetInt(StoredKeys.GameFirstInit) != 0)
            GameInit();
        else
            GameFirstInit();
        if (PlayerPrefs.GetInt(StoredKeys.FpsUnlock) == 1)
        {
            ToogleUnlock60Fps(true);
            unlockFpsTogle!.SetIsOnWithoutNotify(true);
        }
        AudioListener.Volume = PlayerPrefs.GetFloat(StoredKeys.Volume);
        Options.GameSettings.Load();
    }

    protected override void Update()
    {
        if (_linkNoticeLeft > 0f)
        {
            _linkNoticeLeft -= Time.UnscaledDeltaTime;
            if (_linkNoticeLeft <= 0f)
                HideLinkNotice();
        }
        // An advert and the loading window keep Escape: the advert's close takes it, and the house is on its way.
        if (!GameInput.GetActionDown(InputActions.Cancel) || Options.SettingsPage.AnyOpen || Ads.paused || loadingWindow!.ActiveSelf)
            return;
        if (privacyWindow is not null && privacyWindow.ActiveSelf)
        {
            ClosePrivacyWindow();
            return;
        }
        // Escape on the question is its "No": a second Escape backs out instead of trapping the player in it.
        if (exitWindow!.ActiveSelf)
        {
            ButtonExitNo();
            return;
        }
        if (mainmenuWindow!.ActiveSelf)
        {
            ExitButtonCallback();
            return;
        }
        // The windows opened from the settings go back to them, as their own back buttons do; the language asked
        // for on a first run was never chosen from there, and backs out to the main window.
        if (aboutWindow is not null && aboutWindow.ActiveSelf)
        {
            CloseAboutWindow();
            return;
        }
        if (languageWindow!.ActiveSelf && !_languageAsked)
        {
            ButtonCloseLanguageWindow();
            return;
        }
        OpenMainmenuWindow();
        languageWindow!.SetActive(false);
    }

    private void GameFirstInit()
    {
        if (!Translations.DetectSystemLanguage())
        {
            OpenSettingsWindow();
            ButtonOpenLanguageWindow();
            _languageAsked = true;
        }
        PlayerPrefs.SetInt(StoredKeys.GameFirstInit, 1);
        PlayerPrefs.SetInt(StoredKeys.SelectedDifficulty, 1);
        PlayerPrefs.SetFloat(StoredKeys.Volume, 1f);
        GameMode.mode = Mode.easy;
        TranslateCanvasMenu();
        UpdateDifficultyWindow((int)GameMode.mode);
        UpdateWeaponWindow(0);
    }

    private void GameInit()
    {
        Translations.SetLanguage(PlayerPrefs.GetInt(StoredKeys.Language));
        var weapon = InRange(StoredKeys.SelectedWeapon, 0);
        var difficulty = InRange(StoredKeys.SelectedDifficulty, (int)Mode.easy);
        BossWeapon.SetId(weapon);
        GameMode.mode = (Mode)difficulty;
        TranslateCanvasMenu();
        UpdateDifficultyWindow(difficulty);
        UpdateWeaponWindow(weapon);
    }

    // The menu only ever stores 0..2; a damaged preferences file must not give the house a weapon or a mode
    // that does not exist, so such a value falls back to the first run's choice.
    private static int InRange(string key, int fallback)
    {
        var value = PlayerPrefs.GetInt(key);
        if (value is >= 0 and <= 2)
            return value;
        Log.Warning($"Stored {key} {value} does not exist; using {fallback}.");
        return fallback;
    }

    /// <summary>Hides the main window and shows the play-mode window.</summary>
    public void OpenPlaymodeWindow()
    {
        Click();
        mainmenuWindow!.SetActive(false);
        playmodeWindow!.SetActive(true);
    }

    /// <summary>Hides the main window and shows the settings window.</summary>
    public void OpenSettingsWindow()
    {
        Click();
        mainmenuWindow!.SetActive(false);
        settingsWindow!.SetActive(true);
    }

    /// <summary>Shows the about window over hidden settings.</summary>
    public void OpenAboutWindow()
    {
        Click();
        aboutWindow!.SetActive(true);
        settingsWindow!.SetActive(false);
    }

    /// <summary>Back from the about window to the settings.</summary>
    public void CloseAboutWindow()
    {
        Click();
        HideLinkNotice();
        settingsWindow!.SetActive(true);
        aboutWindow!.SetActive(false);
    }

    /// <summary>Shows the language window in place of the settings.</summary>
    public void ButtonOpenLanguageWindow()
    {
        Click();
        _languageAsked = false;
        for (var i = 0; i < languageChoices.Length; i++)
            languageChoices[i].FocusFirst = i == Translations.currentLanguage;
        settingsWindow!.SetActive(false);
        languageWindow!.SetActive(true);
    }

    /// <summary>Back from the language window to the settings, silently.</summary>
    public void ButtonCloseLanguageWindow()
    {
        _languageAsked = false;
        settingsWindow!.SetActive(true);
        languageWindow!.SetActive(false);
    }

    /// <summary>Makes <paramref name="language"/> current, re-labels the menu and lands on the main window.</summary>
    public void ButtonSelectLanguage(int language)
    {
        Click();
        Translations.SetLanguage(language);
        TranslateCanvasMenu();
        ButtonCloseLanguageWindow();
        OpenMainmenuWindow();
    }

    /// <summary>Shows the main window and hides the play-mode, about and settings windows.</summary>
    public void OpenMainmenuWindow()
    {
        Click();
        mainmenuWindow!.SetActive(true);
        playmodeWindow!.SetActive(false);
        aboutWindow!.SetActive(false);
        settingsWindow!.SetActive(false);
        privacyWindow?.SetActive(false);
    }

    /// <summary>The weapon tab.</summary>
    public void OpenBossPlayWindow() => OpenPlayTab(playBossWindow!);

    /// <summary>The difficulty tab.</summary>
    public void OpenDifficultyPlayWindow() => OpenPlayTab(playDifficultWindow!);

    /// <summary>The progress tab.</summary>
    public void OpenProgressPlayWindow() => OpenPlayTab(playProgressWindow!);

    /// <summary>The easier mode, down to the ghost mode.</summary>
    public void DifficultyLeftButton()
    {
        Click();
        if (GameMode.mode > Mode.sandbox)
        {
            GameMode.mode--;
            UpdateDifficultyWindow((int)GameMode.mode);
        }
    }

    /// <summary>The harder mode, up to hard.</summary>
    public void DifficultyRightButton()
    {
        Click();
        if (GameMode.mode <= Mode.easy)
        {
            GameMode.mode++;
            UpdateDifficultyWindow((int)GameMode.mode);
        }
    }

    /// <summary>The previous weapon, down to the axe.</summary>
    public void WeaponLeftButton()
    {
        Click();
        if (BossWeapon.id > 0)
        {
            BossWeapon.DeclineId();
            UpdateWeaponWindow(BossWeapon.id);
        }
    }

    /// <summary>The next weapon, up to the sledgehammer.</summary>
    public void WeaponRightButton()
    {
        Click();
        if (BossWeapon.id <= 1)
        {
            BossWeapon.IncreaseId();
            UpdateWeaponWindow(BossWeapon.id);
        }
    }

    /// <summary>Stores the mode and shows only its panel.</summary>
    public void UpdateDifficultyWindow(int difficulty)
    {
        PlayerPrefs.SetInt(StoredKeys.SelectedDifficulty, difficulty);
        for (var i = 0; i < difficultyWindow.Length; i++)
            difficultyWindow[i].SetActive(i == difficulty);
    }

    /// <summary>Stores the weapon and shows only its panel.</summary>
    public void UpdateWeaponWindow(int weaponId)
    {
        PlayerPrefs.SetInt(StoredKeys.SelectedWeapon, weaponId);
        for (var i = 0; i < weaponsWindow.Length; i++)
            weaponsWindow[i].SetActive(i == weaponId);
    }

    /// <summary>60 frames a second when on, 30 when off; remembered.</summary>
    public void ToogleUnlock60Fps(bool value)
    {
        Click();
        DeviceServices.SetTargetFrameRate(value ? FpsUnlocked : FpsDefault);
        PlayerPrefs.SetInt(StoredKeys.FpsUnlock, value ? 1 : 0);
    }

    /// <summary>The start button: an interstitial, the loading window, and the house half a second of game time later.</summary>
    public void PlayButtonCallback()
    {
        buttonsSounds!.PlayOneShot(startButton_Clip);
        if (_ads != null)
            _ads.ShowInterstitial();
        loadingWindow!.SetActive(true);
        Invoke(nameof(LoadSceneDelay), LoadDelay);
    }

    /// <summary>Loads the house.</summary>
    public void LoadSceneDelay() => SceneManager.LoadScene(GameScene);

    /// <summary>Asks whether to quit.</summary>
    public void ExitButtonCallback()
    {
        mainmenuWindow!.SetActive(false);
        exitWindow!.SetActive(true);
    }

    /// <summary>Quits.</summary>
    public void ButtonExitYes() => DeviceServices.Quit();

    /// <summary>Back to the main window from the exit question.</summary>
    public void ButtonExitNo()
    {
        mainmenuWindow!.SetActive(true);
        exitWindow!.SetActive(false);
    }

    /// <summary>
    /// Shows the game's own privacy text in place of the settings or the developers' window. The game collects
    /// nothing and its adverts are simulated, so there is no outside document to send the player to.
    /// </summary>
    public void Button_Click_Privacy()
    {
        if (privacyWindow is null)
        {
            DeviceServices.OpenUrl(PrivacyPolicyAddress);
            return;
        }
        _privacyFrom = aboutWindow!.ActiveSelf ? aboutWindow : settingsWindow;
        _privacyFrom!.SetActive(false);
        privacyWindow.SetActive(true);
    }

    /// <summary>Back from the privacy text to the window it was opened from.</summary>
    public void ClosePrivacyWindow()
    {
        if (privacyWindow is null || !privacyWindow.ActiveSelf)
            return;
        privacyWindow.SetActive(false);
        (_privacyFrom ?? settingsWindow)!.SetActive(true);
    }

    /// <summary>Opens the game's store page.</summary>
    public void Button_Click_Like() => OpenLink(StorePageAddress);

    /// <summary>Opens the makers' community page.</summary>
    public void Button_Click_Vk() => OpenLink(CommunityPageAddress);

    // A link that opens nothing says so for a moment, rather than leaving the press unanswered.
    private void OpenLink(string address)
    {
        if (DeviceServices.OpenUrl(address) || linkFailedNotice is null)
            return;
        linkFailedNotice.SetActive(true);
        _linkNoticeLeft = LinkNoticeSeconds;
    }

    private void HideLinkNotice()
    {
        _linkNoticeLeft = 0f;
        linkFailedNotice?.SetActive(false);
    }

    /// <summary>Plays <paramref name="audioClip"/> once on the button source.</summary>
    public void PlaySound(AudioClip? audioClip) => buttonsSounds!.PlayOneShot(audioClip);

    /// <summary>Writes every menu text in the current language and its font, and shows the endings reached.</summary>
    public void TranslateCanvasMenu()
    {
        versionText!.Text = DeviceServices.Version;
        currentFont = Translations.GetLanguage() switch
        {
            0 => englishFont,
            7 => koreanFont,
            Translations.Hindi => hindiFont,
            2 => chineseFont,
            _ => russianFont,
        };
        Set(playText, 0);
        Set(settingsText, 1);
        Set(settingsTitleText, 1);
        Set(exitText, 2);
        Set(startText, 3);
        Set(sandboxText, 4);
        Set(easyText, 5);
        Set(hardText, 6);
        Set(sandboxDescriptionText, 7);
        Set(easyDescriptionText, 8);
        Set(hardDescriptionText, 9);
        Set(playmodeText, 10);
        Set(difficultyText, 11);
        Set(loadingText, 12);
        Set(arsenalBossText, 13);
        Set(weaponAxeText, 14);
        Set(weaponAxeDescriptionText, 15);
        weaponAxeBonusText!.Text = "";
        weaponAxeBonusText.Font = currentFont;
        Set(privacySettingsText, 16);
        Set(weaponMacheteText, 17);
        Set(weaponMacheteDescriptionText, 18);
        Set(weaponMacheteBonusText, 19);
        Set(weaponSledgeHammerText, 20);
        Set(weaponSledgeHammerDescriptionText, 21);
        Set(weaponSledgeHammerBonusText, 22);
        Set(progressTitleText, 24);
        easyHardChecks!.Text = Translations.GetCanvasMenuKey(5) + "/" + Translations.GetCanvasMenuKey(6);
        easyHardChecks.Font = currentFont;
        Set(langugeSettingsText, 31);
        Set(langugeTitleText, 31);
        Set(aboutText, 32);
        Set(aboutTitleText, 32);
        Set(askExitText, 34);
        Set(noExitText, 35);
        Set(yesExitText, 36);
        Set(privacyTitleText, 16);
        Set(privacyLinkText, 16);
        optionTexts.Apply();
        ShowProgress();
    }

    // Every label takes the language's font, the ending names and the privacy label included: each font holds
    // only the characters of its own languages, so a label left in another font would show empty boxes.
    private void Set(Label? label, int key)
    {
        label!.Text = Translations.GetCanvasMenuKey(key);
        label.Font = currentFont;
    }

    private void ShowProgress()
    {
        for (var i = 0; i < progressText.Length; i++)
        {
            var e = PlayerPrefs.GetInt(StoredKeys.End(Mode.easy, i));
            var h = PlayerPrefs.GetInt(StoredKeys.End(Mode.hard, i));
            progressText[i].Font = currentFont;
            if (e + h >= 1)
                progressText[i].Text = Translations.GetCanvasMenuKey(endingsKeys[i]);
            // Marks are only ever switched on; a fresh scene starts with all of them off.
            if (e == 1)
                easyProgress!.Transform.GetChild(i).GameObject.SetActive(true);
            if (h == 1)
                hardProgress!.Transform.GetChild(i).GameObject.SetActive(true);
        }
    }

    private void OpenPlayTab(GameObject page)
    {
        Click();
        // The marker slides under the tab just pressed; opened from code, with no tab pressed, it stays put.
        if (UiSystem.Instance.CurrentSelectedGameObject is { } tab && backSelector!.GetComponent<UiRect>() is { } marker
            && tab.GetComponent<UiRect>() is { } tabRect)
        {
            marker.AnchoredPosition = new System.Numerics.Vector2(tabRect.AnchoredPosition.X, marker.AnchoredPosition.Y);
        }
        playBossWindow!.SetActive(page == playBossWindow);
        playDifficultWindow!.SetActive(page == playDifficultWindow);
        playProgressWindow!.SetActive(page == playProgressWindow);
    }

    private void Click() => buttonsSounds!.PlayOneShot(buttonPress_Clip);
}
