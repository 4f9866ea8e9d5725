/*
 * Runs whole games through GameHost as the command line would and judges them by exit code,
 * printed output and stored endings. The constructor redirects the console into a buffer, Run adds
 * the headless and preferences options, and Lines reads the buffer back. Dispose must put the
 * console back, because the redirection holds for the whole process.
 */
using Hush.Engine;
using Hush.Engine.Storage;
using Hush.Game.Setup;

namespace Hush.Playthrough.Tests;

/// <summary>The built-in player run from the command line, headless: the ending reached through the player's own inputs.</summary>
public sealed class AutoplayTests : IDisposable
{
    /// <summary>
    /// A new name for each test case, so an ending stored by one run cannot be read by another.
    /// </summary>
    private readonly string _prefs = Path.Combine(Path.GetTempPath(), $"hush-autoplay-{Guid.NewGuid():N}.txt");
    private readonly TextWriter _console = Console.Out;
    private readonly StringWriter _output = new();

    public AutoplayTests()
    {
        // Keeps log lines off the console, where they would break the check for a single line of
        // output.
        Log.Print = false;
        Console.SetOut(_output);
    }

    public void Dispose()
    {
        Console.SetOut(_console);
        File.Delete(_prefs);
    }

    private int Run(params string[] args) => GameHost.Run(CommandLine.Parse([.. args, "--headless", "--prefs", _prefs]));

    /// <summary>
    /// Trimming also removes the carriage return that a Windows line end leaves after the split.
    /// </summary>
    private string[] Lines => _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    // With the killer about, the bot does not get through every night: these seeds are nights it does get through
    // (so a change that makes it worse shows here), in easy and in hard, where the items lie elsewhere each seed.
    [Theory]
    [InlineData(Mode.easy, 0, 2)]
    [InlineData(Mode.easy, 1, 12)]
    [InlineData(Mode.easy, 2, 6)]
    [InlineData(Mode.easy, 3, 6)]
    [InlineData(Mode.easy, 4, 8)]
    [InlineData(Mode.easy, 5, 2)]
    [InlineData(Mode.easy, 6, 10)]
    [InlineData(Mode.hard, 0, 1)]
    [InlineData(Mode.hard, 0, 19)]
    [InlineData(Mode.hard, 0, 8)]
    [InlineData(Mode.hard, 2, 20)]
    [InlineData(Mode.hard, 2, 29)]
    [InlineData(Mode.hard, 2, 32)]
    [InlineData(Mode.hard, 6, 20)]
    [InlineData(Mode.hard, 6, 87)]
    [InlineData(Mode.hard, 6, 11)]
    [InlineData(Mode.sandbox, 0, 1)]
    [InlineData(Mode.sandbox, 1, 1)]
    [InlineData(Mode.sandbox, 3, 1)]
    [InlineData(Mode.sandbox, 4, 1)]
    [InlineData(Mode.sandbox, 6, 1)]
    public void Autoplay_ReachesTheEnding_PrintsOneResultLine_RecordsIt_AndExitsZero(Mode mode, int ending, int seed)
    {
        var code = Run("--autoplay", $"{ending}", "--mode", $"{mode}", "--seed", $"{seed}");

        var line = Assert.Single(Lines);
        Assert.Equal(0, code);
        Assert.Matches($@"^autoplay: ending {ending} reached in {mode}, game time \d+\.\d s, wall time \d+\.\d s$", line);
        // Takes the number between "game time " and the next space, so "game time 312.4 s" gives
        // 312.4; the invariant culture keeps the point a decimal point.
        var game = double.Parse(line.Split("game time ")[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(game, 10.0, 30 * 60.0);
        // A new store on the same file shows that the ending was saved, not just held in memory.
        Assert.Equal(1, new PreferencesStore(_prefs).GetInt(StoredKeys.End(mode, ending)));
        // The other six endings must still read 0, so the run recorded nothing but the one asked
        // for.
        for (var other = 0; other < 7; other++)
        {
            if (other != ending)
                Assert.Equal(0, new PreferencesStore(_prefs).GetInt(StoredKeys.End(mode, other)));
        }
    }

    /// <summary>
    /// A refused ending still prints one result line, but with the reason at its end and exit code
    /// 1.
    /// </summary>
    [Fact]
    public void Autoplay_ToAnEndingTheModeCannotHave_ExitsOneWithTheReason()
    {
        var code = Run("--autoplay", "5", "--mode", "sandbox", "--seed", "1");

        Assert.Equal(1, code);
        var line = Assert.Single(Lines);
        Assert.StartsWith("autoplay: ending 5 not reached in sandbox, game time", line, StringComparison.Ordinal);
        Assert.EndsWith("needs the killer, and there is none in the sandbox mode", line, StringComparison.Ordinal);
    }
}
