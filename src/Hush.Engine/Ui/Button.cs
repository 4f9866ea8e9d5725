namespace Hush.Engine.Ui;

/// <summary>A push button: a click (press and release over it) raises <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised by a click while the button is interactable.</summary>
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>Runs on a click; raises <see cref="OnClick"/>.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable)
            OnClick.Invoke();
    }

    /// <inheritdoc/>
    protected override void OnCloned() => OnClick = OnClick.Copy();
}
