using System.Runtime.InteropServices;

namespace Hush;

/// <summary>The system's own message box, where there is one the game can call without a window of its own.</summary>
internal static partial class SystemMessage
{
    /// <summary>Shows <paramref name="lines"/> under <paramref name="title"/>; false where the system has no such box.</summary>
    public static bool Show(string title, IReadOnlyList<string> lines)
    {
        // A player's Windows build has no console: without this box a failure before the window would say nothing.
        if (!OperatingSystem.IsWindows())
            return false;
        _ = MessageBoxW(IntPtr.Zero, string.Join("\n", lines), title, 0x10);
        return true;
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(IntPtr owner, string text, string caption, uint type);
}
