namespace Hush.Nights.Tests;

/// <summary>The random tester over the real menu and house, replayable from its line: its seed and the game's.</summary>
public sealed class MonkeyNightsTests
{
    [Fact]
    public void MonkeyRun_GoesFromTheMenuIntoTheHouse_AndEndsWithOneLineAndExitZero()
    {
        var prefs = Path.Combine(Path.GetTempPath(), $"hush-monkey-{Guid.NewGuid():N}.txt");
        try
        {
            var (status, output) = Nights.Game.Run(["--monkey", "1", "--seed", "7", "--frames", "60000", "--headless", "--prefs", prefs], TimeSpan.FromMinutes(10));

            var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            Assert.Matches(@"^monkey: seed 1, game seed 7, 60000 frames \([1-9]\d* in the house\) with no broken rule$", line);
            // A fair share of the run is play in the house, not presses about the menu.
            var inHouse = int.Parse(line.Split(" (")[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(inHouse >= 15_000, line);
            Assert.Equal(0, status);
        }
        finally
        {
            File.Delete(prefs);
        }
    }
}
