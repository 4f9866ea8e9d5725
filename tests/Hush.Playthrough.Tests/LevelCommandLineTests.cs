/*
 * Runs the whole program in this process through GameHost.Run and judges it by its exit status,
 * its error text and the files it leaves. Status 0 goes with the floor plans, 2 with a broken
 * level and 1 with an output path that cannot be written. The constructor makes a temporary folder
 * for each case and Dispose deletes it. The failing runs go through the Run helper, which gathers
 * standard error and the log for the message checks.
 */
using Hush.Content.Level;
using Hush.Engine;

namespace Hush.Playthrough.Tests;

/// <summary>The level file from the command line: its floor plans, and a broken one stopping the start with status 2.</summary>
public sealed class LevelCommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the fresh GUID gives every case a folder of
    /// its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"hush-level-{Guid.NewGuid():N}");

    public LevelCommandLineTests()
    {
        Log.Print = false;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        // The path is static and would outlive this instance, so it goes back to the house level
        // before the folder is deleted.
        HouseLevel.Path = LevelLoader.HousePath;
        Directory.Delete(_folder, recursive: true);
    }

    private string Prefs => Path.Combine(_folder, "prefs.txt");

    [Fact]
    public void FloorPlan_WritesOnePngPerStorey_WithoutAWindow()
    {
        var plans = Path.Combine(_folder, "plans");

        var code = GameHost.Run(CommandLine.Parse(["--floor-plan", plans, "--prefs", Prefs]));

        Assert.Equal(0, code);
        // Directory.GetFiles promises no order, so the names are sorted before they are compared
        // with the sorted list.
        var files = Directory.GetFiles(plans, "*.png").Select(f => Path.GetFileName(f)).Order().ToList();
        Assert.Equal(new[] { "floor-plan-basement.png", "floor-plan-first.png", "floor-plan-ground.png" }, files);
        foreach (var file in Directory.GetFiles(plans))
        {
            var bytes = File.ReadAllBytes(file);
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
            // Width and height from the header: big enough to read rooms by name.
            Assert.True(bytes[16..20].Aggregate(0, (n, b) => n << 8 | b) >= 1000);
            // Both sizes are big-endian, folded a byte at a time: 00 00 02 58 gives 2 * 256 + 88 =
            // 600, the least height accepted.
            Assert.True(bytes[20..24].Aggregate(0, (n, b) => n << 8 | b) >= 600);
        }
    }

    [Theory]
    [InlineData("game", "\"kind\": \"item\"", "\"kind\": \"candle\"", "unknown kind 'candle'")]
    [InlineData("game", "\"needs\": \"front-key\"", "\"needs\": \"back-key\"", "needs 'back-key', which is no entry")]
    // Started in the menu, a broken level used to be found only when Start built the house.
    [InlineData("menu", "\"kind\": \"item\"", "\"kind\": null", ".kind: it is null, where a text is needed")]
    public void ABrokenLevel_StopsTheStart_WithStatus2_BeforeAnySceneIsBuilt(string scene, string from, string to, string reported)
    {
        var broken = Path.Combine(_folder, "broken.json");
        var text = File.ReadAllText(LevelLoader.HousePath);
        // Only the first match is replaced. If the text is not in the level file, the index is -1
        // and the slice below throws, so the case cannot pass on an unbroken level.
        var at = text.IndexOf(from, StringComparison.Ordinal);
        File.WriteAllText(broken, string.Concat(text.AsSpan(0, at), to, text.AsSpan(at + from.Length)));

        var (code, error) = Run("--headless", "--frames", "1", "--scene", scene, "--level", broken, "--prefs", Prefs);

        Assert.Equal(2, code);
        Assert.Contains(reported, error, StringComparison.Ordinal);
        Assert.Contains("entries[", error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--floor-plan", "a file")]
    [InlineData("--floor-plan", "under a file")]
    [InlineData("--floor-plan", "/dev/null")]
    [InlineData("--floor-plan", "/proc/hush-plans")]
    [InlineData("--screenshot", "under a file")]
    [InlineData("--screenshot", "/dev/full")]
    [InlineData("--screenshot", "a folder")]
    public void AnOutputThatCannotBeWritten_IsStatus1_NamingThePath_AndTouchesNothing(string option, string where)
    {
        var file = Path.Combine(_folder, "in-the-way");
        File.WriteAllText(file, "kept");
        // "under a file" uses a plain file as if it were a folder, and "a folder" puts a directory
        // where the picture should go. Anything else is taken as a literal path.
        var path = where switch
        {
            "a file" => file,
            "under a file" => Path.Combine(file, "out", "shot.png"),
            "a folder" => Directory.CreateDirectory(Path.Combine(_folder, "shot.png")).FullName,
            _ => where,
        };

        var (code, error) = Run(option, path, "--prefs", Prefs);

        Assert.Equal(1, code);
        // For "under a file" it is enough that the message names the file in the way; the full
        // path begins with it and would match too.
        Assert.Contains(Path.GetFullPath(where == "under a file" ? file : path), error, StringComparison.Ordinal);
        Assert.Equal("kept", File.ReadAllText(file));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp", SearchOption.AllDirectories));
        // As root a rename would have put a file in place of the device.
        if (where == "/dev/full")
            Assert.Equal(0, new FileInfo(path).Length);
    }

    // Runs the program in this process; its status and what it wrote on standard error and in the log.
    private static (int Code, string Error) Run(params string[] args)
    {
        // Console.Error belongs to the whole process, so the finally block puts it back even when
        // the run throws. The log is cleared first, so that lines from an earlier run cannot
        // satisfy a message check.
        var error = new StringWriter();
        var was = Console.Error;
        Console.SetError(error);
        Log.Clear();
        try
        {
            var code = GameHost.Run(CommandLine.Parse(args));
            return (code, error + string.Join(Environment.NewLine, Log.Lines));
        }
        finally
        {
            Console.SetError(was);
        }
    }
}
