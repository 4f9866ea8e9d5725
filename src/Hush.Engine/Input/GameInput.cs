using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Input;

/// <summary>
/// The keyboard, mouse, touch and gamepad state for the current frame: keys that went down or up this frame, the
/// named actions and the keys and pad buttons bound to them, the hardware axes "Horizontal" and "Vertical" (the
/// bound walking keys, the arrows and the left stick), the "Jump" button and the pointer records.
/// </summary>
public static class GameInput
{
    private static InputState S => World.Current.Input;

    /// <summary>The pointers of this frame, including those released this frame (phase Ended).</summary>
    public static IReadOnlyList<Pointer> Pointers => S.Current;

    /// <summary>The number of pointer records this frame (index them with <see cref="GetPointer"/> to avoid an enumerator).</summary>
    public static int PointerCount => S.Current.Count;

    /// <summary>Pointer record <paramref name="index"/> of this frame.</summary>
    public static Pointer GetPointer(int index) => S.Current[index];

    /// <summary>The mouse position in window pixels (origin top-left).</summary>
    public static Vector2 MousePosition => S.MousePosition;

    /// <summary>The mouse movement since the last frame in pixels.</summary>
    public static Vector2 MouseDelta => S.MouseDelta;

    /// <summary>The wheel movement since the last frame.</summary>
    public static float Wheel => S.Wheel;

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => S.Down[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key)
    {
        var s = S;
        return s.Down[(int)key] && !s.WasDown[(int)key] && !s.Used[(int)key];
    }

    /// <summary>Marks this frame's press of <paramref name="key"/> as handled: <see cref="GetKeyDown"/> reads false for it until the next frame.</summary>
    public static void Use(Key key) => S.Used[(int)key] = true;

    /// <summary>Marks this frame's press of a pad button as handled, as <see cref="Use(Key)"/> does for a key.</summary>
    public static void Use(PadButton button)
    {
        if (button != PadButton.None)
            S.PadUsed[(int)button] = true;
    }

    /// <summary>True in the frame the key was released.</summary>
    public static bool GetKeyUp(Key key)
    {
        var s = S;
        return !s.Down[(int)key] && s.WasDown[(int)key];
    }

    /// <summary>The stick deflection below which a pad stick reads 0 (worn sticks rest a little off centre).</summary>
    public const float PadDeadZone = 0.2f;

    /// <summary>
    /// A hardware axis: "Horizontal" (the bound left and right keys, the arrows, the pad's left stick) or
    /// "Vertical" (the bound forward and back keys, the arrows, the left stick), -1..1; others 0.
    /// </summary>
    public static float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Axis(InputActions.Right, Key.Right, InputActions.Left, Key.Left, PadAxis.LeftX),
        "Vertical" => Axis(InputActions.Forward, Key.Up, InputActions.Back, Key.Down, PadAxis.LeftY),
        _ => 0f,
    };

    /// <summary>True while the named hardware button is held ("Jump" is the jump action's key or pad button).</summary>
    public static bool GetButton(string name) => name == "Jump" && GetAction(InputActions.Jump);

    /// <summary>True in the frame the named hardware button went down.</summary>
    public static bool GetButtonDown(string name) => name == "Jump" && GetActionDown(InputActions.Jump);

    /// <summary>The key bound to <paramref name="action"/>, or <see cref="Key.None"/>.</summary>
    public static Key KeyFor(string action) => S.Keys.TryGetValue(action, out var key) ? key : Key.None;

    /// <summary>Binds <paramref name="action"/> to <paramref name="key"/>; the key it had before no longer triggers it.</summary>
    public static void BindKey(string action, Key key) => S.Keys[action] = key;

    /// <summary>The pad button bound to <paramref name="action"/>, or <see cref="PadButton.None"/>.</summary>
    public static PadButton PadButtonFor(string action) => S.Pads.TryGetValue(action, out var button) ? button : PadButton.None;

    /// <summary>Binds <paramref name="action"/> to a pad button.</summary>
    public static void BindPadButton(string action, PadButton button) => S.Pads[action] = button;

    /// <summary>True while the key or the pad button of <paramref name="action"/> is held.</summary>
    public static bool GetAction(string action)
    {
        var key = KeyFor(action);
        return (key != Key.None && GetKey(key)) || GetPadButton(PadButtonFor(action));
    }

    /// <summary>True in the frame the key or the pad button of <paramref name="action"/> went down.</summary>
    public static bool GetActionDown(string action)
    {
        var key = KeyFor(action);
        return (key != Key.None && GetKeyDown(key)) || GetPadButtonDown(PadButtonFor(action));
    }

    /// <summary>True while a gamepad is plugged in.</summary>
    public static bool PadConnected => S.PadConnected;

    /// <summary>A pad stick's reading, -1..1 with y up, zero inside <see cref="PadDeadZone"/> and without a pad.</summary>
    public static float GetPadAxis(PadAxis axis)
    {
        var s = S;
        if (!s.PadConnected)
            return 0f;
        var v = s.PadAxes[(int)axis];
        if (MathF.Abs(v) < PadDeadZone)
            return 0f;
        // Rescaled so the stick starts from zero at the dead zone's edge instead of jumping to 0.2.
        return Math.Clamp((v - MathF.CopySign(PadDeadZone, v)) / (1f - PadDeadZone), -1f, 1f);
    }

    /// <summary>True while the pad button is held.</summary>
    public static bool GetPadButton(PadButton button) => button != PadButton.None && S.PadDown[(int)button];

    /// <summary>True in the frame the pad button went down.</summary>
    public static bool GetPadButtonDown(PadButton button)
    {
        var s = S;
        return button != PadButton.None && s.PadDown[(int)button] && !s.PadWasDown[(int)button] && !s.PadUsed[(int)button];
    }

    /// <summary>The record of pointer <paramref name="id"/> this frame, if it is down or was just released.</summary>
    public static bool TryGetPointer(int id, out Pointer pointer) => FindIn(S.Current, id, out pointer);

    private static float Axis(string positive, Key positiveAlt, string negative, Key negativeAlt, PadAxis stick)
    {
        var down = S.Down;
        var value = 0f;
        if (IsHeld(KeyFor(positive)) || down[(int)positiveAlt])
            value += 1f;
        if (IsHeld(KeyFor(negative)) || down[(int)negativeAlt])
            value -= 1f;
        return Math.Clamp(value + GetPadAxis(stick), -1f, 1f);
    }

    private static bool IsHeld(Key key) => key != Key.None && S.Down[(int)key];

    /// <summary>Takes the platform's reading for a new frame and works out what changed since the last one.</summary>
    internal static void BeginFrame(InputFrame frame)
    {
        var s = S;
        var (down, current, previous) = (s.Down, s.Current, s.Previous);
        Array.Copy(down, s.WasDown, down.Length);
        Array.Copy(frame.KeysDown, down, down.Length);
        Array.Clear(s.Used);
        Array.Clear(s.PadUsed);
        s.MousePosition = frame.MousePosition;
        s.MouseDelta = frame.MouseDelta;
        s.Wheel = frame.Wheel;
        Array.Copy(s.PadDown, s.PadWasDown, s.PadDown.Length);
        s.PadConnected = frame.PadConnected;
        if (frame.PadConnected)
        {
            Array.Copy(frame.PadButtonsDown, s.PadDown, s.PadDown.Length);
            Array.Copy(frame.PadAxes, s.PadAxes, s.PadAxes.Length);
        }
        else
        {
            // A pad pulled out mid-press must not leave a button or a stick held.
            Array.Clear(s.PadDown);
            Array.Clear(s.PadAxes);
        }

        previous.Clear();
        foreach (var p in current)
        {
            if (p.Phase != PointerPhase.Ended)
                previous.Add(p);
        }
        current.Clear();
        foreach (var raw in frame.PointersDown)
        {
            if (FindIn(previous, raw.Id, out var before))
            {
                var delta = raw.Position - before.Position;
                var phase = delta == Vector2.Zero ? PointerPhase.Stationary : PointerPhase.Moved;
                current.Add(new Pointer(raw.Id, raw.Position, delta, before.PressPosition, phase));
            }
            else
            {
                current.Add(new Pointer(raw.Id, raw.Position, Vector2.Zero, raw.Position, PointerPhase.Began));
            }
        }
        foreach (var before in previous)
        {
            if (!IsDown(frame, before.Id))
                current.Add(before with { Delta = Vector2.Zero, Phase = PointerPhase.Ended });
        }
    }

    private static bool FindIn(List<Pointer> pointers, int id, out Pointer pointer)
    {
        foreach (var p in pointers)
        {
            if (p.Id == id)
            {
                pointer = p;
                return true;
            }
        }
        pointer = default;
        return false;
    }

    private static bool IsDown(InputFrame frame, int id)
    {
        foreach (var raw in frame.PointersDown)
        {
            if (raw.Id == id)
                return true;
        }
        return false;
    }
}
