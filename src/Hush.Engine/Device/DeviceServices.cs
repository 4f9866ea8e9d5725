using System.Reflection;
using Hush.Engine.Core;

namespace Hush.Engine.Device;

/// <summary>The system services the game uses: language, version, browser, quit, frame-rate target.</summary>
public static class DeviceServices
{
    private static readonly IDeviceBackend ProcessBackend = new ProcessDeviceBackend();

    /// <summary>The operating system's language as read once at start.</summary>
    internal static SystemLanguage DetectedLanguage { get; } = SystemLanguages.Detect();

    private static IDeviceBackend Backend => World.Current.DeviceBackend ?? ProcessBackend;

    /// <summary>The operating system's language, read once at start; tests may set it (until the next loop).</summary>
    public static SystemLanguage SystemLanguage
    {
        get => World.Current.SystemLanguage;
        set => World.Current.SystemLanguage = value;
    }

    /// <summary>The game's version string, taken from the build.</summary>
    public static string Version { get; } =
        typeof(DeviceServices).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? typeof(DeviceServices).Assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";

    /// <summary>The frame-rate target last set; -1 until the game sets one (the platform's own default).</summary>
    public static int TargetFrameRate
    {
        get => World.Current.TargetFrameRate;
        private set => World.Current.TargetFrameRate = value;
    }

    /// <summary>True once <see cref="Quit()"/> has been asked for.</summary>
    public static bool QuitRequested
    {
        get => World.Current.QuitRequested;
        private set => World.Current.QuitRequested = value;
    }

    /// <summary>True on a desktop with a mouse (the window platform); false headless and on a touch screen.</summary>
    public static bool HasMouse => Backend.HasMouse;

    /// <summary>Installs the platform's backend (the window platform at start).</summary>
    public static void UseBackend(IDeviceBackend backend)
    {
        World.Current.DeviceBackend = backend;
        QuitRequested = false;
        ExitCode = 0;
        TargetFrameRate = -1;
    }

    /// <summary>The exit status the program ends with; 0 unless the game quit with another.</summary>
    public static int ExitCode
    {
        get => World.Current.ExitCode;
        private set => World.Current.ExitCode = value;
    }

    /// <summary>Ends the application after the current frame.</summary>
    public static void Quit() => Quit(0);

    /// <summary>Ends the application after the current frame with the exit status <paramref name="exitCode"/>.</summary>
    public static void Quit(int exitCode)
    {
        ExitCode = exitCode;
        QuitRequested = true;
        Backend.Quit();
    }

    /// <summary>Sets the target frames per second.</summary>
    public static void SetTargetFrameRate(int framesPerSecond)
    {
        TargetFrameRate = framesPerSecond;
        Backend.SetTargetFrameRate(framesPerSecond);
    }

    /// <summary>
    /// Opens <paramref name="address"/> in the system browser. Only absolute https addresses are opened;
    /// anything else is refused and logged, so no text can become a command or a local path. False when the
    /// address was refused or no browser could be started.
    /// </summary>
    public static bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning($"Refused to open '{address}': only https addresses are opened.");
            return false;
        }
        return Backend.OpenBrowser(uri);
    }

    /// <summary>The backend before a platform is installed: only the browser does anything.</summary>
    private sealed class ProcessDeviceBackend : IDeviceBackend
    {
        public void Quit()
        {
        }

        public void SetTargetFrameRate(int framesPerSecond)
        {
        }

        public bool OpenBrowser(Uri address) => BrowserOpener.Open(address);
    }
}
