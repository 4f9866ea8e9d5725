using System.Numerics;

namespace Hush.Engine.Input;

/// <summary>
/// The keyboard, mouse and touch state for the current frame: keys that went down or up this frame, the hardware
/// axes "Horizontal" and "Vertical" (WASD and arrows), the "Jump" button (Space) and the pointer records.
/// </summary>
public static class GameInput
{
    private static readonly bool[] Down = new bool[(int)Key.Count];
    private static readonly bool[] WasDown = new bool[(int)Key.Count];
    private static readonly List<Pointer> Current = new(10);
    private static readonly List<Pointer> Previous = new(10);

    /// <summary>The pointers of this frame, including those released this frame (phase Ended).</summary>
    public static IReadOnlyList<Pointer> Pointers => Current;

    /// <summary>The number of pointer records this frame (index them with <see cref="GetPointer"/> to avoid an enumerator).</summary>
    public static int PointerCount => Current.Count;

    /// <summary>Pointer record <paramref name="index"/> of this frame.</summary>
    public static Pointer GetPointer(int index) => Current[index];

    /// <summary>The mouse position in window pixels (origin top-left).</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>The mouse movement since the last frame in pixels.</summary>
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>The wheel movement since the last frame.</summary>
    public static float Wheel { get; private set; }

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => Down[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => Down[(int)key] && !WasDown[(int)key];

    /// <summary>True in the frame the key was released.</summary>
    public static bool GetKeyUp(Key key) => !Down[(int)key] && WasDown[(int)key];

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
    public static bool TryGetPointer(int id, out Pointer pointer) => FindIn(Current, id, out pointer);

    private static float Axis(Key positive, Key positiveAlt, Key negative, Key negativeAlt)
    {
        var value = 0f;
        if (Down[(int)positive] || Down[(int)positiveAlt])
            value += 1f;
        if (Down[(int)negative] || Down[(int)negativeAlt])
            value -= 1f;
        return value;
    }

    /// <summary>Takes the platform's reading for a new frame and works out what changed since the last one.</summary>
    internal static void BeginFrame(InputFrame frame)
    {
        Array.Copy(Down, WasDown, Down.Length);
        Array.Copy(frame.KeysDown, Down, Down.Length);
        MousePosition = frame.MousePosition;
        MouseDelta = frame.MouseDelta;
        Wheel = frame.Wheel;

        Previous.Clear();
        foreach (var p in Current)
        {
            if (p.Phase != PointerPhase.Ended)
                Previous.Add(p);
        }
        Current.Clear();
        foreach (var raw in frame.PointersDown)
        {
            if (FindIn(Previous, raw.Id, out var before))
            {
                var delta = raw.Position - before.Position;
                var phase = delta == Vector2.Zero ? PointerPhase.Stationary : PointerPhase.Moved;
                Current.Add(new Pointer(raw.Id, raw.Position, delta, before.PressPosition, phase));
            }
            else
            {
                Current.Add(new Pointer(raw.Id, raw.Position, Vector2.Zero, raw.Position, PointerPhase.Began));
            }
        }
        foreach (var before in Previous)
        {
            if (!IsDown(frame, before.Id))
                Current.Add(before with { Delta = Vector2.Zero, Phase = PointerPhase.Ended });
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

    internal static void Reset()
    {
        Array.Clear(Down);
        Array.Clear(WasDown);
        Current.Clear();
        Previous.Clear();
        MousePosition = Vector2.Zero;
        MouseDelta = Vector2.Zero;
        Wheel = 0f;
    }
}
