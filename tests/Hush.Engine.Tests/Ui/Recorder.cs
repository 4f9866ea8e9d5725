/*
 * Logs pointer callbacks as the event's short name plus the pointer id, such as "down1", so a test
 * can compare one list to check which events came, for which finger and in what order.
 */
using Hush.Engine.Core;
using Hush.Engine.Ui;

namespace Hush.Engine.Tests.Ui;

/// <summary>An element that writes down every pointer event it hears, and its own Update, in order.</summary>
public sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Log { get; } = new();

    /// <summary>
    /// Holds the record itself, not a copy, and is not cleared on release, so tests can watch it
    /// change during a drag and read it afterwards.
    /// </summary>
    public PointerEventData? Pressed { get; private set; }

    public bool LogUpdates { get; set; }

    public UiRect Rect => GetComponent<UiRect>()!;

    public void OnPointerDown(PointerEventData e)
    {
        Pressed = e;
        Write("down", e);
    }

    public void OnPointerUp(PointerEventData e) => Write("up", e);

    public void OnPointerClick(PointerEventData e) => Write("click", e);

    public void OnBeginDrag(PointerEventData e) => Write("begin", e);

    public void OnDrag(PointerEventData e) => Write("drag", e);

    public void OnEndDrag(PointerEventData e) => Write("end", e);

    protected override void Update()
    {
        if (LogUpdates)
            Log.Add("update");
    }

    private void Write(string what, PointerEventData e) => Log.Add($"{what}{e.PointerId}");
}
