namespace Hush.Engine.Ui;

/// <summary>A component that hears the release of a pointer that went down on its element, wherever the release happens.</summary>
public interface IPointerUpHandler
{
    /// <summary>Runs in the frame the pointer was released.</summary>
    void OnPointerUp(PointerEventData eventData);
}
