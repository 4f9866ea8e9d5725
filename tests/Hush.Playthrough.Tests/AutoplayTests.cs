/*
 * Runs the game's command-line entry inside the test process and judges it by its exit code and
 * what it printed. The constructor points Console.Out at a StringWriter, Run adds the headless
 * switch and a preferences file of the test's own, and Lines splits the captured text. Dispose
 * puts the console back, which matters because Console.Out is shared by the whole process.
 */
using Hush.Engine;
using Hush.Engine.Storage;
using Hush.Game.Setup;

namespace Hush.Playthrough.Tests;

/// <summary>The built-in player run from the command line, headless (its whole nights are in the long set, tests/Hush.Nights.Tests).</summary>
public sealed class AutoplayTests : IDisposable
{
    private readonly string _prefs = Path.Combine(Path.GetTempPath(), $"hush-autoplay-{Guid.NewGuid():N}.txt");
    private readonly TextWriter _console = Console.Out;
    private readonly StringWriter _output = new();

    public AutoplayTests()
    {
        Log.Print = false;
        Console.SetOut(_output);
    }

    public void Dispose()
    {
        Console.SetOut(_console);
        // File.Delete does not throw when the file is missing, so a run that stored nothing ends
        // the same way.
        File.Delete(_prefs);
    }

    private int Run(params string[] args) => GameHost.Run(CommandLine.Parse([.. args, "--headless", "--prefs", _prefs]));

    private string[] Lines => _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Fact]
    public void Autoplay_ToAnEndingTheModeCannotHave_ExitsOneWithTheReason()
    {
        var code = Run("--autoplay", "5", "--mode", "sandbox", "--seed", "1");

        var line = Assert.Single(Lines);
        Assert.StartsWith("autoplay: ending 5 not reached in sandbox, game time", line, StringComparison.Ordinal);
        Assert.EndsWith("needs the killer, and there is none in the sandbox mode", line, StringComparison.Ordinal);
        Assert.Equal(1, code);
    }
}
