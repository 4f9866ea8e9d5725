namespace Hush.Engine.Core;

/// <summary>The size of the window's drawing area in pixels, updated by the loop each frame.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int Width { get; internal set; } = 1280;

    /// <summary>Height in pixels.</summary>
    public static int Height { get; internal set; } = 720;

    /// <summary>True while the application has the input focus.</summary>
    public static bool HasFocus { get; internal set; } = true;
}
