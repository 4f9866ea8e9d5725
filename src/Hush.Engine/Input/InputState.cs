/*
 * Keeps one world's input between frames: GameInput.BeginFrame copies each platform reading in,
 * and GameInput's queries work out presses, releases and axes from it.
 */
using System.Numerics;

namespace Hush.Engine.Input;

/// <summary>The values behind <see cref="GameInput"/> for one world: this frame's and the last frame's reading.</summary>
internal sealed class InputState
{
    public readonly bool[] Down = new bool[(int)Key.Count];
    /// <summary>
    /// Filled from Down before the new reading overwrites it; a key in Down but not here was just
    /// pressed.
    /// </summary>
    public readonly bool[] WasDown = new bool[(int)Key.Count];
    public readonly bool[] Used = new bool[(int)Key.Count];
    public readonly bool[] PadUsed = new bool[(int)PadButton.Count];
    public readonly List<Pointer> Current = new(10);
    /// <summary>
    /// Rebuilt from Current without its Ended pointers, so a release is reported for one frame
    /// only.
    /// </summary>
    public readonly List<Pointer> Previous = new(10);
    public Vector2 MousePosition;
    public Vector2 MouseDelta;
    public float Wheel;
    public bool PadConnected;
    /// <summary>
    /// Raw readings; GetPadAxis applies the dead zone.
    /// </summary>
    public readonly float[] PadAxes = new float[(int)PadAxis.Count];
    public readonly bool[] PadDown = new bool[(int)PadButton.Count];
    public readonly bool[] PadWasDown = new bool[(int)PadButton.Count];
    public readonly Dictionary<string, Key> Keys = new(StringComparer.Ordinal)
    {
        [InputActions.Forward] = Key.W,
        [InputActions.Back] = Key.S,
        [InputActions.Left] = Key.A,
        [InputActions.Right] = Key.D,
        [InputActions.Jump] = Key.Space,
        [InputActions.Cancel] = Key.Escape,
    };
    /// <summary>
    /// Walking has no default button here, since the left stick feeds the axes directly.
    /// </summary>
    public readonly Dictionary<string, PadButton> Pads = new(StringComparer.Ordinal)
    {
        [InputActions.Jump] = PadButton.South,
        [InputActions.Cancel] = PadButton.East,
    };
}
