using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Input;

/// <summary>
/// The keyboard, mouse and touch state for the current frame: keys that went down or up this frame, the hardware
/// axes "Horizontal" and "Vertical" (WASD and arrows), the "Jump" button (Space) and the pointer records.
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
        return s.Down[(int)key] && !s.WasDown[(int)key];
    }

    /// <summary>True in the frame the key was released.</summary>
    public static bool GetKeyUp(Key key)
    {
        var s = S;
        return !s.Down[(int)key] && s.WasDown[(int)key];
    }

    /// <summary>A hardware axis: "Horizontal" (A/D, Left/Right) or "Vertical" (S/W, Down/Up), -1, 0 or 1; others 0.</summary>
    public static float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Axis(Key.D, Key.Right, Key.A, Key.Left),
        "Vertical" => Axis(Key.W, Key.Up, Key.S, Key.Down),
        _ => 0f,
    };

    /// <summary>True while the named hardware button is held ("Jump" is Space).</summary>
    public static bool GetButton(string name) => name == "Jump" && GetKey(Key.Space);

    /// <summary>True in the frame the named hardware button went down.</summary>
    public static bool GetButtonDown(string name) => name == "Jump" && GetKeyDown(Key.Space);

    /// <summary>The record of pointer <paramref name="id"/> this frame, if it is down or was just released.</summary>
    public static bool TryGetPointer(int id, out Pointer pointer) => FindIn(S.Current, id, out pointer);

    private static float Axis(Key positive, Key positiveAlt, Key negative, Key negativeAlt)
    {
        var down = S.Down;
        var value = 0f;
        if (down[(int)positive] || down[(int)positiveAlt])
            value += 1f;
        if (down[(int)negative] || down[(int)negativeAlt])
            value -= 1f;
        return value;
    }

    /// <summary>Takes the platform's reading for a new frame and works out what changed since the last one.</summary>
    internal static void BeginFrame(InputFrame frame)
    {
        var s = S;
        var (down, current, previous) = (s.Down, s.Current, s.Previous);
        Array.Copy(down, s.WasDown, down.Length);
        Array.Copy(frame.KeysDown, down, down.Length);
        s.MousePosition = frame.MousePosition;
        s.MouseDelta = frame.MouseDelta;
        s.Wheel = frame.Wheel;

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
