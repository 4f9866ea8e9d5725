using System.Numerics;
using Hush.Engine.Input;

namespace Hush.Engine.Ui;

/// <summary>
/// The keyboard's and the pad's way through a window: one focus over the controls a pointer could reach (on screen,
/// interactable, not covered, not in a group that keys press directly). The arrows and the d-pad move it to the
/// nearest control that way, Tab and Shift+Tab to the next and previous in reading order; Enter, Space and the
/// pad's confirm button press it (a button clicks, a switch flips); left and right move a focused slider. When a
/// window appears the focus starts on its main control (<see cref="Selectable.FocusFirst"/>), and it follows the
/// mouse onto a control the mouse moves onto. Keys it uses are marked used, so nothing else acts on them too; a key
/// the window reads itself (<see cref="IKeyReader"/>) never presses a control in it.
/// </summary>
internal sealed class FocusNavigator
{
    /// <summary>A key or d-pad press moves a slider by this share of its range.</summary>
    private const float SliderStep = 0.05f;

    /// <summary>Sideways distance counts this many times the distance along the pressed direction.</summary>
    private const float SidewaysWeight = 2f;

    /// <summary>The pad button that presses the focused control.</summary>
    public const PadButton Confirm = PadButton.South;

    private readonly UiSystem _ui;
    private readonly List<Selectable> _selectables;
    private readonly List<Selectable> _order = new();

    // Controls that lost the focus to another window, the latest last: when that window goes, the focus returns to
    // the control that opened it rather than to its window's main control. Forgotten once no window is up.
    private readonly List<Selectable> _left = new();
    private const int Remembered = 8;

    // The control under the mouse last frame: a pointer left resting or jittering on a key that a window opened
    // under does not take the focus from the window's main control; only moving onto another control does.
    private Selectable? _hoveredBefore;

    public FocusNavigator(UiSystem ui, List<Selectable> selectables) => (_ui, _selectables) = (ui, selectables);

    /// <summary>The focused control, or null when no window is up.</summary>
    public Selectable? Current { get; private set; }

    public void Update()
    {
        var fresh = _sceneJustLoaded;
        _sceneJustLoaded = false;
        if (_ui.FocusHeld)
            return;
        var hoveredBefore = _hoveredBefore;
        var hovered = _hoveredBefore = HoveredControl();
        Selectable? lost = null;
        // A control destroyed under the focus (an advert card's close) reads as none and is not remembered.
        if (Current is not null && Current == null)
            Current = null;
        else if (Current is not null && !IsReachable(Current))
            (lost, Current) = (Current, null);
        // A window that has just appeared starts on its main control even under a resting or drifting mouse;
        // after that the focus goes where the mouse moves.
        if (Current is null)
        {
            Current = Returning() ?? Starting();
            if (Current is null)
                _left.Clear();
            else if (lost is not null && !ReferenceEquals(lost, Current))
                Remember(lost);
        }
        else if (GameInput.MouseDelta != Vector2.Zero && hovered is not null && !ReferenceEquals(hovered, hoveredBefore))
            Current = hovered;
        if (Current is null)
            return;

        if (Used(Key.Tab))
        {
            var back = GameInput.GetKey(Key.LeftShift) || GameInput.GetKey(Key.RightShift);
            Current = Step(Current, back ? -1 : 1);
            return;
        }
        var direction = PressedDirection();
        if (direction != Vector2.Zero)
        {
            if (Current is Slider slider && direction.Y == 0f)
            {
                var step = SliderStep * (slider.MaxValue - slider.MinValue);
                if (slider.WholeNumbers)
                    step = MathF.Max(1f, MathF.Round(step));
                slider.Value += direction.X * step;
                return;
            }
            Current = Nearest(Current, direction) ?? Current;
            return;
        }
        // A slider has nothing to press: its window's own Enter (done, close) stays with the window.
        if (Current is not Slider && !fresh && (Pressing(Key.Enter) | Pressing(Key.Space) | UsedPad(Confirm)))
            Press(Current);
    }

    // A pressing key, unless the focused control's window reads that key itself.
    private bool Pressing(Key key)
    {
        if (!GameInput.GetKeyDown(key) || Current!.GetComponentInParent<IKeyReader>() is { } reader && reader.ReadsKey(key))
            return false;
        GameInput.Use(key);
        return true;
    }

    /// <summary>Forgets the focus (a scene went).</summary>
    public void Clear()
    {
        Current = null;
        _hoveredBefore = null;
        _left.Clear();
        _sceneJustLoaded = true;
    }

    // The frame after a load routes input before the new scene's start steps: a key held as it came would press a
    // control whose window has not set itself up yet.
    private bool _sceneJustLoaded;

    private void Press(Selectable control)
    {
        // A press selects the control before its click runs, as the pointer does (tabs follow the selection).
        _ui.Select(control.GameObject);
        switch (control)
        {
            case Button button:
                button.OnClick.Invoke();
                break;
            case Toggle toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
        }
    }

    private static Vector2 PressedDirection()
    {
        if (Used(Key.Up) | UsedPad(PadButton.DpadUp))
            return Vector2.UnitY;
        if (Used(Key.Down) | UsedPad(PadButton.DpadDown))
            return -Vector2.UnitY;
        if (Used(Key.Left) | UsedPad(PadButton.DpadLeft))
            return -Vector2.UnitX;
        if (Used(Key.Right) | UsedPad(PadButton.DpadRight))
            return Vector2.UnitX;
        return Vector2.Zero;
    }

    private static bool Used(Key key)
    {
        if (!GameInput.GetKeyDown(key))
            return false;
        GameInput.Use(key);
        return true;
    }

    private static bool UsedPad(PadButton button)
    {
        if (!GameInput.GetPadButtonDown(button))
            return false;
        GameInput.Use(button);
        return true;
    }

    private void Remember(Selectable control)
    {
        _left.Remove(control);
        if (_left.Count == Remembered)
            _left.RemoveAt(0);
        _left.Add(control);
    }

    // The latest control left for another window that can be reached again; it and those left after it are forgotten.
    private Selectable? Returning()
    {
        for (var i = _left.Count - 1; i >= 0; i--)
        {
            var s = _left[i];
            if (s == null)
            {
                _left.RemoveAt(i);
                continue;
            }
            if (IsReachable(s))
            {
                _left.RemoveRange(i, _left.Count - i);
                return s;
            }
        }
        return null;
    }

    // The window's main control when it has one on screen, else the first in reading order.
    private Selectable? Starting()
    {
        Selectable? first = null, main = null;
        foreach (var s in _selectables)
        {
            if (!IsReachable(s))
                continue;
            if (first is null || ReadsBefore(s, first))
                first = s;
            if (s.FocusFirst && (main is null || ReadsBefore(s, main)))
                main = s;
        }
        return main ?? first;
    }

    // The next (or previous) reachable control in reading order, round from the last to the first.
    private Selectable Step(Selectable from, int by)
    {
        _order.Clear();
        foreach (var s in _selectables)
        {
            if (ReferenceEquals(s, from) || IsReachable(s))
                _order.Add(s);
        }
        // Insertion sort: a window holds a few dozen controls at most, and no comparer is allocated.
        for (var i = 1; i < _order.Count; i++)
        {
            var item = _order[i];
            var j = i - 1;
            while (j >= 0 && ReadsBefore(item, _order[j]))
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = item;
        }
        var at = _order.IndexOf(from);
        var next = _order[((at + by) % _order.Count + _order.Count) % _order.Count];
        _order.Clear();
        return next;
    }

    // Reading order: the higher on screen first (rows within a few pixels count as one), then the further left.
    private static bool ReadsBefore(Selectable a, Selectable b)
    {
        var (pa, pb) = (Centre(a), Centre(b));
        if (MathF.Abs(pa.Y - pb.Y) > 4f)
            return pa.Y > pb.Y;
        return pa.X < pb.X;
    }

    // The nearest control that way, among those within a right angle either side of the direction; only when there
    // is none there, the nearest of those further round (so right from the lower-left button of a pause window
    // goes to the lower-right one, not to a row above that happens to start a little more to the right).
    private Selectable? Nearest(Selectable from, Vector2 direction)
    {
        var origin = Centre(from);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        var bestInCone = false;
        foreach (var s in _selectables)
        {
            if (ReferenceEquals(s, from) || !IsReachable(s))
                continue;
            // Only what starts beyond the focused control's middle lies that way.
            var (ahead, sideways) = Extents(s, origin, direction);
            if (ahead <= 0f)
                continue;
            var along = Vector2.Dot(Centre(s) - origin, direction);
            var inCone = sideways <= along;
            var score = along + SidewaysWeight * sideways;
            if ((inCone && !bestInCone) || (inCone == bestInCone && score < bestScore))
                (best, bestScore, bestInCone) = (s, score, inCone);
        }
        return best;
    }

    // How far the control's near edge lies ahead of the origin along the way, and how far the control lies to the
    // side of the way: from the origin to its nearer edge across, 0 when the way runs through it (a wide row straight
    // above counts as straight above).
    private static (float Ahead, float Sideways) Extents(Selectable s, Vector2 origin, Vector2 direction)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        s.Rect.GetWorldCorners(corners);
        var (minX, maxX) = (MathF.Min(corners[0].X, corners[2].X), MathF.Max(corners[0].X, corners[2].X));
        var (minY, maxY) = (MathF.Min(corners[0].Y, corners[2].Y), MathF.Max(corners[0].Y, corners[2].Y));
        var vertical = direction.X == 0f;
        var (low, high, at) = vertical ? (minY, maxY, origin.Y) : (minX, maxX, origin.X);
        var ahead = (vertical ? direction.Y : direction.X) > 0f ? low - at : at - high;
        var (acrossLow, acrossHigh, acrossAt) = vertical ? (minX, maxX, origin.X) : (minY, maxY, origin.Y);
        var sideways = acrossAt < acrossLow ? acrossLow - acrossAt : acrossAt > acrossHigh ? acrossAt - acrossHigh : 0f;
        return (ahead, sideways);
    }

    private Selectable? HoveredControl()
    {
        for (var t = _ui.Hovered?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Selectable>() is { } s)
                return IsReachable(s) ? s : null;
        }
        return null;
    }

    // Reachable as a pointer would reach it: a press at its centre lands on it, and no group keeps keys off it.
    private bool IsReachable(Selectable s)
    {
        if (!s.IsActiveAndEnabled || !s.Interactable || SkippedByFocus(s))
            return false;
        var hit = _ui.Raycast(Centre(s), out _);
        return hit is not null && UiSystem.IsWithin(hit.GameObject, s.GameObject);
    }

    private static bool SkippedByFocus(Selectable s)
    {
        for (var t = s.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UiGroup>() is { Enabled: true, SkippedByFocus: true })
                return true;
        }
        return false;
    }

    private static Vector2 Centre(Selectable s)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        s.Rect.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
    }
}
