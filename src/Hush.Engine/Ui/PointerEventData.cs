using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Ui;

/// <summary>
/// The record of one pointer (a finger, or the mouse's left button as pointer 0) from press to release. The
/// toolkit keeps the same record current every frame while the pointer is down, so a component may hold on to it.
/// Positions are screen pixels with the origin at the lower-left corner and y up.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The pointer's id (0 the mouse, 1 and up the fingers).</summary>
    public int PointerId { get; internal set; }

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The camera of the canvas that was pressed; null for canvases drawn in screen space.</summary>
    public Component? PressEventCamera { get; internal set; }

    /// <summary>True while the pointer is down.</summary>
    public bool IsDown { get; internal set; }

    /// <summary>True once the pressed pointer has moved, until its release.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The element under the pointer when it went down (the one hit, before looking for handlers).</summary>
    public GameObject? PointerPressRaycast { get; internal set; }

    /// <summary>The object whose handler heard the press, or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object whose handlers hear the drag, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The element under the pointer this frame, or null.</summary>
    public GameObject? PointerEnter { get; internal set; }

    internal GameObject? ClickTarget;
    internal GameObject? UpTarget;

    internal void Begin(int id, Vector2 position)
    {
        PointerId = id;
        Position = position;
        PressPosition = position;
        Delta = Vector2.Zero;
        PressEventCamera = null;
        IsDown = true;
        Dragging = false;
        PointerPressRaycast = null;
        PointerPress = null;
        PointerDrag = null;
        PointerEnter = null;
        ClickTarget = null;
        UpTarget = null;
    }

    /// <inheritdoc/>
    public override string ToString() => $"pointer {PointerId} at {Position} (pressed at {PressPosition})";
}
