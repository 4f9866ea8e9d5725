namespace Hush.Engine.Ui;

/// <summary>A component that hears the start of a drag that began on its element.</summary>
public interface IBeginDragHandler
{
    /// <summary>Runs in the first frame the pressed pointer moved.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
