using Hush.Engine.Core;

namespace Hush.Engine.Input;

/// <summary>Whether the game wants the mouse captured (hidden and held in the window) for looking around.</summary>
public static class MouseCapture
{
    /// <summary>The wish; the platform applies it when it reads input next. Off by default and in every new loop.</summary>
    public static bool Captured
    {
        get => World.Current.MouseCaptured;
        set => World.Current.MouseCaptured = value;
    }

    /// <summary>
    /// True when the mouse was captured as this frame began, even if a key has let it go since: a window opened by
    /// the same key (Escape both lets the mouse go and pauses) still knows the player was looking with it.
    /// </summary>
    public static bool CapturedThisFrame => World.Current.MouseCaptured || World.Current.MouseCapturedAtFrameStart;
}
