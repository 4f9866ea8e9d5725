using System.Globalization;
using System.Text.RegularExpressions;
using Hush.Game.Setup;

namespace Hush.Checks.Nights;

/// <summary>One night played by the built-in player in a process of its own: what it was asked and what it printed.</summary>
public sealed partial record NightResult(Mode Mode, int Ending, int Seed, bool Reached, double GameTime, string Reason, string Line)
{
    /// <summary>Reads the result line of a child's standard output (<paramref name="output"/>) and its exit status.</summary>
    public static NightResult Read(Mode mode, int ending, int seed, int status, string output)
    {
        var line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .LastOrDefault(l => l.StartsWith("autoplay:", StringComparison.Ordinal)) ?? "";
        var match = ResultLine().Match(line);
        if (!match.Success)
        {
            var said = line.Length > 0 ? line : output.Trim();
            return new NightResult(mode, ending, seed, false, double.NaN, $"no result line (exit {status}){(said.Length > 0 ? ": " + said : "")}", line);
        }
        var reached = match.Groups["reached"].Value == "reached" && status == 0;
        var time = double.Parse(match.Groups["time"].Value, CultureInfo.InvariantCulture);
        var reason = reached ? "" : match.Groups["reason"].Success ? match.Groups["reason"].Value : $"exit {status}";
        return new NightResult(mode, ending, seed, reached, time, reason, line);
    }

    /// <summary>The arguments that play this night headless.</summary>
    public static List<string> Arguments(Mode mode, int ending, int seed, int? weapon, string prefsFile)
    {
        var args = new List<string>
        {
            "--autoplay", ending.ToString(CultureInfo.InvariantCulture),
            "--mode", mode.ToString(),
            "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--headless",
            "--prefs", prefsFile,
        };
        if (weapon is { } w)
            args.AddRange(["--weapon", w.ToString(CultureInfo.InvariantCulture)]);
        return args;
    }

    /// <summary>Plays one night in a child process of <paramref name="game"/>.</summary>
    public static NightResult Play(GameCommand game, Mode mode, int ending, int seed, int? weapon, TimeSpan timeout)
    {
        var prefs = Path.Combine(Path.GetTempPath(), $"hush-night-{Guid.NewGuid():N}.txt");
        try
        {
            var (status, output) = game.Run(Arguments(mode, ending, seed, weapon, prefs), timeout);
            return Read(mode, ending, seed, status, output);
        }
        finally
        {
            File.Delete(prefs);
        }
    }

    [GeneratedRegex(@"^autoplay: ending \d+ (?<reached>reached|not reached) in \w+, game time (?<time>\d+(\.\d+)?) s, wall time \d+(\.\d+)? s(: (?<reason>.*))?$")]
    private static partial Regex ResultLine();
}
