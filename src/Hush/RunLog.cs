using System.Globalization;
using System.Runtime.InteropServices;
using Hush.Engine;
using Hush.Engine.Device;
using Hush.Engine.Storage;

namespace Hush;

/// <summary>
/// The run's log file in the data folder, and what happens when the program stops on an exception nothing
/// caught: the stack goes into that file, and the player is told where the file is.
/// </summary>
public static class RunLog
{
    /// <summary>The exit status of a run that stopped on an unexpected exception.</summary>
    public const int CrashExitCode = 70;

    /// <summary>
    /// Starts <c>hush.log</c> in the folder of the preferences in use (the data folder, or beside a --prefs file,
    /// so checks never touch the player's logs) with what a report needs: version, system and options.
    /// </summary>
    public static LogFile? Start(LaunchOptions options, IReadOnlyList<string> args)
    {
        var prefs = Path.GetFullPath(options.PrefsFile ?? PreferencesStore.DefaultPath());
        var folder = Path.GetDirectoryName(prefs) ?? ".";
        var file = LogFile.Open(folder, out var problem);
        if (file is null)
        {
            Log.Warning(problem!);
            return null;
        }
        file.WriteAlways(Header(args));
        Log.Sink = file;
        return file;
    }

    /// <summary>The first lines of a run's log.</summary>
    public static string Header(IReadOnlyList<string> args) => string.Join(Environment.NewLine,
        $"Hush {DeviceServices.Version}, started {DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC",
        $"system: {RuntimeInformation.OSDescription}, {RuntimeInformation.OSArchitecture}, "
            + $".NET {Environment.Version}, {Environment.ProcessorCount} processors",
        $"options: {(args.Count == 0 ? "(none)" : string.Join(' ', args.Select(Quoted)))}");

    private static string Quoted(string arg) => arg.Length > 0 && !arg.Any(char.IsWhiteSpace) ? arg : $"\"{arg}\"";

    /// <summary>
    /// Runs <paramref name="run"/>; an exception it lets out (other than a usage error) is reported through
    /// <paramref name="file"/>, <paramref name="error"/> and <paramref name="showInWindow"/>, and the run ends
    /// with <see cref="CrashExitCode"/>.
    /// </summary>
    public static int Guard(Func<int> run, LogFile? file, TextWriter error, Func<string, IReadOnlyList<string>, bool>? showInWindow)
    {
        try
        {
            return run();
        }
        // Reported from the filter, before the stack unwinds: the window is still open then, so the player can
        // be told in it (the unwinding closes it).
        catch (Exception e) when (e is not UsageException && Report(e, file, error, showInWindow))
        {
            return CrashExitCode;
        }
    }

    /// <summary>Writes <paramref name="e"/> to the log file and standard error; shows where the file is.</summary>
    public static bool Report(Exception e, LogFile? file, TextWriter error, Func<string, IReadOnlyList<string>, bool>? showInWindow)
    {
        // Nothing here may throw: a filter that throws is taken as false, and the report would be lost.
        try
        {
            file?.WriteAlways($"[fatal] the game stopped on an unexpected error:{Environment.NewLine}{e}");
            error.WriteLine($"hush: the game stopped on an unexpected error:{Environment.NewLine}{e}");
            error.WriteLine(file is null
                ? "hush: no log file could be written; please send the lines above with your report."
                : $"hush: the details are in {file.Path}; please send that file with your report.");
            error.Flush();
            var what = $"{e.GetType().Name}: {e.Message}";
            if (what.Length > 240)
                what = what[..240] + "...";
            showInWindow?.Invoke("Hush stopped on an unexpected error", file is null
                ? [what, "", "No log file could be written; the details went to standard error."]
                : [what, "", "The details were written to:", file.Path, "", "Please send that file with your report."]);
        }
        catch
        {
            // Whatever was written is kept; the exit status still says the run failed.
        }
        return true;
    }
}
