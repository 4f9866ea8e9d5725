namespace Hush.Engine.Ui;

/// <summary>A component that hears a click: a pointer that went down and came up on its element.</summary>
public interface IPointerClickHandler
{
    /// <summary>Runs after the release, when the pointer is still over the element it pressed.</summary>
    void OnPointerClick(PointerEventData eventData);
}
