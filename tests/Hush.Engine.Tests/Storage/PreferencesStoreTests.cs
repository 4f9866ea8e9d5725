/*
 * Runs PreferencesStore against real files, in a temporary folder that each test case gets for
 * itself. Most tests write through one store and read back through a new one on the same path, so
 * they check what reached the disk and not what the first store holds in memory. Failures are
 * staged with real obstacles: a locked file, a folder in the way, a pipe, a device. Log is static
 * and shared, so the tests that look for warnings clear it just before the calls they judge.
 * Several tests need a Unix system, for /dev/null, /proc, mkfifo, true and process 1.
 */
using System.Diagnostics;
using Hush.Engine.Storage;

namespace Hush.Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh Guid keeps cases from seeing
    /// one another's files. Only the path is made here: a test that puts files in the folder before
    /// any store has saved must create it first.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hush-prefs-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(_folder, "prefs.txt");

    public PreferencesStoreTests()
    {
        Log.Print = false;
    }

    public void Dispose()
    {
        // A case whose store never saves, such as a refused key, may leave no folder behind, and
        // deleting a missing one would throw and fail the test.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Values_SurviveARestart()
    {
        var first = new PreferencesStore(FilePath);
        // No save call follows the setters, so the second store finds these values only if each
        // change is written as it is made.
        first.SetInt("endhard4", 1);
        first.SetFloat("volume", 0.8f);
        first.SetFloat("sensitivity", 1.234567f);

        var second = new PreferencesStore(FilePath);

        // The floats are compared exactly, without a tolerance, so the text form in the file has
        // to give back the same bits. Keys that were never set read as zero.
        Assert.Equal(1, second.GetInt("endhard4"));
        Assert.Equal(0.8f, second.GetFloat("volume"));
        Assert.Equal(1.234567f, second.GetFloat("sensitivity"));
        Assert.Equal(0, second.GetInt("endeasy4"));
        Assert.Equal(0f, second.GetFloat("absent"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("garbage\u0000\u0001")]
    [InlineData("# hush preferences v1\ni language notanumber\n")]
    [InlineData("# hush preferences v1\ni language")]
    [InlineData("# hush preferences v1\ni language 99999999999\n")]
    [InlineData("")]
    public void CorruptFile_IsKeptAsideAndTheGameStartsFromDefaults(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, content);

        // Loading has to survive each of these: no header, a value that is no number, a line cut
        // off before its value, a number above the int limit of 2147483647, and a file with
        // nothing in it.
        var store = new PreferencesStore(FilePath);

        Assert.Equal(0, store.GetInt("language"));
        Assert.NotNull(store.LoadProblem);
        Assert.True(File.Exists(FilePath + ".broken"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".broken"));
        // Once the bad content is kept under the .broken name, the store may write the real file
        // again, and the next load reads it normally.
        store.SetInt("language", 3);
        Assert.Equal(3, new PreferencesStore(FilePath).GetInt("language"));
    }

    [Fact]
    public void FileThatCannotBeReadOrBackedUp_IsNotOverwritten()
    {
        new PreferencesStore(FilePath).SetInt("endhard4", 1);
        PreferencesStore store;
        // Another process holding the file shut makes both the read and the backup copy fail.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            store = new PreferencesStore(FilePath);

        // The store could neither read the file nor copy it aside, so this change may live in
        // memory only.
        store.SetInt("language", 3);

        Assert.NotNull(store.LoadProblem);
        Assert.Equal(3, store.GetInt("language"));
        // Had the change been saved, the file would hold the blocked store's values alone and
        // endhard4 would read 0 here.
        Assert.Equal(1, new PreferencesStore(FilePath).GetInt("endhard4"));
    }

    [Fact]
    public void LeftoverTemporaryFile_FromACrashMidWrite_DoesNotDisturbTheStore()
    {
        var store = new PreferencesStore(FilePath);
        store.SetInt("gameFirstInit", 1);
        // The text stops in the middle of a key. A store that took this file for its data would
        // report a load problem and lose the 1 saved above.
        File.WriteAllText(FilePath + ".tmp", "# hush preferences v1\ni gameFirst");

        var reloaded = new PreferencesStore(FilePath);

        Assert.Equal(1, reloaded.GetInt("gameFirstInit"));
        Assert.Null(reloaded.LoadProblem);
    }

    [Fact]
    public void StaleTemporaries_OfAGoneWriter_AreRemoved_ALiveWritersAreKept()
    {
        Directory.CreateDirectory(_folder);
        var prefs = Path.Combine(_folder, "preferences.txt");
        // Ownership of a temporary is judged by the process id in its name, so the test needs one
        // id that is surely gone and one that surely runs, its own.
        var dead = DeadProcessId();
        string Temporary(int pid) => $"{prefs}.{pid}-{Guid.NewGuid():N}.tmp";
        var gone = Temporary(dead);
        var live = Temporary(Environment.ProcessId);
        // A live process that started long after its id's temporary was written is not the writer: the id was reused.
        var reused = Temporary(1);
        // Each of these misses one part of the name pattern: the id and Guid, the right file name
        // in front, or a valid Guid. Cleaning up must not touch files that merely look similar.
        var strangers = new[] { Path.Combine(_folder, "preferences.txt.tmp"), Path.Combine(_folder, "other.txt." + dead + "-" + Guid.NewGuid().ToString("N") + ".tmp"), $"{prefs}.{dead}-notaguid.tmp" };
        foreach (var file in strangers.Append(gone).Append(live).Append(reused))
            File.WriteAllText(file, "# hush preferences v1\ni gameFirst");
        // This has to come after the writes above, which set the time to now. An hour before
        // process 1 started, that process cannot have written the file.
        File.SetLastWriteTimeUtc(reused, Process.GetProcessById(1).StartTime.ToUniversalTime() - TimeSpan.FromHours(1));

        new PreferencesStore(prefs).SetInt("language", 2);

        Assert.False(File.Exists(gone));
        Assert.False(File.Exists(reused));
        Assert.True(File.Exists(live));
        Assert.All(strangers, file => Assert.True(File.Exists(file)));
        Assert.Equal(2, new PreferencesStore(prefs).GetInt("language"));
    }

    [Theory]
    [InlineData("two words")]
    [InlineData("line\nbreak")]
    [InlineData("")]
    public void KeyThatWouldBreakTheFile_IsRefused(string key)
    {
        var store = new PreferencesStore(FilePath);
        // An entry is one line of type, key and value parted by spaces, so a space or line break
        // inside a key, or no key at all, would make the line unreadable at the next load.
        // ThrowsAny also accepts classes derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => store.SetInt(key, 1));
    }

    public static TheoryData<string> SaveObstacles => new() { "folder is a file", "file is a folder", "name too long", "system folder" };

    [Theory]
    [MemberData(nameof(SaveObstacles))]
    public void FailedSave_KeepsTheValuesLogsOnceAndSavesAtTheNextChangeOnceItCan(string obstacle)
    {
        Directory.CreateDirectory(_folder);
        var inside = Path.Combine(_folder, "Hush");
        // Each obstacle gives the path to save to and an action that takes the obstacle away, or
        // null where it cannot be removed. The 300-letter name is over the 255 that common file
        // systems allow.
        var (path, clear) = obstacle switch
        {
            // A regular file where the store's folder should be.
            "folder is a file" => (Path.Combine(inside, "prefs.txt"), (Action?)(() => File.Delete(inside))),
            // A folder appears where the file goes after the store has loaded.
            "file is a folder" => (FilePath, () => Directory.Delete(FilePath)),
            "name too long" => (Path.Combine(_folder, new string('p', 300) + ".txt"), null),
            // Not writable even with every permission.
            _ => ("/proc/hush-" + Guid.NewGuid().ToString("N") + "/prefs.txt", null),
        };
        // The store is built before the obstacle is put in place, so in the first two cases
        // loading finds nothing wrong and only saving fails.
        var store = new PreferencesStore(path);
        if (obstacle == "folder is a file")
            File.WriteAllText(inside, "in the way");
        if (obstacle == "file is a folder")
            Directory.CreateDirectory(FilePath);
        Log.Clear();

        store.SetInt("language", 3);
        store.SetFloat("volume", 0.5f);

        Assert.Equal(3, store.GetInt("language"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        // Two changes failed to save, yet Single demands exactly one warning: a repeated failure
        // must not fill the log.
        var warning = Assert.Single(Log.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Contains(Path.GetFullPath(path), warning);
        if (clear is null)
            return;
        clear();
        // Only this key changes after the obstacle is gone, but the save writes the whole set, so
        // the language and volume that failed earlier reach the disk with it.
        store.SetInt("endeasy1", 1);
        var reloaded = new PreferencesStore(path);
        Assert.Equal(3, reloaded.GetInt("language"));
        Assert.Equal(0.5f, reloaded.GetFloat("volume"));
        Assert.Equal(1, reloaded.GetInt("endeasy1"));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Path.GetFullPath(path))!, "*.tmp"));
    }

    [Fact]
    public void TwoGamesOnOneFile_NeverCrash_AndTheLastWholeSaveWins()
    {
        var first = new PreferencesStore(FilePath);
        var second = new PreferencesStore(FilePath);
        Log.Clear();

        // Two stores on one path, each driven by its own thread, stand in for two running games.
        // Neither sees the other's changes, as both loaded before the first save.
        Parallel.For(0, 2, who =>
        {
            var store = who == 0 ? first : second;
            for (var i = 1; i <= 300; i++)
                store.SetInt("counter" + who, i);
        });

        var reloaded = new PreferencesStore(FilePath);
        // Both loops end on 300, so whichever store saves last writes its own counter as 300. A
        // mixed or half-written file would show up as a load problem.
        Assert.Null(reloaded.LoadProblem);
        // Each save is one store's whole set: the other store's key is either missing or at its own last value.
        Assert.True(reloaded.GetInt("counter0") == 300 || reloaded.GetInt("counter1") == 300);
        Assert.DoesNotContain(Log.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Theory]
    [InlineData("/dev/null")]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void PathThatIsNotARegularFile_IsNeverReplaced(string what)
    {
        Directory.CreateDirectory(_folder);
        // A pipe is the hard case: opening one to read waits until somebody writes, so the store
        // has to find out what the path is before it opens it, or this test would hang.
        var path = what switch
        {
            "folder" => Directory.CreateDirectory(Path.Combine(_folder, "prefs.txt")).FullName,
            "pipe" => MakePipe(Path.Combine(_folder, "prefs.fifo")),
            _ => what,
        };
        Log.Clear();

        var store = new PreferencesStore(path);
        store.SetInt("language", 3);

        Assert.Contains("not a regular file", store.LoadProblem);
        Assert.Equal(3, store.GetInt("language"));
        Assert.False(File.Exists(path + ".broken"));
        // True is expected for the folder alone; the device and the pipe are no directories before
        // or after.
        Assert.Equal(what == "folder", Directory.Exists(path));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
        // The device reports length 0. A regular file put in its place would hold the saved text
        // and be longer.
        if (what == "/dev/null")
            Assert.Equal(0, new FileInfo(path).Length);
    }

    [Fact]
    public void FolderFlush_WorksOnAFolderAndFailsOnAMissingOne()
    {
        Directory.CreateDirectory(_folder);
        // The flush is expected to report success on Linux and macOS only; elsewhere it returns
        // false even for a folder that exists.
        Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), FileChecks.SyncFolder(_folder));
        Assert.False(FileChecks.SyncFolder(Path.Combine(_folder, "missing")));
        Assert.Equal(FileChecks.Kind.Missing, FileChecks.KindOf(Path.Combine(_folder, "missing")));
        Assert.Equal(FileChecks.Kind.Other, FileChecks.KindOf(_folder));
    }

    // The id of a process that has just ended.
    private static int DeadProcessId()
    {
        // The program does nothing and ends at once. Waiting for it matters, as its id would
        // otherwise still belong to a live process when the test uses it.
        using var process = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        process.WaitForExit();
        return process.Id;
    }

    private static string MakePipe(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        // If mkfifo failed there would be no pipe, and the test would go on with a missing file
        // and judge the wrong case.
        Assert.Equal(0, mkfifo.ExitCode);
        return path;
    }
}
