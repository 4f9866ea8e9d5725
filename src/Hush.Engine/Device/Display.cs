using Hush.Engine.Core;

namespace Hush.Engine.Device;

/// <summary>
/// What the game wants of the window and the picture: fullscreen, vertical sync and the picture's gamma. The
/// platform reads them every frame and applies a change once; headless they are only remembered.
/// </summary>
public static class Display
{
    /// <summary>The darkest and brightest gamma the picture takes.</summary>
    public const float MinGamma = 0.5f, MaxGamma = 2f;

    /// <summary>True for a borderless window over the whole screen.</summary>
    public static bool Fullscreen
    {
        get => World.Current.Fullscreen;
        set => World.Current.Fullscreen = value;
    }

    /// <summary>True to wait for the screen's refresh before showing a frame.</summary>
    public static bool VSync
    {
        get => World.Current.VSync;
        set => World.Current.VSync = value;
    }

    /// <summary>The picture's gamma, <see cref="MinGamma"/>..<see cref="MaxGamma"/>: above 1 lifts the shadows, 1 leaves it as drawn.</summary>
    public static float Gamma
    {
        get => World.Current.Gamma;
        set => World.Current.Gamma = float.IsNaN(value) ? 1f : Math.Clamp(value, MinGamma, MaxGamma);
    }

    /// <summary>A colour channel 0..1 as the picture shows it at gamma <paramref name="gamma"/>.</summary>
    public static float Apply(float channel, float gamma) => MathF.Pow(Math.Clamp(channel, 0f, 1f), 1f / gamma);
}
