using System.Numerics;

namespace Hush.Engine.Input;

/// <summary>A pointer as the platform reports it: an id, where it is and whether it is down.</summary>
public readonly record struct RawPointer(int Id, Vector2 Position);
