using System.Numerics;

namespace Hush.Engine.Rendering;

/// <summary>
/// A light as the renderer uses it this frame: where, what colour times brightness, how far, which room, whether the
/// player carries it, and whether it adds a flat share beyond its room.
/// </summary>
public readonly record struct LightSample(Vector3 Position, Vector3 Radiance, float Range, Bounds Zone, bool Carried = false, bool SpillsBeyondZone = false);
