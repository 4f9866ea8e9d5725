using Hush.Engine.Core;

namespace Hush.Engine.Ui;

/// <summary>An on/off switch: a click flips it; its check mark object is shown while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private GameObject? _checkmark;

    /// <summary>Raised with the new value whenever the value changes, by a click or by code.</summary>
    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>The object shown while the toggle is on.</summary>
    public GameObject? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>The value; setting a different value raises <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the value without raising the change event.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowCheckmark();
    }

    /// <summary>Runs on a click; flips the value.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable)
            IsOn = !IsOn;
    }

    /// <inheritdoc/>
    protected override void OnCloned() => OnValueChanged = OnValueChanged.Copy();

    private void ShowCheckmark()
    {
        if (_checkmark != null)
            _checkmark.SetActive(_isOn);
    }
}
