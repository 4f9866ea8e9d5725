/*
 * Pointer readings enter at Route, which converts the window position to screen space and picks
 * one of three steps: press, drag or lift. The press raycasts once, walks up the parents from the
 * hit and stores the objects found in the pointer's record. Later frames send to those stored
 * objects, so a drag or release still reaches them after the pointer has left. The records belong
 * to UiSystem: Press acquires one and Lift releases it last, after the up, click and end-drag
 * events have gone out in that order.
 */
using Hush.Engine.Core;
using Hush.Engine.Input;

namespace Hush.Engine.Ui;

/// <summary>
/// Turns each frame's pointer readings into interface events. A press goes to the topmost element under the
/// pointer (or the nearest parent with a handler); the drag and the release go to the element pressed, wherever
/// the pointer has gone; a click needs the release over the element pressed.
/// </summary>
internal sealed class PointerRouter
{
    private readonly UiSystem _ui;

    public PointerRouter(UiSystem ui) => _ui = ui;

    public void Route(Pointer pointer)
    {
        var position = UiSystem.WindowToScreen(pointer.Position);
        // A pointer without a record is treated as a new press even if its phase is not Began; if
        // it has already ended, it is dropped.
        if (pointer.Phase == PointerPhase.Began || _ui.Find(pointer.Id) is null)
        {
            if (pointer.Phase != PointerPhase.Ended)
                Press(pointer.Id, position);
            return;
        }
        var record = _ui.Find(pointer.Id)!;
        record.Delta = position - record.Position;
        record.Position = position;
        // Refreshed before Lift, because the click test there compares the element under the
        // release point.
        record.PointerEnter = _ui.Raycast(position, out _)?.GameObject;
        if (pointer.Phase == PointerPhase.Ended)
            Lift(record);
        else if (record.Delta != System.Numerics.Vector2.Zero)
            Drag(record);
    }

    private void Press(int id, System.Numerics.Vector2 position)
    {
        var record = _ui.Acquire(id, position);
        var hit = _ui.Raycast(position, out var canvas)?.GameObject;
        record.PressEventCamera = canvas?.WorldCamera;
        record.PointerEnter = hit;
        record.PointerPressRaycast = hit;
        var down = HandlerOf<IPointerDownHandler>(hit);
        record.ClickTarget = HandlerOf<IPointerClickHandler>(hit);
        record.UpTarget = HandlerOf<IPointerUpHandler>(hit);
        record.PointerPress = down ?? record.ClickTarget;
        // One object receives begin, drag and end. A parent with IDragHandler wins over a nearer
        // child that only has IBeginDragHandler.
        record.PointerDrag = HandlerOf<IDragHandler>(hit) ?? HandlerOf<IBeginDragHandler>(hit) ?? HandlerOf<IEndDragHandler>(hit);
        _ui.Select(SelectableOf(hit));
        Send<IPointerDownHandler>(down, record, static (h, e) => h.OnPointerDown(e));
    }

    private static void Drag(PointerEventData record)
    {
        // There is no distance threshold: the first non-zero movement sends begin and drag in the
        // same frame.
        if (!record.Dragging)
        {
            record.Dragging = true;
            Send<IBeginDragHandler>(record.PointerDrag, record, static (h, e) => h.OnBeginDrag(e));
        }
        Send<IDragHandler>(record.PointerDrag, record, static (h, e) => h.OnDrag(e));
    }

    private void Lift(PointerEventData record)
    {
        record.Delta = System.Numerics.Vector2.Zero;
        Send<IPointerUpHandler>(record.UpTarget, record, static (h, e) => h.OnPointerUp(e));
        // Handlers are compared, not raw hits, so pressing a button's child and releasing on its
        // background still clicks.
        if (record.ClickTarget is not null && HandlerOf<IPointerClickHandler>(record.PointerEnter) == record.ClickTarget)
            Send<IPointerClickHandler>(record.ClickTarget, record, static (h, e) => h.OnPointerClick(e));
        if (record.Dragging)
            Send<IEndDragHandler>(record.PointerDrag, record, static (h, e) => h.OnEndDrag(e));
        _ui.Release(record);
    }

    /// <summary>The object at or above <paramref name="hit"/> with a live component that handles <typeparamref name="T"/>.</summary>
    private static GameObject? HandlerOf<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return t.GameObject;
            }
        }
        return null;
    }

    private static GameObject? SelectableOf(GameObject? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var selectable = t.GameObject.GetComponent<Selectable>();
            // A disabled selectable is passed over and the climb goes on, but an enabled one that
            // is not interactable ends it with null.
            if (selectable is not null && selectable.IsActiveAndEnabled)
                return selectable.Interactable ? t.GameObject : null;
        }
        return null;
    }

    /// <summary>Calls every live handler on the target; a hidden or destroyed target hears nothing.</summary>
    private static void Send<T>(GameObject? target, PointerEventData record, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || !target.ActiveInHierarchy)
            return;
        var components = target.ComponentList;
        // Handlers may change the list while it is walked: components added by a call are not
        // reached, and the second bound stops the index running past a shortened list.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
                call(handler, record);
        }
    }
}
