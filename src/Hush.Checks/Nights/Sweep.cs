using System.Collections.Concurrent;
using System.Globalization;
using Hush.Game.Endings;
using Hush.Game.Setup;

namespace Hush.Checks.Nights;

/// <summary>
/// The built-in player on every ending a mode has, over a range of seeds nobody picked, each night in a process of
/// its own and several side by side: how often it gets there, how long it takes, and why it fails.
/// </summary>
public sealed partial class Sweep
{
    // A night the bot gives up on ends at 30 minutes of game time; a child that outlives this is stuck.
    private static readonly TimeSpan NightTimeout = TimeSpan.FromMinutes(10);

    private readonly GameCommand _game;

    /// <summary>A sweep that starts its nights with <paramref name="game"/>.</summary>
    public Sweep(GameCommand game) => _game = game;

    /// <summary>The endings the built-in player can play for in <paramref name="mode"/>: without the killer nobody is shot or trapped.</summary>
    public static IReadOnlyList<int> EndingsOf(Mode mode) => mode == Mode.sandbox
        ? [EndingIds.FrontDoor, EndingIds.Police, EndingIds.Rescue, EndingIds.CompanionKilled, EndingIds.Ventilation]
        : [.. Enumerable.Range(0, EndingIds.Count)];

    /// <summary>Plays every ending of <paramref name="mode"/> on seeds <paramref name="first"/>..<paramref name="last"/>, <paramref name="jobs"/> at a time.</summary>
    public IReadOnlyList<NightResult> Play(Mode mode, int? weapon, int first, int last, int jobs, Action<NightResult>? played = null)
    {
        var nights = (from ending in EndingsOf(mode) from seed in Enumerable.Range(first, last - first + 1) select (ending, seed)).ToList();
        var results = new ConcurrentBag<NightResult>();
        Parallel.ForEach(nights, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, night =>
        {
            var result = NightResult.Play(_game, mode, night.ending, night.seed, weapon, NightTimeout);
            results.Add(result);
            played?.Invoke(result);
        });
        return [.. results.OrderBy(r => r.Ending).ThenBy(r => r.Seed)];
    }

    /// <summary>The table of <paramref name="results"/>: per ending, reached/played, the median game time of the nights that got there, the reasons of the others.</summary>
    public static string Table(Mode mode, int? weapon, int first, int last, IReadOnlyList<NightResult> results)
    {
        var text = new System.Text.StringBuilder();
        var weaponText = weapon is { } w ? $", weapon {w}" : "";
        text.AppendLine(CultureInfo.InvariantCulture, $"sweep: {mode}{weaponText}, seeds {first}..{last}");
        text.AppendLine("ending  reached/played  median game time  failures");
        foreach (var group in results.GroupBy(r => r.Ending).OrderBy(g => g.Key))
        {
            var reached = group.Where(r => r.Reached).Select(r => r.GameTime).Order().ToList();
            var median = reached.Count == 0 ? "-" : string.Create(CultureInfo.InvariantCulture, $"{Median(reached):0.0} s");
            var failures = group.Where(r => !r.Reached).GroupBy(r => Kind(r.Reason))
                .OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal)
                .Select(g => $"{g.Count()} {g.Key}");
            var played = $"{reached.Count}/{group.Count()}";
            text.AppendLine(CultureInfo.InvariantCulture, $"{group.Key,6}  {played,14}  {median,16}  {string.Join("; ", failures)}");
        }
        return text.ToString();
    }

    /// <summary>The kind of a failure: its reason with the numbers that differ from night to night (places, times) taken out.</summary>
    /// <remarks>Only the last death of a night counts: the one before it, told in brackets, is left to the night's own line.</remarks>
    public static string Kind(string reason) => Numbers().Replace(TimeBefore().Replace(reason, ""), "#");

    private static double Median(List<double> sorted) => sorted.Count % 2 == 1
        ? sorted[sorted.Count / 2]
        : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;

    [System.Text.RegularExpressions.GeneratedRegex(@" \(the time before: .*\)$")]
    private static partial System.Text.RegularExpressions.Regex TimeBefore();

    [System.Text.RegularExpressions.GeneratedRegex(@"-?\d+(\.\d+)?")]
    private static partial System.Text.RegularExpressions.Regex Numbers();
}
