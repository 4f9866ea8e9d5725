using System.Diagnostics;

namespace Hush.Engine.Device;

/// <summary>Opens an address with the desktop's opener, started without a shell and with the address as one argument.</summary>
public static class BrowserOpener
{
    /// <summary>Starts the opener for <paramref name="address"/>; false when it could not be started, which is logged, never thrown.</summary>
    public static bool Open(Uri address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open the browser for {address.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
