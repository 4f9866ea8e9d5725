using System.Collections;
using System.Globalization;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Ui;
using Hush.Game.Advertising;
using Hush.Game.Ui;

namespace Hush.Game.World;

/// <summary>The safe's keypad window.</summary>
public sealed class SafeBoxUi : Component, IKeyReader
{
    /// <summary>The safe has been opened in this game.</summary>
    public static bool isOpened;

    /// <summary>How long the handle takes to tell a right code from a wrong one.</summary>
    private const float CheckSeconds = 0.6f;

    public Label? secretCode;
    public string enterCode = "";
    public string secretKey = "";
    public GameObject? safeBox;
    public GameObject? handle;
    public bool openProgress;
    public AudioClip? incorrectPass;
    public AudioClip? correctPass;
    public AudioClip? buttonPress;
    public AudioClip? openSafebox;
    public Label? hint_Text;
    public GameObject? buttonHint;

    private AudioSource? _audioSource;
    private CanvasManager? _canvasManager;
    private bool _checkValid;
    private bool _hadMouseCaptured;

    static SafeBoxUi() => GameStatics.Register(static () => isOpened = false);

    protected override void Awake()
    {
        _audioSource = GetComponent<AudioSource>();
        _canvasManager = FindObjectOfType<CanvasManager>();
    }

    // On a keyboard the number keys type and Enter confirms, as the buttons do; Enter is the keypad's alone, so
    // the focus ring on a key never types that key as well.
    protected override void Update()
    {
        for (var digit = 0; digit < 10; digit++)
        {
            if (GameInput.GetKeyDown(Key.Digit0 + digit))
            {
                GameInput.Use(Key.Digit0 + digit);
                ButtonNumberClick(digit);
            }
        }
        if (GameInput.GetKeyDown(Key.Enter))
        {
            GameInput.Use(Key.Enter);
            CheckButton();
        }
    }

    /// <inheritdoc/>
    public bool ReadsKey(Key key) => key == Key.Enter || key is >= Key.Digit0 and <= Key.Digit9;

    /// <summary>A digit button.</summary>
    public void ButtonNumberClick(int number)
    {
        _audioSource?.PlayOneShot(buttonPress);
        enterCode += number.ToString(CultureInfo.InvariantCulture);
        ShowCode(enterCode);
    }

    /// <summary>The confirm button.</summary>
    public void CheckButton()
    {
        secretKey = SecretKey.Code();
        if (openProgress)
            return;
        openProgress = true;
        _checkValid = enterCode == secretKey;
        if (_checkValid)
        {
            Fire(handle, "open");
            _audioSource?.PlayOneShot(correctPass);
        }
        else
        {
            _audioSource?.PlayOneShot(incorrectPass);
            Fire(handle, "close");
        }
        StartCoroutine(CheckPassword(_checkValid));
    }

    /// <summary>The hint button: reveals the code for a rewarded advert.</summary>
    public void Button_Click_GetPassword()
    {
        // Without the advert service (a game started straight in the house) the hint fails as a failed advert does.
        if (FindObjectOfType<Ads>() is { } ads)
            ads.ShowRewardedAd(SuccessGetPassword, FailGetPassword, isHint: false);
        else
            FailGetPassword();
    }

    /// <summary>The close button: back to play with the safe still shut.</summary>
    public void Button_Click_Close() => _canvasManager?.ShowSafeBoxUi(false);

    /// <summary>The advert was watched: the code shows on the hint line.</summary>
    public void SuccessGetPassword()
    {
        if (hint_Text is not null)
            hint_Text.Text = SecretKey.Code();
        buttonHint?.SetActive(false);
    }

    /// <summary>The advert failed: no hint, and no second offer.</summary>
    public void FailGetPassword()
    {
        if (hint_Text is not null)
            hint_Text.Text = "";
        buttonHint?.SetActive(false);
    }

    private IEnumerator CheckPassword(bool valid)
    {
        yield return new WaitSeconds(CheckSeconds);
        openProgress = false;
        Finish(valid);
        if (valid)
            _canvasManager?.ShowSafeBoxUi(false);
    }

    // The keypad is pressed with the pointer, so a captured mouse is let go while the window is up.
    protected override void OnEnable()
    {
        _hadMouseCaptured = MouseCapture.Captured;
        MouseCapture.Captured = false;
    }

    // A window hidden while the handle turns (closed, or the whole interface hidden) ends its check at once, so
    // the keypad never stays busy and a right code is never lost.
    protected override void OnDisable()
    {
        if (_hadMouseCaptured)
            MouseCapture.Captured = true;
        if (!openProgress)
            return;
        openProgress = false;
        Finish(_checkValid);
    }

    private void Finish(bool valid)
    {
        if (valid)
        {
            _audioSource?.PlayOneShot(openSafebox);
            isOpened = true;
            ShowCode("Ok");
            Fire(safeBox, "Open");
            // The open safe leaves the focus layer, so the ray reaches what lies inside instead of the safe's box.
            if (safeBox is not null)
                safeBox.Layer = 0;
        }
        else
        {
            enterCode = "";
            ShowCode("");
        }
    }

    private void ShowCode(string text)
    {
        if (secretCode is not null)
            secretCode.Text = text;
    }

    private static void Fire(GameObject? target, string trigger) => target?.GetComponent<Animator>()?.SetTrigger(trigger);
}
