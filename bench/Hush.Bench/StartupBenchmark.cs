using System.Diagnostics;
using System.Globalization;
using Hush.Engine.Storage;

namespace Hush.Bench;

/// <summary>
/// The start as a player gets it: the built program started again and again, timed from the moment the system is
/// asked to start the process to the moment the program says its first frame is on the screen. The menu (a later
/// run's, over the night hall) and the house (easy) take turns, each from fresh preferences of a player who has
/// started before, so no run is helped or hindered by the one before it in the same way every time.
/// </summary>
public sealed class StartupBenchmark : ISelfMeasuring, IBenchmark
{
    // The line the program logs once its first frame has been presented.
    private const string FirstFrameLine = "First frame shown";

    /// <summary>Process starts per scene.</summary>
    public int Runs { get; set; } = 9;

    public string Name => "start";

    public string Description => "process start to first frame of the built program: the menu and the house (easy), medians of 9 starts each (--runs N; needs a display: run under xvfb-run)";

    // Timed by itself (MeasureAndFormat): there is nothing to set up in this process, and no run to repeat in it.
    public void Setup()
    {
    }

    public void Run()
    {
    }

    public void Teardown()
    {
    }

    public string MeasureAndFormat()
    {
        var program = ProgramPath();
        if (program is null)
            return "start          the built program was not found: build src/Hush in the same configuration first";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "start          needs a display: run under xvfb-run";
        var folder = Directory.CreateTempSubdirectory("hush-start-");
        try
        {
            var before = LoadAverage();
            var menu = new List<double>();
            var house = new List<double>();
            // One unmeasured start of each, so the files the start reads are in the system's cache for every run.
            _ = Start(program, folder.FullName, ["--scene", "menu"]);
            _ = Start(program, folder.FullName, ["--scene", "game", "--mode", "easy"]);
            for (var i = 0; i < Runs; i++)
            {
                menu.Add(Start(program, folder.FullName, ["--scene", "menu"]));
                house.Add(Start(program, folder.FullName, ["--scene", "game", "--mode", "easy"]));
            }
            var after = LoadAverage();
            return string.Join(Environment.NewLine,
                Line("start-menu", menu, before, after),
                Line("start-house", house, before, after));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string Line(string name, List<double> seconds, string before, string after)
    {
        seconds.Sort();
        var middle = seconds.Count / 2;
        var median = seconds.Count % 2 == 1 ? seconds[middle] : (seconds[middle - 1] + seconds[middle]) / 2;
        return string.Create(CultureInfo.InvariantCulture,
            $"{name,-14} {median:0.000} s median of {seconds.Count} (min {seconds[0]:0.000}, max {seconds[^1]:0.000}), load average {before} -> {after}");
    }

    // Seconds from asking for the process to its first frame; the program is left to finish its frames and exit.
    private static double Start(string program, string folder, string[] arguments)
    {
        var prefs = Path.Combine(folder, "preferences.txt");
        WriteReturningPlayer(prefs);
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        foreach (var argument in new[] { "--prefs", prefs, "--frames", "3", "--seed", "1" })
            info.ArgumentList.Add(argument);
        var shown = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = info };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(FirstFrameLine, StringComparison.Ordinal) == true)
                shown.TrySetResult(clock.Elapsed.TotalSeconds);
        };
        process.OutputDataReceived += (_, _) => { };
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            throw new TimeoutException($"{program} did not finish within a minute.");
        }
        process.WaitForExit();
        if (!shown.Task.IsCompleted)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} exited with {process.ExitCode} before showing a frame.");
        return shown.Task.Result;
    }

    // A player who has started before: language, choices and brightness settled, so the menu opens on its main window.
    private static void WriteReturningPlayer(string path)
    {
        File.Delete(path);
        var store = new PreferencesStore(path);
        store.SetInt("gameFirstInit", 1);
        store.SetInt("language", 0);
        store.SetInt("selectedDifficulty", 1);
        store.SetInt("selectedWeapon", 0);
        store.SetInt("settings", 1);
        store.SetFloat("sensitivity", 1f);
        store.SetFloat("volume", 1f);
        store.SetFloat("brightnessChosen", 1f);
    }

    private static string LoadAverage()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "?";
        }
    }

    // The program built from src/Hush in this benchmark's configuration, found from the repository's root.
    private static string? ProgramPath()
    {
#if DEBUG
        const string configuration = "Debug";
#else
        const string configuration = "Release";
#endif
        var name = OperatingSystem.IsWindows() ? "Hush.exe" : "Hush";
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Hush.slnx")))
                continue;
            var path = Path.Combine(dir.FullName, "src", "Hush", "bin", configuration, "net10.0", name);
            return File.Exists(path) ? path : null;
        }
        return null;
    }
}
