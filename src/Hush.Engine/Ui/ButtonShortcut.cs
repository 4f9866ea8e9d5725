using Hush.Engine.Core;
using Hush.Engine.Input;

namespace Hush.Engine.Ui;

/// <summary>
/// A key that presses its object's button: the button's click event runs, so the keyboard goes through the same
/// path as the mouse and the finger. It does nothing while the button is hidden, switched off or not interactable,
/// just as a click on a hidden button does nothing. The button shows its pressed look for a moment.
/// </summary>
public sealed class ButtonShortcut : Component
{
    /// <summary>Real seconds the pressed look stays after a key press.</summary>
    private const float FlashSeconds = 0.12f;

    private Button? _button;
    private float _flash;

    /// <summary>The key, when no <see cref="Action"/> is set.</summary>
    public Key Key { get; set; } = Key.None;

    /// <summary>A named action of <see cref="GameInput"/>: its bound key and pad button press the button, and a rebinding takes effect at once.</summary>
    public string? Action { get; set; }

    /// <summary>A label that shows the key in use, or the pad's button while a pad is plugged in; rewritten only when that changes.</summary>
    public Label? Badge { get; set; }

    private Key _shownKey = Key.None;
    private PadButton _shownPad = PadButton.None;

    /// <inheritdoc/>
    protected override void Awake() => _button = GetComponent<Button>();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_button is null)
            return;
        if (_flash > 0f)
        {
            _flash -= Time.UnscaledDeltaTime;
            if (_flash <= 0f)
                _button.ForcedState = null;
        }
        var key = Action is null ? Key : GameInput.KeyFor(Action);
        var pad = Action is not null && GameInput.PadConnected ? GameInput.PadButtonFor(Action) : PadButton.None;
        if (Badge is not null && (key != _shownKey || pad != _shownPad))
        {
            (_shownKey, _shownPad) = (key, pad);
            Badge.Text = pad != PadButton.None ? KeyNames.Pad(pad) : KeyNames.Short(key);
        }
        var pressed = Action is null ? key != Key.None && GameInput.GetKeyDown(key) : GameInput.GetActionDown(Action);
        if (!pressed || !_button.IsActiveAndEnabled || !_button.Interactable)
            return;
        _button.ForcedState = SelectionState.Pressed;
        _flash = FlashSeconds;
        _button.OnClick.Invoke();
    }
}
