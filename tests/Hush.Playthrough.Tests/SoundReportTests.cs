/*
 * Parses the sound report option, prints the report into a string and checks its exit code and
 * clip lines; an unrecognised option yields -1 and fails.
 */
using Hush.Content.Sounds;
using Xunit;

namespace Hush.Playthrough.Tests;

public sealed class SoundReportTests
{
    [Fact]
    public void SoundReportOption_PrintsEveryClipWithLevels_AndSucceeds()
    {
        var options = CommandLine.Parse(["--sound-report"]);
        var output = new StringWriter();

        var code = options.SoundReport ? SoundReport.Print(output) : -1;

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        foreach (var name in SoundLibrary.Names)
        {
            // The trailing space stops a name matching a longer one that begins with it.
            var line = Assert.Single(lines, l => l.StartsWith(name + " ", StringComparison.Ordinal));
            Assert.Matches(@"\d+\.\d\ds +0\.\d{3} +-\d+\.\d +-\d+\.\d", line);
        }
    }
}
