using System.Collections;
using System.Globalization;
using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Ui;
using Hush.Game.I18n;
using Hush.Game.Maniac;
using Hush.Game.Setup;
using Phone = Hush.Game.World.Telephone;

namespace Hush.Game.Ui;

/// <summary>
/// The telephone window: the rotary dial, the dialled number, the call and reset buttons, the police
/// conversation, the house number prompt and the police on their way.
/// </summary>
public sealed class TelephoneUi : Component
{
    /// <summary>Game seconds one digit takes to turn the dial round and back.</summary>
    public const float DigitSeconds = 2.5f;

    /// <summary>Game seconds between two lines of the conversation, and after the last one.</summary>
    public const float LineSeconds = 2f;

    /// <summary>The animator parameter that tells the dial how far round the finger pulls it.</summary>
    public const string DigitParameter = "digit";

    /// <summary>How many typed digits wait for the dial at most; a key held down or mashed adds no more.</summary>
    public const int TypedAhead = 8;

    private const string Emergency = "911";
    private const string HouseNumber = "322";

    public GameObject phoneWindow = null!;
    public GameObject dialogueWindow = null!;
    public GameObject warningHandsetWindow = null!;
    public GameObject buttons = null!;
    public GameObject enterAdressMessage = null!;
    public GameObject phoneCircle = null!;
    public GameObject pipka = null!;
    public GameObject[] callNumbers = Array.Empty<GameObject>();
    public GameObject timerDialogueWindow = null!;
    public AudioClip? buttonClick;
    public AudioClip? dropHandset;
    public AudioClip? wrongNumber;
    public Font? hindiFont;
    public bool adressMode;
    public int language = -1;
    public string[][] textDialogue = TelephoneTexts.textDialogue;
    public string[] adressMessage = TelephoneTexts.adressMessage;
    public string[] requireHandsetMessage = TelephoneTexts.requireHandsetMessage;
    public string[] waitingCopsMessage = TelephoneTexts.waitingCopsMessage;
    public Label field = null!;
    public string enterField = "";
    public bool rotateProgress;
    public bool copsWaiting;

    private AudioSource? _audioSource;
    private CanvasManager? _canvasManager;
    private Phone? _telephone;
    private bool _hadMouseCaptured;

    // Digits typed while the dial turns, dialled in order as it comes back, and an Enter typed after them.
    private readonly Queue<int> _typed = new(TypedAhead);
    private bool _callTyped;

    protected override void Awake()
    {
        _audioSource = GetComponent<AudioSource>();
        _canvasManager = FindObjectOfType<CanvasManager>();
        _telephone = FindObjectOfType<Phone>();
    }

    // On a keyboard the number keys dial, Enter calls and Backspace resets, as the window's own buttons do, and
    // only while those buttons are on screen. A number is typed faster than the dial turns, so keys typed during a
    // turn wait for it: each digit is dialled as the dial comes back, and an Enter after them calls once they are in.
    protected override void Update()
    {
        if (!phoneWindow.ActiveSelf)
            return;
        for (var digit = 0; digit < callNumbers.Length; digit++)
        {
            if (!GameInput.GetKeyDown(Key.Digit0 + digit) || !callNumbers[digit].ActiveInHierarchy)
                continue;
            if (rotateProgress || _typed.Count > 0)
            {
                if (_typed.Count < TypedAhead && !_callTyped)
                    _typed.Enqueue(digit);
            }
            else
            {
                ButtonClick(digit);
            }
        }
        if (buttons.ActiveInHierarchy)
        {
            if (GameInput.GetKeyDown(Key.Enter))
            {
                if (rotateProgress || _typed.Count > 0)
                    _callTyped = true;
                else
                    CallButtonCallback();
            }
            if (GameInput.GetKeyDown(Key.Backspace))
            {
                ForgetTyped();
                ResetButtonCallbak();
            }
        }
        DialTyped();
    }

    private void DialTyped()
    {
        if (rotateProgress)
            return;
        if (_typed.Count > 0)
        {
            var digit = _typed.Dequeue();
            // The dial may have gone meanwhile (the police answered): what was typed for it goes with it.
            if (callNumbers[digit].ActiveInHierarchy)
                ButtonClick(digit);
            else
                ForgetTyped();
            return;
        }
        if (!_callTyped)
            return;
        _callTyped = false;
        if (buttons.ActiveInHierarchy)
            CallButtonCallback();
    }

    private void ForgetTyped()
    {
        _typed.Clear();
        _callTyped = false;
    }

    /// <summary>Opens the window: the dial when the handset is back, the warning when not, only the wait once the police come.</summary>
    public void OpenPhoneWindow()
    {
        ApplyFont();
        _canvasManager?.gameUi?.SetActive(false);
        phoneWindow.SetActive(true);
        // The digits are pressed with the pointer, so a captured mouse is let go while the window is up.
        _hadMouseCaptured = MouseCapture.Captured;
        MouseCapture.Captured = false;
        StopAllCoroutines();
        ForgetTyped();
        phoneCircle.Transform.LocalRotation = Quaternion.Identity;
        // A turn stopped half way must not carry on once the dial is back on screen.
        if (phoneCircle.GetComponent<Animator>() is { Controller: { } dial } animator)
            animator.Play(dial.DefaultState);
        language = Translations.currentLanguage;
        if (_telephone != null && _telephone.isbuilded)
        {
            buttons.SetActive(true);
            warningHandsetWindow.SetActive(false);
        }
        else
        {
            buttons.SetActive(false);
            warningHandsetWindow.SetActive(true);
            SetText(warningHandsetWindow, requireHandsetMessage[language]);
        }
        if (copsWaiting)
        {
            ShowNumbers(false);
            phoneCircle.SetActive(false);
            pipka.SetActive(false);
            buttons.SetActive(false);
        }
    }

    /// <summary>A digit of the dial: it turns the dial, and the digit joins the number once the dial is back.</summary>
    public void ButtonClick(int number)
    {
        if (rotateProgress)
            return;
        PlayAudio(buttonClick);
        rotateProgress = true;
        if (phoneCircle.GetComponent<Animator>() is { } animator)
        {
            animator.SetInteger(DigitParameter, number);
            animator.SetTrigger("rotate");
        }
        StartCoroutine(CircleRotation(number));
    }

    /// <summary>The call button: 911 reaches the police, then the house number sends them; anything else is a wrong number.</summary>
    public void CallButtonCallback()
    {
        if (rotateProgress)
            return;
        if (adressMode)
        {
            if (enterField == HouseNumber)
            {
                StartTimerDialogue();
                return;
            }
        }
        else if (enterField == Emergency)
        {
            ShowDialogueWindow();
            return;
        }
        PlayAudio(wrongNumber);
        ResetButtonCallbak();
    }

    /// <summary>The reset button: the dialled number is cleared.</summary>
    public void ResetButtonCallbak()
    {
        enterField = "";
        field.Text = "";
    }

    /// <summary>The close button: the handset goes down, the play controls come back, and a house number must be asked for again.</summary>
    public void CloseButtonCallback()
    {
        ForgetTyped();
        adressMode = false;
        ResetButtonCallbak();
        ShowNumbers(true);
        phoneCircle.SetActive(true);
        pipka.SetActive(true);
        buttons.SetActive(true);
        phoneWindow.SetActive(false);
        enterAdressMessage.SetActive(false);
        rotateProgress = false;
        _canvasManager?.gameUi?.SetActive(true);
        if (_hadMouseCaptured)
            MouseCapture.Captured = true;
        _hadMouseCaptured = false;
        PlayAudio(dropHandset);
    }

    /// <summary>The police answer: the dial goes and the conversation builds up line by line.</summary>
    public void ShowDialogueWindow()
    {
        dialogueWindow.SetActive(true);
        buttons.SetActive(false);
        phoneCircle.SetActive(false);
        pipka.SetActive(false);
        ShowNumbers(false);
        StartCoroutine(AnimationDialogue());
    }

    /// <summary>The prompt for the house number replaces the conversation, with the call controls.</summary>
    public void ShowEnterAdressMessage()
    {
        dialogueWindow.SetActive(false);
        SetText(enterAdressMessage, adressMessage[language]);
        enterAdressMessage.SetActive(true);
        buttons.SetActive(true);
    }

    /// <summary>The right house number: the car is on its way, the countdown starts and the killer comes.</summary>
    public void StartTimerDialogue()
    {
        copsWaiting = true;
        timerDialogueWindow.SetActive(true);
        SetText(timerDialogueWindow, waitingCopsMessage[language]);
        _canvasManager?.ShowPoliceTimer(true);
        ResetButtonCallbak();
        ShowNumbers(false);
        phoneCircle.SetActive(false);
        pipka.SetActive(false);
        buttons.SetActive(false);
        enterAdressMessage.SetActive(false);
        if (GameMode.mode != Mode.sandbox)
            FindObjectOfType<MoveToPlayer>()?.RageCall();
    }

    /// <summary>Shows or hides every digit of the dial.</summary>
    public void ShowNumbers(bool value)
    {
        foreach (var number in callNumbers)
            number.SetActive(value);
    }

    /// <summary>Plays a clip on the window's own source, cutting off whatever it was playing.</summary>
    public void PlayAudio(AudioClip? clip)
    {
        if (_audioSource is null)
            return;
        _audioSource.Stop();
        _audioSource.Clip = clip;
        _audioSource.Play();
    }

    /// <summary>Hindi needs its own font on the three labels that show Hindi sentences.</summary>
    public void ApplyFont()
    {
        if (Translations.currentLanguage != Translations.Hindi)
            return;
        SetFont(warningHandsetWindow);
        SetFont(enterAdressMessage);
        SetFont(dialogueWindow);
    }

    private IEnumerator CircleRotation(int number)
    {
        yield return new WaitSeconds(DigitSeconds);
        enterField += number.ToString(CultureInfo.InvariantCulture);
        field.Text = enterField;
        rotateProgress = false;
    }

    private IEnumerator AnimationDialogue()
    {
        var label = LabelOf(dialogueWindow);
        if (label is not null)
            label.Text = "";
        var lines = textDialogue[language];
        for (var i = 0; i < lines.Length; i++)
        {
            if (label is not null)
                label.Text += lines[i];
            yield return new WaitSeconds(LineSeconds);
        }
        adressMode = true;
        ResetButtonCallbak();
        ShowEnterAdressMessage();
        ShowNumbers(true);
        phoneCircle.SetActive(true);
        pipka.SetActive(true);
    }

    private void SetFont(GameObject window)
    {
        if (LabelOf(window) is { } label)
            label.Font = hindiFont;
    }

    private static void SetText(GameObject window, string text)
    {
        if (LabelOf(window) is { } label)
            label.Text = text;
    }

    private static Label? LabelOf(GameObject window) => window.GetComponentInChildren<Label>(includeInactive: true);
}
