using Hush.Engine.Core;

namespace Hush.Engine.Ui;

/// <summary>Something drawn on a canvas: a colour and whether it catches pointers.</summary>
public abstract class Graphic : Component
{
    private UiRect? _rect;

    /// <summary>The colour (a picture is tinted by it).</summary>
    public UiColor Color { get; set; } = UiColor.White;

    /// <summary>True when pointers stop on this element (an invisible, clear image still catches them).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's rectangle, added when missing.</summary>
    public UiRect Rect => _rect ??= GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();
}
