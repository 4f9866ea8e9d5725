namespace Hush.Engine.Ui;

/// <summary>A component that hears the end of a drag that began on its element.</summary>
public interface IEndDragHandler
{
    /// <summary>Runs when the dragging pointer is released, after the release itself.</summary>
    void OnEndDrag(PointerEventData eventData);
}
