namespace Hush.Engine.Ui;

/// <summary>A component that hears a pointer go down on its element (or on a child without a handler of its own).</summary>
public interface IPointerDownHandler
{
    /// <summary>Runs in the frame the pointer went down, before any Update.</summary>
    void OnPointerDown(PointerEventData eventData);
}
