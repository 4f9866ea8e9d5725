namespace Hush.Engine.Ui;

/// <summary>A component that hears a drag that began on its element; it keeps hearing it when the pointer leaves the element.</summary>
public interface IDragHandler
{
    /// <summary>Runs in each frame the pressed pointer moved, after the drag began.</summary>
    void OnDrag(PointerEventData eventData);
}
