using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Input;

namespace Hush.Engine.Ui;

/// <summary>
/// The interface subsystem: lays out every canvas, routes pointers to the topmost element under them right
/// after input (so components hear press, drag and release before their Update), keeps the selected element,
/// and puts controls' looks on before drawing.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Selectable> _selectables = new();
    private readonly List<PointerEventData> _down = new(10);
    private readonly Stack<PointerEventData> _spare = new();
    private readonly PointerRouter _router;
    private readonly FocusNavigator _focus;
    private GameObject? _selected;

    internal UiSystem()
    {
        _router = new PointerRouter(this);
        _focus = new FocusNavigator(this, _selectables);
        // Without a canvas no pointer has anything to reach.
        StartAsleep();
    }

    /// <summary>The world's interface subsystem.</summary>
    public static UiSystem Instance => World.Current.Systems.Ui;

    /// <summary>The element last pressed that can be selected (a control), or null.</summary>
    public GameObject? CurrentSelectedGameObject => _selected == null ? null : _selected;

    /// <summary>The control the keyboard and the pad act on (the focus), or null while no window is up.</summary>
    public Selectable? Focused => _focus.Current;

    /// <summary>True while a control takes every key for itself (a key row waiting for its new key): the focus stays put.</summary>
    public bool FocusHeld { get; set; }

    /// <summary>The element under the mouse, or null.</summary>
    public GameObject? Hovered { get; private set; }

    /// <summary>The records of the pointers that are down, in the order they went down.</summary>
    public IReadOnlyList<PointerEventData> PointersDown => _down;

    /// <summary>The active canvases, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Makes <paramref name="target"/> the selected element (null for none).</summary>
    public void SetSelectedGameObject(GameObject? target) => _selected = target;

    /// <summary>Converts a window point (pixels, origin top-left, y down) to a screen point (origin lower-left, y up).</summary>
    public static Vector2 WindowToScreen(Vector2 window) => new(window.X, Screen.Height - window.Y);

    /// <summary>The topmost element under a screen point that catches pointers, and its canvas.</summary>
    public Graphic? Raycast(Vector2 screenPoint, out Canvas? canvas)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = TopmostIn(_canvases[i].Transform, screenPoint);
            if (hit is not null)
            {
                canvas = _canvases[i];
                return hit;
            }
        }
        canvas = null;
        return null;
    }

    /// <summary>True while a pointer that pressed <paramref name="target"/> is still over it.</summary>
    public bool IsHeldOver(GameObject target)
    {
        foreach (var record in _down)
        {
            if (record.PointerPress == target && IsWithin(record.PointerEnter, target))
                return true;
        }
        return false;
    }

    /// <summary>True while the mouse is over <paramref name="target"/> or one of its children.</summary>
    public bool IsHovered(GameObject target) => IsWithin(Hovered, target);

    /// <inheritdoc/>
    public override void AfterInput()
    {
        LayoutAll();
        Hovered = Raycast(WindowToScreen(GameInput.MousePosition), out _)?.GameObject;
        var pointers = GameInput.Pointers;
        for (var i = 0; i < pointers.Count; i++)
            _router.Route(pointers[i]);
        _focus.Update();
    }

    /// <inheritdoc/>
    public override void AfterLateUpdate()
    {
        LayoutAll();
        for (var i = 0; i < _selectables.Count; i++)
            _selectables[i].ApplyLook();
    }

    /// <inheritdoc/>
    public override void SceneUnloaded() => Forget();

    /// <inheritdoc/>
    public override void Reset()
    {
        Forget();
        _canvases.Clear();
        _selectables.Clear();
    }

    internal void AddCanvas(Canvas canvas)
    {
        Wake();
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void AddSelectable(Selectable selectable)
    {
        if (!_selectables.Contains(selectable))
            _selectables.Add(selectable);
    }

    internal void RemoveSelectable(Selectable selectable) => _selectables.Remove(selectable);

    internal PointerEventData? Find(int id)
    {
        foreach (var record in _down)
        {
            if (record.PointerId == id)
                return record;
        }
        return null;
    }

    internal PointerEventData Acquire(int id, Vector2 position)
    {
        var record = _spare.Count > 0 ? _spare.Pop() : new PointerEventData();
        record.Begin(id, position);
        _down.Add(record);
        return record;
    }

    internal void Release(PointerEventData record)
    {
        record.IsDown = false;
        _down.Remove(record);
        _spare.Push(record);
    }

    internal void Select(GameObject? target) => _selected = target;

    /// <summary>Lays out every canvas for the current window, in sort order (stable for equal orders).</summary>
    internal void LayoutAll()
    {
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
            _canvases[i].Layout(Screen.Width, Screen.Height);
    }

    internal static bool IsWithin(GameObject? inner, GameObject outer)
    {
        for (var t = inner?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == outer)
                return true;
        }
        return false;
    }

    private void SortCanvases()
    {
        // Insertion sort: a handful of canvases, already in order almost every frame, and no allocation.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > item.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = item;
        }
    }

    /// <summary>Children draw over their parent and later siblings over earlier ones, so search back to front.</summary>
    private static Graphic? TopmostIn(Transform node, Vector2 screenPoint)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed)
            return null;
        var group = go.GetComponent<UiGroup>();
        if (group is not null && group.Enabled && !group.CatchesPointers)
            return null;
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = TopmostIn(node.GetChild(i), screenPoint);
            if (hit is not null)
                return hit;
        }
        var graphic = go.GetComponent<Graphic>();
        if (graphic is not null && graphic.RaycastTarget && graphic.IsActiveAndEnabled && graphic.Rect.ContainsScreenPoint(screenPoint))
            return graphic;
        return null;
    }

    private void Forget()
    {
        while (_down.Count > 0)
            Release(_down[^1]);
        _selected = null;
        _focus.Clear();
        FocusHeld = false;
        Hovered = null;
        _canvases.RemoveAll(static c => c.IsDestroyed);
        _selectables.RemoveAll(static s => s.IsDestroyed);
    }
}
