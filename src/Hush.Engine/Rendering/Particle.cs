using System.Numerics;

namespace Hush.Engine.Rendering;

/// <summary>One live particle of an effect, in world space.</summary>
public struct Particle
{
    /// <summary>Where it is.</summary>
    public Vector3 Position;

    /// <summary>Units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since it was born.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    /// <summary>Age over lifetime, 0..1.</summary>
    public readonly float Progress => Lifetime > 0f ? Age / Lifetime : 1f;
}
