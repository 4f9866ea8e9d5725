namespace Hush.Engine.Core;

/// <summary>The size of the window's drawing area in pixels, updated by the loop each frame.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int Width
    {
        get => World.Current.ScreenWidth;
        internal set => World.Current.ScreenWidth = value;
    }

    /// <summary>Height in pixels.</summary>
    public static int Height
    {
        get => World.Current.ScreenHeight;
        internal set => World.Current.ScreenHeight = value;
    }

    /// <summary>True while the application has the input focus.</summary>
    public static bool HasFocus
    {
        get => World.Current.HasFocus;
        internal set => World.Current.HasFocus = value;
    }
}
