/*
 * Runs the game in-process through GameHost.Run with parsed arguments and judges it by exit code,
 * written files and error text. xUnit builds a new instance for each case, so each gets its own
 * temporary folder, created in the constructor and deleted in Dispose. Static state such as the
 * level path and Console.Error outlives a case and has to be put back.
 */
using Hush.Content.Level;
using Hush.Engine;

namespace Hush.Playthrough.Tests;

/// <summary>The level file from the command line: its floor plans, and a broken one stopping the start with status 2.</summary>
public sealed class LevelCommandLineTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"hush-level-{Guid.NewGuid():N}");

    public LevelCommandLineTests()
    {
        Log.Print = false;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        // Static, so a path left pointing into the deleted folder would reach whichever test loads
        // the house next.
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
        // Directory.GetFiles promises no order, so the names are sorted to match the alphabetical
        // list below; an extra PNG fails too.
        var files = Directory.GetFiles(plans, "*.png").Select(f => Path.GetFileName(f)).Order().ToList();
        Assert.Equal(new[] { "floor-plan-basement.png", "floor-plan-first.png", "floor-plan-ground.png" }, files);
        foreach (var file in Directory.GetFiles(plans))
        {
            var bytes = File.ReadAllBytes(file);
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
            // Width and height from the header: big enough to read rooms by name.
            Assert.True(bytes[16..20].Aggregate(0, (n, b) => n << 8 | b) >= 1000);
            // PNG stores sizes big-endian, so each step shifts the sum and adds a byte: 00 00 02
            // D0 gives 2 * 256 + 208 = 720.
            Assert.True(bytes[20..24].Aggregate(0, (n, b) => n << 8 | b) >= 600);
        }
    }

    [Theory]
    [InlineData("\"kind\": \"item\"", "\"kind\": \"candle\"", "unknown kind 'candle'")]
    [InlineData("\"needs\": \"front-key\"", "\"needs\": \"back-key\"", "needs 'back-key', which is no entry")]
    public void ABrokenLevel_StopsTheStart_WithStatus2_BeforeAnySceneIsBuilt(string from, string to, string reported)
    {
        var broken = Path.Combine(_folder, "broken.json");
        var text = File.ReadAllText(LevelLoader.HousePath);
        var at = text.IndexOf(from, StringComparison.Ordinal);
        // Swaps the first match only. If the house file no longer holds the text, at is -1 and
        // AsSpan throws, so the case cannot pass on an unbroken level.
        File.WriteAllText(broken, string.Concat(text.AsSpan(0, at), to, text.AsSpan(at + from.Length)));
        var error = new StringWriter();
        var was = Console.Error;
        Console.SetError(error);
        try
        {
            var code = GameHost.Run(CommandLine.Parse(["--headless", "--frames", "1", "--scene", "game", "--level", broken, "--prefs", Prefs]));

            Assert.Equal(2, code);
        }
        finally
        {
            Console.SetError(was);
        }
        Assert.Contains(reported, error.ToString(), StringComparison.Ordinal);
        Assert.Contains("entries[", error.ToString(), StringComparison.Ordinal);
    }
}
