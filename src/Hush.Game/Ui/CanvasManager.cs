using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Storage;
using Hush.Engine.Ui;
using Hush.Game.Advertising;
using Hush.Game.Endings;
using Hush.Game.I18n;
using Hush.Game.Input;
using Hush.Game.Maniac;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Game.World;

namespace Hush.Game.Ui;

/// <summary>
/// The game's HUD: the action buttons and captions that follow the player's focus, the require message, coins and
/// the police countdown, the pause window with the settings, the tutorial, the companion's dialogue box, the blood
/// overlay, the safe window switch, the death window with its resurrection, the return to the menu, and endings.
/// </summary>
public sealed class CanvasManager : Component
{
    /// <summary>Seconds between the menu button and the menu scene.</summary>
    private const float MenuDelay = 0.5f;

    /// <summary>The police countdown's length, and the longest number it can show.</summary>
    private const int PoliceSeconds = 300;

    public Player? player;
    public GameObject interactButton = null!;
    public GameObject dropButton = null!;
    public Label tooltip = null!;
    public Label underTooltip = null!;
    public GameObject? safeBoxWindow;
    public GameObject? gameUi;
    public Label policeTimerText = null!;
    public float policeTimer = PoliceSeconds;
    public bool policeCalled;
    public GameObject gameSettingsWindow = null!;
    public GameObject shotGunButton = null!;
    public GameObject trapActivateButton = null!;
    public Label requireItemMessage = null!;
    public Animator? requireItemMessageAnimator;
    public Label coinsCount = null!;
    public GameObject? bloodBackground;
    public GameObject tutorialWindow = null!;
    public Cutscenes? cutscenes;
    public GameObject? cutsceneUI;
    public Label? cutsceneTitle;
    public Label? cutsceneMode;
    public Animator? cutsceneAnim;
    public AudioManager? audioManager;

    /// <summary>The menu key of each ending's name, by ending id.</summary>
    public readonly int[] endTranslateKeys = { 25, 26, 27, 28, 29, 30, 37 };

    /// <summary>The menu key of each play mode's name, by mode.</summary>
    public readonly int[] modeTranslateKeys = { 4, 5, 6 };
    public Slider sensitivitySlider = null!;
    public Slider volumeSlider = null!;
    public AudioSource? introAudio;
    public bool goMenu;
    public GameObject dialogueWindow = null!;
    public Label dialogueText = null!;
    public GameObject DeadAdsWindow = null!;
    public Label continueButton = null!;
    public Label mainMenuButton = null!;
    public Label skipTutorialText = null!;
    public Label tutorialDescriptionText = null!;
    public Label winText = null!;
    public Label winMenuButtonText = null!;
    public Label pauseText = null!;
    public Label volumeText = null!;
    public Label sensitivityText = null!;
    public Label watchAdsResurrectText = null!;
    public Label rejectRessurect = null!;
    public Label acceptRessurect = null!;
    public Label? safeboxHint;
    public Font? russianFont;
    public Font? engloshFont;
    public Font? koreanFont;
    public Font? hindiFont;

    /// <summary>Chinese has a font of its own: the Russian one has no Chinese glyphs.</summary>
    public Font? chineseFont;

    public Font? currentFont;

    /// <summary>The button that opens the hint window (the hard mode has none).</summary>
    public GameObject? hintButton;

    /// <summary>The pause window's switch for looking with the captured mouse once play resumes.</summary>
    public Toggle? mouseLookToggle;

    private readonly string[] _secondsText = new string[PoliceSeconds + 1];
    private int _ending = -1;
    private bool _lookedCapturedBeforeDeath;
    private int _shownSeconds = -1;
    private Animator? _animator;
    private Ads? _ads;
    private Help? _help;
    private TelephoneUi? _telephone;

    protected override void Start()
    {
        TranslateCanvasGame();
        FindObjectOfType<MenuMusic>()?.FadeMusic();
        player = FindObjectOfType<Player>();
        _ads = FindObjectOfType<Ads>();
        _animator = GetComponent<Animator>();
        cutscenes ??= FindObjectOfType<Cutscenes>();
        audioManager ??= FindObjectOfType<AudioManager>();
        // The intro broadcast's voice, for as long as the broadcast lasts (its object goes when it ends).
        introAudio ??= cutscenes?.tvAudio;
        ShowInteractButton(false);
        ShowDropButton(false);
        HideTitle();
        LoadSettingsData();
        for (var s = 0; s <= PoliceSeconds; s++)
            _secondsText[s] = s.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        if (policeCalled)
        {
            policeTimer -= Time.DeltaTime;
            ShowPoliceSeconds();
            if (policeTimer <= 0f)
            {
                policeCalled = false;
                PlayCutScene(EndingIds.Police);
            }
        }
        if (GameInput.GetActionDown(Options.GameActions.Pause) || GameInput.GetActionDown(InputActions.Cancel))
            BackKey();
    }

    // Escape (or the pad's Start and back buttons) closes the window on top, and pauses play when none is up. A
    // settings page over the pause window takes the key for itself.
    private void BackKey()
    {
        if (Options.SettingsPage.AnyOpen)
            return;
        if (tutorialWindow.ActiveSelf)
        {
            ButtonSkipTutorialWindow();
            return;
        }
        if (gameSettingsWindow.ActiveSelf)
        {
            CloseGameSettingsWindow();
            return;
        }
        _help ??= FindObjectOfType<Help>(includeInactive: true);
        if (_help != null && _help.GameObject.ActiveSelf)
        {
            _help.Button_Click_CloseWindow();
            return;
        }
        if (RunningWindowUp())
        {
            CloseRunningWindows();
            return;
        }
        // The back button alone does not pause: on the pad it is the one that goes back out of windows.
        if (GameInput.GetActionDown(Options.GameActions.Pause))
            OpenGameSettingsWindow();
    }

    private bool RunningWindowUp()
    {
        _telephone ??= FindObjectOfType<TelephoneUi>(includeInactive: true);
        return (_telephone != null && _telephone.phoneWindow != null && _telephone.phoneWindow.ActiveSelf)
            || (safeBoxWindow != null && safeBoxWindow.ActiveSelf);
    }

    protected override void OnApplicationFocus(bool hasFocus) => OpenGameSettingsWindow();

    protected override void OnApplicationPause(bool paused) => OpenGameSettingsWindow();

    /// <summary>Shows or hides the interact button.</summary>
    public void ShowInteractButton(bool show) => interactButton.SetActive(show);

    /// <summary>Shows or hides the drop button; always hides the set-trap button.</summary>
    public void ShowDropButton(bool show)
    {
        dropButton.SetActive(show);
        trapActivateButton.SetActive(false);
    }

    /// <summary>Shows or hides the shoot button.</summary>
    public void ShowShotGunButton(bool value) => shotGunButton.SetActive(value);

    /// <summary>Shows or hides the set-trap button.</summary>
    public void ShowActivateTrapButton(bool value) => trapActivateButton.SetActive(value);

    /// <summary>The interact button: acts on what the player looks at.</summary>
    public void InterctButtonClick() => player?.Interact();

    /// <summary>The drop button.</summary>
    public void DropButtonClick() => player?.DropItem();

    /// <summary>The shoot button.</summary>
    public void ShotGunClick() => player?.Shot();

    /// <summary>The set-trap button.</summary>
    public void TrapButtonClick() => player?.ActivateTrap();

    /// <summary>The first caption line.</summary>
    public void ShowTitle(string value) => tooltip.Text = value;

    /// <summary>The second caption line.</summary>
    public void ShowUnerTitle(string value) => underTooltip.Text = value;

    /// <summary>Clears both caption lines.</summary>
    public void HideTitle()
    {
        tooltip.Text = "";
        underTooltip.Text = "";
    }

    /// <summary>"Require : " and the caption of the missing part, with the message's show animation.</summary>
    public void ShowRequireItemWindow(int itemId)
    {
        requireItemMessage.Text = Translations.GetCanvasGameKey(12) + Translations.GetInteractiveTitle(itemId);
        requireItemMessageAnimator?.SetTrigger("show");
    }

    /// <summary>The coin count.</summary>
    public void UpdateCoinsCount(int value) => coinsCount.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Starts or stops the police countdown and shows or hides its label; stopping keeps the time left.</summary>
    public void ShowPoliceTimer(bool value)
    {
        policeCalled = value;
        policeTimerText.GameObject.SetActive(value);
        if (value)
            ShowPoliceSeconds();
    }

    /// <summary>Shows the safe window and hides the play controls, or the reverse.</summary>
    public void ShowSafeBoxUi(bool value)
    {
        safeBoxWindow?.SetActive(value);
        gameUi?.SetActive(!value);
    }

    /// <summary>Shows or hides the companion's dialogue box.</summary>
    public void ShowDialogueWindow(bool value) => dialogueWindow.SetActive(value);

    /// <summary>The text in the dialogue box.</summary>
    public void DialogueText(string dialogue) => dialogueText.Text = dialogue;

    /// <summary>Shows or hides the full-screen blood overlay.</summary>
    public void ShowBloodBackground(bool value) => bloodBackground?.SetActive(value);

    /// <summary>The dark edge fill of the head scare.</summary>
    public void BackFillAnimation(bool value) => _animator?.SetBool("back", value);

    /// <summary>Fires the interface's slide-show animation.</summary>
    public void SlideShowAnimation() => _animator?.SetTrigger("slideShow");

    /// <summary>The tutorial's Skip button: the clock runs and the story window goes.</summary>
    public void ButtonSkipTutorialWindow()
    {
        Time.TimeScale = 1f;
        tutorialWindow.SetActive(false);
        // A desktop player expects the mouse to look as soon as they are in the house (M or the pause window turns it off).
        if (Options.GameSettings.LookWithMouse)
            MouseCapture.Captured = true;
    }

    /// <summary>Opens the pause window, unless the tutorial, the death window or an advert is on screen.</summary>
    public void OpenGameSettingsWindow()
    {
        // Under the death window a pause would sit unseen behind it and start the clock again on its
        // Continue while the player lies dead; the death window already stops the clock.
        if (tutorialWindow.ActiveSelf || Ads.paused || DeadAdsWindow.ActiveSelf)
            return;
        // On the way to the menu a pause would stop the clock that the menu's delay runs on, and hold the house.
        if (goMenu)
            return;
        // The hint window and an ending already hold the screen with the clock their own; a pause over them would
        // bring the play controls back on its Continue while they are still up.
        if (cutsceneUI != null && cutsceneUI.ActiveSelf)
            return;
        _help ??= FindObjectOfType<Help>(includeInactive: true);
        if (_help != null && _help.GameObject.ActiveSelf)
            return;
        // The telephone and the safe leave the clock running; they close, so the pause stands alone.
        CloseRunningWindows();
        Time.TimeScale = 0f;
        gameSettingsWindow.SetActive(true);
        gameUi?.SetActive(false);
        if (introAudio != null)
            introAudio.Pause();
        if (mouseLookToggle is not null)
            mouseLookToggle.SetIsOnWithoutNotify(Options.GameSettings.LookWithMouse || MouseCapture.CapturedThisFrame);
        // The pointer must be free to reach the window's controls.
        MouseCapture.Captured = false;
    }

    /// <summary>The pause window's Continue: play resumes, the settings are kept, and an interstitial may show.</summary>
    public void CloseGameSettingsWindow()
    {
        Time.TimeScale = 1f;
        gameSettingsWindow.SetActive(false);
        gameUi?.SetActive(true);
        SaveSettings();
        if (mouseLookToggle is not null && mouseLookToggle.IsOn)
            MouseCapture.Captured = true;
        if (introAudio != null)
        {
            // Carry on with the broadcast where the pause stopped it, not from its start.
            introAudio.UnPause();
            if (!introAudio.IsPlaying)
                introAudio.Play();
            return;
        }
        _ads?.ShowInterstitial();
    }

    /// <summary>The sensitivity slider.</summary>
    public void SetSensivity(float value) => MobileCamera.sensivity = value;

    /// <summary>The volume slider.</summary>
    public void SetVolume(float value) => AudioListener.Volume = value;

    /// <summary>
    /// Hangs up the telephone and shuts the safe window: the two windows that leave the clock running, so the
    /// killer can reach a player who has one open.
    /// </summary>
    public void CloseRunningWindows()
    {
        _telephone ??= FindObjectOfType<TelephoneUi>(includeInactive: true);
        if (_telephone != null && _telephone.phoneWindow != null && _telephone.phoneWindow.ActiveSelf)
            _telephone.CloseButtonCallback();
        if (safeBoxWindow != null && safeBoxWindow.ActiveSelf)
            ShowSafeBoxUi(false);
    }

    /// <summary>Shows the death window and stops the clock, or the reverse.</summary>
    public void ShowDeadWindow(bool value)
    {
        // The menu is already on its way (the pause window's Menu, pressed while the kill played out): stopping the
        // clock now would hold its delay for ever, and the death window's "Finish the game" would do nothing.
        if (value && goMenu)
            return;
        if (value)
        {
            // Both sit above the death window and would take the taps meant for its buttons, leaving the player
            // dead under a held clock with no way on.
            CloseRunningWindows();
            ClosePauseUnderDeath();
            _lookedCapturedBeforeDeath |= MouseCapture.CapturedThisFrame;
            MouseCapture.Captured = false;
        }
        DeadAdsWindow.SetActive(value);
        Time.TimeScale = value ? 0f : 1f;
    }

    // A pause opened in the same frame as the kill's death window would otherwise stay behind it, and its
    // Continue would start the clock with the player lying dead.
    private void ClosePauseUnderDeath()
    {
        if (!gameSettingsWindow.ActiveSelf)
            return;
        FindObjectOfType<Options.SettingsPage>(includeInactive: true)?.Close();
        gameSettingsWindow.SetActive(false);
        gameUi?.SetActive(true);
        SaveSettings();
        if (mouseLookToggle is not null && mouseLookToggle.IsOn)
            _lookedCapturedBeforeDeath = true;
        introAudio?.UnPause();
    }

    /// <summary>The death window's "Continue [AD ▶]": a rewarded advert pays for the resurrection.</summary>
    public void ButtonRessurect()
    {
        ShowDeadWindow(false);
        if (_ads == null)
        {
            // Without an advertising scheduler no advert can be had, which counts as a refusal.
            ButtonRejectRessurect();
            return;
        }
        _ads.ShowRewardedAd(SuccessRessurect, ButtonRejectRessurect, false);
    }

    /// <summary>The death window's "Finish the game".</summary>
    public void ButtonRejectRessurect() => GoToMainMenu();

    /// <summary>The reward was earned: the player lives again and the killer starts over.</summary>
    public void SuccessRessurect()
    {
        ShowDeadWindow(false);
        player?.RessurectPlayer();
        FindObjectOfType<MoveToPlayer>()?.Restart();
        // The player comes back looking the way they looked before the kill.
        if (_lookedCapturedBeforeDeath)
            MouseCapture.Captured = true;
        _lookedCapturedBeforeDeath = false;
    }

    /// <summary>The ending being played, or -1 before one starts.</summary>
    public int EndingPlayed => _ending;

    /// <summary>Saves the settings and returns to the menu half a second later, once however often it is pressed.</summary>
    public void GoToMainMenu()
    {
        SaveSettings();
        // The delay runs on the game clock, which must run until the menu comes, whatever stopped it.
        Time.TimeScale = 1f;
        if (goMenu)
            return;
        goMenu = true;
        Invoke(nameof(MenuRutine), MenuDelay);
    }

    /// <summary>Clears the flags that outlive the scene, lets go of the input axes and loads the menu.</summary>
    public void MenuRutine()
    {
        SafeBoxUi.isOpened = false;
        Player.isDead = false;
        Player.inSight = false;
        VirtualAxes.UnRegisterVirtualAxis("Mouse X");
        VirtualAxes.UnRegisterVirtualAxis("Mouse Y");
        VirtualAxes.UnRegisterVirtualAxis("Horizontal");
        VirtualAxes.UnRegisterVirtualAxis("Vertical");
        SceneManager.LoadScene(0);
    }

    /// <summary>
    /// Starts ending <paramref name="endingId"/>: the music gives way to the ending's sting, the ending is recorded
    /// and its cutscene plays, and the ending window, named and waiting for its animation, replaces the controls.
    /// </summary>
    public void PlayCutScene(int endingId)
    {
        // One ending per night: the first one reached is the one played and recorded; the police countdown stops.
        if (_ending >= 0)
            return;
        _ending = endingId;
        policeCalled = false;
        // The cutscene takes the view, and its window's button is pressed with the pointer.
        MouseCapture.Captured = false;
        audioManager!.PlayEnding();
        cutscenes!.PlayCut(endingId);
        Invoke(nameof(ShowEndingUI), cutscenes.duration[endingId]);
        cutsceneUI!.SetActive(true);
        gameUi!.SetActive(false);
        // The cutscene holds the camera and the ending window's button wants the pointer.
        MouseCapture.Captured = false;
        cutsceneTitle!.Text = Translations.GetCanvasMenuKey(endTranslateKeys[endingId]);
        cutsceneMode!.Text = Translations.GetCanvasMenuKey(modeTranslateKeys[(int)GameMode.mode]);
    }

    /// <summary>Ends the cutscene phase of an ending: the ending window's animation and the last sting start.</summary>
    public void ShowEndingUI()
    {
        cutsceneAnim!.Enabled = true;
        audioManager!.PlayLastEnd();
    }

    /// <summary>Translates the labels and gives them the font of the language.</summary>
    public void TranslateCanvasGame()
    {
        var language = Translations.currentLanguage;
        currentFont = FontChoice.ForLanguage(language) switch
        {
            FontRole.English => engloshFont,
            FontRole.Korean => koreanFont,
            FontRole.Hindi => hindiFont,
            FontRole.Chinese => chineseFont,
            _ => russianFont,
        };
        Label[] translated =
        [
            continueButton, mainMenuButton, skipTutorialText, tutorialDescriptionText, winText, winMenuButtonText,
            pauseText, volumeText, sensitivityText, watchAdsResurrectText, rejectRessurect, acceptRessurect,
        ];
        int[] keys = [0, 1, 2, 3, 4, 1, 7, 8, 9, 10, 11, 6];
        for (var i = 0; i < translated.Length; i++)
        {
            translated[i].Text = Translations.GetCanvasGameKey(keys[i]);
            translated[i].Font = currentFont;
        }
        if (safeboxHint is not null)
            safeboxHint.Text = Translations.GetCanvasGameKey(13);
        dialogueText.Font = currentFont;
        requireItemMessage.Font = currentFont;
        // The captions name objects in the player's language, so they need its glyphs in every language, not
        // only in Hindi: the default face has no Chinese or Korean letters.
        tooltip.Font = currentFont;
        underTooltip.Font = currentFont;
    }

    /// <summary>Loads the settings, writing the first-start defaults once, and puts them on the sliders.</summary>
    public void LoadSettingsData()
    {
        if (PlayerPrefs.GetInt(StoredKeys.Settings) == 0)
        {
            PlayerPrefs.SetFloat(StoredKeys.Sensitivity, 1f);
            PlayerPrefs.SetFloat(StoredKeys.Volume, 0.8f);
            PlayerPrefs.SetInt(StoredKeys.Settings, 1);
        }
        MobileCamera.sensivity = PlayerPrefs.GetFloat(StoredKeys.Sensitivity);
        AudioListener.Volume = PlayerPrefs.GetFloat(StoredKeys.Volume);
        sensitivitySlider.Value = MobileCamera.sensivity;
        volumeSlider.Value = AudioListener.Volume;
        Options.GameSettings.Load();
    }

    /// <summary>The hint button: opens the hint window.</summary>
    public void HintButtonClick() => FindObjectOfType<Help>(includeInactive: true)?.Button_Click_OpenWindow();

    private void SaveSettings()
    {
        PlayerPrefs.SetFloat(StoredKeys.Sensitivity, MobileCamera.sensivity);
        PlayerPrefs.SetFloat(StoredKeys.Volume, AudioListener.Volume);
    }

    private void ShowPoliceSeconds()
    {
        // Truncated toward zero, so the last second reads "0"; the label is only rewritten when the number changes.
        var seconds = Math.Clamp((int)policeTimer, 0, PoliceSeconds);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        policeTimerText.Text = _secondsText[seconds] ?? seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
