using Hush.Checks.Nights;
using Hush.Engine.Storage;
using Hush.Game.Endings;
using Hush.Game.Setup;

namespace Hush.Nights.Tests;

/// <summary>Plays nights in child game processes and checks what a reached night leaves behind.</summary>
internal static class Nights
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(10);

    /// <summary>The game as the tests built it, started by the dotnet host.</summary>
    public static GameCommand Game { get; } = GameCommand.ForAssembly(typeof(Hush.GameHost).Assembly.Location);

    /// <summary>
    /// Plays <paramref name="ending"/> on each of <paramref name="seeds"/> in turn until one gets there; fails, with every
    /// result line, when none does. A reached night must have printed one line and recorded that ending alone.
    /// </summary>
    public static NightResult FirstReached(Mode mode, int ending, IEnumerable<int> seeds)
    {
        var tried = new List<string>();
        foreach (var seed in seeds)
        {
            var prefs = Path.Combine(Path.GetTempPath(), $"hush-nights-{Guid.NewGuid():N}.txt");
            try
            {
                var (status, output) = Game.Run(NightResult.Arguments(mode, ending, seed, weapon: null, prefs), Timeout);
                var night = NightResult.Read(mode, ending, seed, status, output);
                tried.Add($"seed {seed}: {(night.Line.Length > 0 ? night.Line : night.Reason)} (exit {status})");
                if (!night.Reached)
                    continue;
                var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                Assert.True(lines.Length == 1, $"a reached night prints its result line alone; it printed:\n{output}");
                Assert.InRange(night.GameTime, 10.0, 30 * 60.0);
                var store = new PreferencesStore(prefs);
                for (var other = 0; other < EndingIds.Count; other++)
                    Assert.True(store.GetInt(StoredKeys.End(mode, other)) == (other == ending ? 1 : 0), $"{night.Line}: progress of ending {other} in {mode}");
                return night;
            }
            finally
            {
                File.Delete(prefs);
            }
        }
        Assert.Fail($"ending {ending} in {mode} reached on none of the seeds:\n{string.Join('\n', tried)}");
        return null!;
    }

    /// <summary>The seeds <paramref name="first"/>..<paramref name="last"/>.</summary>
    public static IEnumerable<int> Seeds(int first, int last) => Enumerable.Range(first, last - first + 1);
}
