/*
 * Checks what a run leaves behind when it fails: the log file, the error stream, the message to
 * the player and the exit status. RunLog.Start opens the log and RunLog.Guard runs the program's
 * body, turning a failure into a status. Log is static, so the constructor silences its printing
 * and Dispose detaches its sink before deleting the folder.
 */
using Hush.Engine;
using Hush.Engine.Device;

namespace Hush.Playthrough.Tests;

public sealed class RunLogTests : IDisposable
{
    /// <summary>
    /// A new GUID per test instance keeps runs apart. The folder is not created here, which is why
    /// Dispose asks whether it exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hush-runlog-" + Guid.NewGuid().ToString("N"));

    public RunLogTests() => Log.Print = false;

    public void Dispose()
    {
        Log.Sink = null;
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Its name matters: the test looks for it in the log and on the error stream as proof that the
    /// stack was written.
    /// </summary>
    private static int Failing() => throw new InvalidOperationException("the cellar door has no hinges");

    [Fact]
    public void AFailure_GoesToTheLogBesideThePreferences_WithItsStack_AndThePlayerIsToldWhere()
    {
        string[] args = ["--prefs", Path.Combine(_folder, "prefs.txt"), "--seed", "7"];
        var error = new StringWriter();
        var shown = new List<string>();
        int status;
        string path;
        // The block closes the log before it is read back below; the path is copied out because
        // the file variable ends with it.
        using (var file = RunLog.Start(CommandLine.Parse(args), args))
        {
            Assert.NotNull(file);
            path = file.Path;
            Log.Info("Random seed 7 (--seed 7 replays it).");
            // Stands in for the message box: it keeps the lines and reports that they were shown.
            status = RunLog.Guard(Failing, file, error, (title, lines) =>
            {
                shown.AddRange(lines);
                return true;
            });
        }
        Log.Sink = null;

        Assert.Equal(RunLog.CrashExitCode, status);
        Assert.Equal(Path.Combine(_folder, LogFile.FileName), path);
        var log = File.ReadAllText(path);
        Assert.StartsWith($"Hush {DeviceServices.Version}, started ", log);
        Assert.Contains("system: ", log);
        Assert.Contains($"options: --prefs {Path.Combine(_folder, "prefs.txt")} --seed 7", log);
        Assert.Contains("Random seed 7", log);
        Assert.Contains("[fatal]", log);
        Assert.Contains("the cellar door has no hinges", log);
        Assert.Contains(nameof(Failing), log);
        Assert.Contains(path, error.ToString());
        Assert.Contains(nameof(Failing), error.ToString());
        // On a list this asks for a whole entry equal to the path, so the path must have a line to
        // itself.
        Assert.Contains(path, shown);
    }

    [Fact]
    public void AUsageError_IsNoFailure_AndARunThatEndsWell_KeepsItsStatus()
    {
        var error = new StringWriter();

        // A usage error passes through Guard to the caller, and nothing is written to the error
        // stream for it.
        Assert.Throws<UsageException>(() => RunLog.Guard(() => throw new UsageException("--mode takes easy"), null, error, null));
        Assert.Equal(1, RunLog.Guard(() => 1, null, error, null));
        Assert.Empty(error.ToString());
    }

    [Fact]
    public void WithoutALogFile_TheFailureStillReachesStandardError()
    {
        var error = new StringWriter();

        // With neither a log file nor a way to show a message, Guard still returns the crash
        // status and writes the failure to the error stream.
        var status = RunLog.Guard(Failing, null, error, null);

        Assert.Equal(RunLog.CrashExitCode, status);
        Assert.Contains("the cellar door has no hinges", error.ToString());
        Assert.Contains("no log file could be written", error.ToString());
    }
}
