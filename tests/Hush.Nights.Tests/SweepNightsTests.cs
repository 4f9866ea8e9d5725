using Hush.Checks.Nights;
using Hush.Game.Setup;

namespace Hush.Nights.Tests;

/// <summary>The sweep from the command line: every ending of the mode on every seed, its table on standard output.</summary>
public sealed class SweepNightsTests
{
    [Fact]
    public void GhostSweep_PrintsAReachedLineForEveryEnding_AndExitsZero()
    {
        var (status, output) = Nights.Game.Run(["--autoplay-sweep", "1..2", "--mode", "sandbox", "--jobs", "4"], TimeSpan.FromMinutes(10));

        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal("sweep: sandbox, seeds 1..2", lines[0]);
        var rows = lines.Skip(2).Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        Assert.Equal(Sweep.EndingsOf(Mode.sandbox), rows.Select(r => int.Parse(r[0], System.Globalization.CultureInfo.InvariantCulture)));
        Assert.All(rows, r => Assert.Equal("2/2", r[1]));
        Assert.Equal(0, status);
    }
}
