/*
 * Checks LogFile against real files: rotation of old runs, the size cap, a folder that cannot be
 * made, and its use as the sink of Log. Each test works in a temporary folder with a unique name,
 * which Dispose deletes afterwards. A log file is closed before its text is read back.
 */
namespace Hush.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hush-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    private void Run(string line)
    {
        // Disposed on return, so one call stands for one whole run and the next finds the file
        // closed.
        using var file = LogFile.Open(_folder, out var problem);
        Assert.Null(problem);
        file!.WriteLine(line);
    }

    [Fact]
    public void EachRun_StartsAFreshFile_AndTheLastRunsAreKeptInOrder()
    {
        // With KeptRuns at 3, say, runs 1 to 5 would leave 5, 4 and 3 at places 0, 1 and 2.
        for (var run = 1; run <= LogFile.KeptRuns + 2; run++)
            Run($"run {run}");

        var newest = LogFile.KeptRuns + 2;
        for (var runsAgo = 0; runsAgo < LogFile.KeptRuns; runsAgo++)
            Assert.Equal($"run {newest - runsAgo}", File.ReadAllText(LogFile.PathOf(_folder, runsAgo)).Trim());
        Assert.False(File.Exists(LogFile.PathOf(_folder, LogFile.KeptRuns)));
        Assert.Equal(LogFile.KeptRuns, Directory.GetFiles(_folder).Length);
    }

    [Fact]
    public void AFullFile_SaysSoOnce_TakesNoMoreLines_ButStillTakesTheFailure()
    {
        using (var file = LogFile.Open(_folder, out _, cap: 100)!)
        {
            // The 50 lines come to 390 characters with one newline each, well over the cap.
            for (var i = 0; i < 50; i++)
                file.WriteLine($"line {i}");
            file.WriteAlways("[fatal] the stack");
        }

        var lines = File.ReadAllLines(LogFile.PathOf(_folder, 0));
        Assert.Equal("line 0", lines[0]);
        Assert.Single(lines, l => l.Contains("reached its cap", StringComparison.Ordinal));
        Assert.DoesNotContain("line 49", lines);
        Assert.Equal("[fatal] the stack", lines[^1]);
        // Leaves out the last two lines, the cap notice and the failure, which may go past the
        // cap.
        Assert.True(lines.Take(lines.Length - 2).Sum(l => l.Length + 1) <= 100);
    }

    [Fact]
    public void AFolderThatCannotBeMade_GivesNoFileAndSaysWhy()
    {
        Directory.CreateDirectory(_folder);
        var blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "a file in the way");

        var file = LogFile.Open(Path.Combine(blocker, "Hush"), out var problem);

        Assert.Null(file);
        Assert.Contains(blocker, problem);
    }

    [Fact]
    public void LoggedLines_ReachTheSinkWithTheirLevel()
    {
        var print = Log.Print;
        Log.Print = false;
        try
        {
            using (Log.Sink = LogFile.Open(_folder, out _))
                Log.Warning("the door is stuck");
        }
        finally
        {
            // Log is static: a sink left set would send later tests' lines to a closed file.
            Log.Sink = null;
            Log.Print = print;
        }

        Assert.EndsWith("[warning] the door is stuck", File.ReadAllText(LogFile.PathOf(_folder, 0)).Trim());
    }
}
