using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Content.Menu;

/// <summary>Swings its object like a bulb on a cord that someone brushed past: a slow pendulum about two axes.</summary>
public sealed class SwingingBulb : Component
{
    /// <summary>The widest swing in degrees.</summary>
    public float Amplitude { get; set; } = 14f;

    /// <summary>Seconds for one swing there and back.</summary>
    public float Period { get; set; } = 3.2f;

    protected override void Update()
    {
        var phase = Time.GameTime * MathF.Tau / Period;
        // A second, slower sway across the first keeps the swing from looking mechanical.
        var along = MathF.Sin(phase) * Amplitude;
        var across = MathF.Sin(phase * 0.47f + 1.3f) * Amplitude * 0.35f;
        Transform.LocalEulerAngles = new Vector3(along, 0f, across);
    }
}
