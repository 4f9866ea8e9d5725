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

    // Seeds are played a few side by side, and every night of the long set waits for one of these places, so the
    // assembly's classes and their seeds together keep to the machine's cores.
    private const int Window = 4;
    private static readonly SemaphoreSlim Places = new(Math.Max(2, Environment.ProcessorCount - 1));

    /// <summary>
    /// Plays <paramref name="ending"/> on <paramref name="seeds"/>, a few side by side in their order, until one gets
    /// there, and takes the first night to do so (those still playing are called off): the case passes when any of the
    /// seeds reaches the ending, and fails, with every result line, when none does. A reached night must have printed
    /// one line and recorded that ending alone.
    /// </summary>
    public static NightResult FirstReached(Mode mode, int ending, IEnumerable<int> seeds)
    {
        var waiting = new Queue<int>(seeds);
        var tried = new SortedDictionary<int, string>();
        var playing = new List<Task<Played>>();
        var started = new List<Task<Played>>();
        using var calledOff = new CancellationTokenSource();
        try
        {
            while (waiting.Count > 0 || playing.Count > 0)
            {
                while (playing.Count < Window && waiting.TryDequeue(out var seed))
                {
                    var night = Task.Run(() => Play(mode, ending, seed, calledOff.Token));
                    playing.Add(night);
                    started.Add(night);
                }
                var done = playing[Task.WaitAny([.. playing])];
                playing.Remove(done);
                var (result, status, output, progress) = done.Result;
                tried[result.Seed] = $"seed {result.Seed}: {(result.Line.Length > 0 ? result.Line : result.Reason)} (exit {status})";
                if (!result.Reached)
                    continue;
                var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                Assert.True(lines.Length == 1, $"a reached night prints its result line alone; it printed:\n{output}");
                Assert.InRange(result.GameTime, 10.0, 30 * 60.0);
                for (var other = 0; other < EndingIds.Count; other++)
                    Assert.True(progress[other] == (other == ending ? 1 : 0), $"{result.Line}: progress of ending {other} in {mode}");
                return result;
            }
        }
        finally
        {
            calledOff.Cancel();
            foreach (var night in started)
            {
                try
                {
                    night.Wait();
                }
                catch (AggregateException)
                {
                    // Called off before it had a place.
                }
            }
        }
        Assert.Fail($"ending {ending} in {mode} reached on none of the seeds:\n{string.Join('\n', tried.Values)}");
        return null!;
    }

    private sealed record Played(NightResult Night, int Status, string Output, int[] Progress);

    // One night in a game process of its own, with the progress it stored for every ending of the mode.
    private static Played Play(Mode mode, int ending, int seed, CancellationToken cancel)
    {
        Places.Wait(cancel);
        var prefs = Path.Combine(Path.GetTempPath(), $"hush-nights-{Guid.NewGuid():N}.txt");
        try
        {
            var (status, output) = Game.Run(NightResult.Arguments(mode, ending, seed, weapon: null, prefs), Timeout, cancel);
            var store = new PreferencesStore(prefs);
            var progress = Enumerable.Range(0, EndingIds.Count).Select(other => store.GetInt(StoredKeys.End(mode, other))).ToArray();
            return new Played(NightResult.Read(mode, ending, seed, status, output), status, output, progress);
        }
        finally
        {
            Places.Release();
            File.Delete(prefs);
        }
    }

    /// <summary>The seeds <paramref name="first"/>..<paramref name="last"/>.</summary>
    public static IEnumerable<int> Seeds(int first, int last) => Enumerable.Range(first, last - first + 1);
}
