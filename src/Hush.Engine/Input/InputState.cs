using System.Numerics;

namespace Hush.Engine.Input;

/// <summary>The values behind <see cref="GameInput"/> for one world: this frame's and the last frame's reading.</summary>
internal sealed class InputState
{
    public readonly bool[] Down = new bool[(int)Key.Count];
    public readonly bool[] WasDown = new bool[(int)Key.Count];
    public readonly List<Pointer> Current = new(10);
    public readonly List<Pointer> Previous = new(10);
    public Vector2 MousePosition;
    public Vector2 MouseDelta;
    public float Wheel;
}
