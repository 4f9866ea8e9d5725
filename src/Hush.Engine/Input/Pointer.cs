using System.Numerics;

namespace Hush.Engine.Input;

/// <summary>
/// One finger (or the mouse, pointer 0) this frame. Positions are window pixels, origin at the top-left, y down.
/// </summary>
public readonly record struct Pointer(int Id, Vector2 Position, Vector2 Delta, Vector2 PressPosition, PointerPhase Phase);
