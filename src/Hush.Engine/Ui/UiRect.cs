using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Ui;

/// <summary>
/// The rectangle of an interface element inside its parent's rectangle: anchors (fractions of the parent),
/// a pivot (fraction of itself), a size beyond the anchors' span and the pivot's offset from the anchors.
/// It places the object's <see cref="Transform"/>, whose world space is screen pixels (origin lower-left, y up),
/// so scale and rotation stay on the transform. Moving the transform directly (for example setting its
/// position to a screen point) is taken back into <see cref="AnchoredPosition"/> at the next layout.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private Vector2 _written;
    private Vector2 _reference;
    private bool _placed;
    private bool _isRoot;

    /// <summary>The lower-left anchor as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Refresh(); } }

    /// <summary>The upper-right anchor as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Refresh(); } }

    /// <summary>The point that the position refers to and that scale and rotation turn about, as fractions of itself.</summary>
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Refresh(); } }

    /// <summary>The size added to the span between the anchors (the plain size when both anchors meet).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Refresh(); } }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            TakeMovedTransform();
            return _anchoredPosition;
        }
        set { _anchoredPosition = value; Refresh(); }
    }

    /// <summary>The rectangle in its own local units, relative to the pivot.</summary>
    public RectArea Rect { get; private set; } = new(-50f, -50f, 100f, 100f);

    /// <summary>The size in its own local units.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Sets both anchors.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = min;
        _anchorMax = max;
        Refresh();
    }

    /// <summary>
    /// Pins the element to one point of its parent: anchor and pivot both at <paramref name="anchor"/> (for example
    /// (0, 1) for the top-left corner), offset by <paramref name="position"/>, sized <paramref name="size"/>.
    /// </summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = anchor;
        _anchoredPosition = position;
        _sizeDelta = size;
        Refresh();
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-2f * inset);
        _anchoredPosition = Vector2.Zero;
        Refresh();
    }

    /// <summary>
    /// Converts a screen point (pixels, origin lower-left, y up) to a point relative to the pivot in this
    /// rectangle's local units. The camera is for canvases placed in the world; screen canvases pass null.
    /// False when the element is scaled to nothing and no point maps to it.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, Component? camera, out Vector2 localPoint)
    {
        _ = camera;
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal))
        {
            localPoint = default;
            return false;
        }
        var local = Vector3.Transform(new Vector3(screenPoint, 0f), toLocal);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>True when the screen point lies on this rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint, Component? camera = null) =>
        ScreenPointToLocalPoint(screenPoint, camera, out var local) && Rect.Contains(local);

    /// <summary>Writes the four corners in screen pixels: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0f), m);
    }

    /// <summary>The parent's rectangle component, or null at the top of an interface tree.</summary>
    public UiRect? ParentRect => Transform.Parent?.GameObject.GetComponent<UiRect>();

    /// <summary>Places the element from its parent's current rectangle.</summary>
    internal void Refresh()
    {
        if (_isRoot || GameObject is null)
            return;
        TakeMovedTransform();
        var parent = ParentRect?.Rect ?? default;
        var low = parent.PointAt(_anchorMin);
        var span = parent.PointAt(_anchorMax) - low;
        var size = span + _sizeDelta;
        Rect = new RectArea(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _reference = low + span * _pivot;
        _written = _reference + _anchoredPosition;
        _placed = true;
        var z = Transform.LocalPosition.Z;
        if (Transform.LocalPosition != new Vector3(_written, z))
            Transform.LocalPosition = new Vector3(_written, z);
    }

    /// <summary>Makes this the rectangle of a canvas: the canvas sets its size and its transform.</summary>
    internal void SetAsRoot(Vector2 size)
    {
        _isRoot = true;
        _pivot = new Vector2(0.5f, 0.5f);
        Rect = new RectArea(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
    }

    /// <summary>Lays out this element and every active element below it, parents first.</summary>
    internal void RefreshTree()
    {
        Refresh();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf && !child.IsDestroyed)
                child.GetComponent<UiRect>()?.RefreshTree();
        }
    }

    private void TakeMovedTransform()
    {
        if (!_placed || _isRoot || GameObject is null)
            return;
        var local = Transform.LocalPosition;
        if (local.X != _written.X || local.Y != _written.Y)
        {
            _anchoredPosition = new Vector2(local.X, local.Y) - _reference;
            _written = new Vector2(local.X, local.Y);
        }
    }
}
