namespace Hush.Engine.Ui;

/// <summary>The look a control shows.</summary>
public enum SelectionState
{
    /// <summary>At rest.</summary>
    Normal,

    /// <summary>The mouse is over it.</summary>
    Hover,

    /// <summary>Held down by a pointer that is still over it.</summary>
    Pressed,

    /// <summary>Not interactable.</summary>
    Disabled,
}
