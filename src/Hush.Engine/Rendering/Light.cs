using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Rendering;

/// <summary>A point light (a bare bulb, a candle, the faint light the player carries) with an optional flicker.</summary>
public sealed class Light : Component
{
    /// <summary>Light colour (RGB, 0..1).</summary>
    public Vector3 Color { get; set; } = new(1f, 0.82f, 0.6f);

    /// <summary>Brightness at the bulb; 1 is a dim household bulb.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which the light has faded to nothing.</summary>
    public float Range { get; set; } = 12f;

    /// <summary>How much the bulb flickers: 0 steady, 1 it can drop to dark.</summary>
    public float Flicker { get; set; }

    /// <summary>How fast the flicker moves, in changes per second.</summary>
    public float FlickerSpeed { get; set; } = 8f;

    /// <summary>Carried lights are always among the lights drawn, however many bulbs are nearer.</summary>
    public bool IsCarried { get; set; }

    /// <summary>The room the light reaches (light stops at its walls instead of leaking through), or null for everywhere.</summary>
    public Bounds? Zone { get; set; }

    /// <summary>
    /// Beyond its zone, within its range, the light still adds a flat share with no direction (the night seen through
    /// the windows) instead of stopping at the walls; no pixel pays for it there.
    /// </summary>
    public bool SpillsBeyondZone { get; set; }

    /// <summary>The brightness this frame, flicker included.</summary>
    public float CurrentIntensity
    {
        get
        {
            if (Flicker <= 0f)
                return Intensity;
            var seed = GetHashCode() & 1023;
            var n = Noise(Time.RealTime * FlickerSpeed + seed * 17.31f);
            // Mostly steady with sudden dips, like a loose filament.
            var dip = MathF.Pow(n, 3f);
            return Intensity * (1f - Flicker * dip);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderSystem.Instance.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderSystem.Instance.Remove(this);

    // Smooth value noise in 0..1 from hashed integer lattice points.
    private static float Noise(float x)
    {
        var i = MathF.Floor(x);
        var t = x - i;
        t = t * t * (3f - 2f * t);
        return Lerp(Hash((int)i), Hash((int)i + 1), t);
    }

    private static float Hash(int n)
    {
        var h = (uint)n * 0x9E3779B1u;
        h ^= h >> 15;
        h *= 0x85EBCA77u;
        h ^= h >> 13;
        return (h & 0xFFFF) / 65535f;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
