namespace Hush.Engine.Input;

/// <summary>Whether the game wants the mouse captured (hidden and held in the window) for looking around.</summary>
public static class MouseCapture
{
    /// <summary>The wish; the platform applies it when it reads input next. Off by default.</summary>
    public static bool Captured { get; set; }
}
