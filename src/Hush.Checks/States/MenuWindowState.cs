namespace Hush.Checks.States;

/// <summary>Opens one of the <see cref="MenuWindows"/> (--window NAME).</summary>
public sealed class MenuWindowState(string name) : IFrameHook
{
    /// <summary>Opens the window on the second frame.</summary>
    public void BeforeFrame(int frame)
    {
        // The menu has run its start by the second frame; the window is opened through its buttons.
        if (frame == 1)
            MenuWindows.Open(name);
    }
}
