using System.Numerics;
using Hush.Engine.Input;

namespace Hush.Engine.Ui;

/// <summary>
/// Moves a highlight between the controls a pointer could reach (on screen, interactable, not covered) with the
/// gamepad's d-pad, and presses the highlighted one with the pad's confirm button: a button clicks, a switch
/// flips, and left and right move a slider. Nothing is highlighted until the d-pad is first pressed.
/// </summary>
internal sealed class PadNavigator
{
    /// <summary>A d-pad press moves a slider by this share of its range.</summary>
    private const float SliderStep = 0.05f;

    /// <summary>Sideways distance counts this many times the distance along the pressed direction.</summary>
    private const float SidewaysWeight = 2f;

    private readonly UiSystem _ui;
    private readonly List<Selectable> _selectables;

    public PadNavigator(UiSystem ui, List<Selectable> selectables) => (_ui, _selectables) = (ui, selectables);

    /// <summary>The highlighted control, or null.</summary>
    public Selectable? Current { get; private set; }

    /// <summary>The pad button that presses the highlighted control.</summary>
    public const PadButton Confirm = PadButton.South;

    public void Update()
    {
        if (!GameInput.PadConnected)
        {
            Current = null;
            return;
        }
        if (Current != null && !IsReachable(Current))
            Current = null;
        var direction = PressedDirection();
        if (direction != Vector2.Zero)
        {
            if (Current is Slider slider && direction.Y == 0f)
            {
                slider.Value += direction.X * SliderStep * (slider.MaxValue - slider.MinValue);
                return;
            }
            Current = Current == null ? FirstReachable() : Nearest(Current, direction) ?? Current;
            return;
        }
        if (Current != null && GameInput.GetPadButtonDown(Confirm))
            Press(Current);
    }

    private static void Press(Selectable control)
    {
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
        if (GameInput.GetPadButtonDown(PadButton.DpadUp))
            return Vector2.UnitY;
        if (GameInput.GetPadButtonDown(PadButton.DpadDown))
            return -Vector2.UnitY;
        if (GameInput.GetPadButtonDown(PadButton.DpadLeft))
            return -Vector2.UnitX;
        if (GameInput.GetPadButtonDown(PadButton.DpadRight))
            return Vector2.UnitX;
        return Vector2.Zero;
    }

    // The first in reading order: the highest on screen, then the leftmost.
    private Selectable? FirstReachable()
    {
        Selectable? best = null;
        var bestAt = Vector2.Zero;
        foreach (var s in _selectables)
        {
            if (!IsReachable(s))
                continue;
            var at = Centre(s);
            if (best is null || at.Y > bestAt.Y + 1f || (MathF.Abs(at.Y - bestAt.Y) <= 1f && at.X < bestAt.X))
                (best, bestAt) = (s, at);
        }
        return best;
    }

    private Selectable? Nearest(Selectable from, Vector2 direction)
    {
        var origin = Centre(from);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var s in _selectables)
        {
            if (ReferenceEquals(s, from) || !IsReachable(s))
                continue;
            var offset = Centre(s) - origin;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1f)
                continue;
            var sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = along + SidewaysWeight * sideways;
            if (score < bestScore)
                (best, bestScore) = (s, score);
        }
        return best;
    }

    // Reachable as a pointer would reach it: a press at its centre lands on it.
    private bool IsReachable(Selectable s)
    {
        if (!s.IsActiveAndEnabled || !s.Interactable)
            return false;
        var hit = _ui.Raycast(Centre(s), out _);
        return hit is not null && UiSystem.IsWithin(hit.GameObject, s.GameObject);
    }

    private static Vector2 Centre(Selectable s)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        s.Rect.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
    }
}
