using Hush.Engine.Core;

namespace Hush.Engine.Ui;

/// <summary>
/// A control with normal, hover, pressed and disabled looks, applied to its background image and caption
/// before each frame is drawn. Pressing it makes it the toolkit's selected element.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private UiRect? _rect;

    /// <summary>The control's rectangle, added when missing.</summary>
    public UiRect Rect => _rect ??= GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();

    /// <summary>False to grey the control out and ignore pointers on it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The image whose fill and outline follow the state; null to leave colours alone.</summary>
    public Image? TargetImage { get; set; }

    /// <summary>The caption whose colour follows the state; may be null.</summary>
    public Label? Caption { get; set; }

    /// <summary>The colours for each state.</summary>
    public SelectableLooks Looks { get; set; } = UiStyle.ControlLooks;

    /// <summary>True for a window's main control: the keyboard's focus starts on it when the window appears.</summary>
    public bool FocusFirst { get; set; }

    /// <summary>Shows one state regardless of pointers (galleries and look checks); null for the live state.</summary>
    public SelectionState? ForcedState { get; set; }

    /// <summary>The state the control shows now.</summary>
    public SelectionState State
    {
        get
        {
            if (ForcedState is { } forced)
                return forced;
            if (!Interactable)
                return SelectionState.Disabled;
            var ui = UiSystem.Instance;
            if (ui.IsHeldOver(GameObject))
                return SelectionState.Pressed;
            return ui.IsHovered(GameObject) || ReferenceEquals(ui.Focused, this) ? SelectionState.Hover : SelectionState.Normal;
        }
    }

    /// <summary>Runs when a pointer goes down on the control.</summary>
    public virtual void OnPointerDown(PointerEventData eventData) { }

    /// <summary>Runs when the pointer that pressed the control is released.</summary>
    public virtual void OnPointerUp(PointerEventData eventData) { }

    /// <inheritdoc/>
    protected override void OnEnable() => UiSystem.Instance.AddSelectable(this);

    /// <inheritdoc/>
    protected override void OnDisable() => UiSystem.Instance.RemoveSelectable(this);

    /// <summary>Puts the look of the current state on the image and caption.</summary>
    internal void ApplyLook()
    {
        var look = Looks.For(State);
        if (TargetImage != null)
        {
            TargetImage.Color = look.Fill;
            TargetImage.OutlineColor = look.Outline;
        }
        if (Caption != null)
            Caption.Color = look.Text;
    }
}
