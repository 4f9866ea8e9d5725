using System.Numerics;

namespace Hush.Engine.Rendering;

/// <summary>A light as the renderer uses it this frame: where, what colour times brightness, how far, which room.</summary>
public readonly record struct LightSample(Vector3 Position, Vector3 Radiance, float Range, Bounds Zone);
