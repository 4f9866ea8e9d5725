using System.Diagnostics;
using System.Globalization;

namespace Hush.Bench;

/// <summary>
/// Times a benchmark: warm-up, then batches sized to about 20 ms, then the median of the batches'
/// per-run times, with the bytes allocated per run in steady use.
/// </summary>
public static class Harness
{
    private const int Batches = 25;
    private static readonly TimeSpan BatchTarget = TimeSpan.FromMilliseconds(20);

    /// <summary>The result of one benchmark.</summary>
    public sealed record Result(string Name, double MedianSeconds, double AllocatedBytesPerRun);

    /// <summary>Measures <paramref name="benchmark"/>.</summary>
    public static Result Measure(IBenchmark benchmark)
    {
        benchmark.Setup();
        try
        {
            var perBatch = Calibrate(benchmark);
            var times = new double[Batches];
            long allocated = 0;
            for (var b = 0; b < Batches; b++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                for (var i = 0; i < perBatch; i++)
                    benchmark.Run();
                var elapsed = Stopwatch.GetElapsedTime(start);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                times[b] = elapsed.TotalSeconds / perBatch;
            }
            Array.Sort(times);
            return new Result(benchmark.Name, times[Batches / 2], (double)allocated / ((long)Batches * perBatch));
        }
        finally
        {
            benchmark.Teardown();
        }
    }

    /// <summary>One printout line: NAME median VALUE UNIT alloc BYTES B.</summary>
    public static string Format(Result result)
    {
        var (value, unit) = result.MedianSeconds switch
        {
            < 1e-6 => (result.MedianSeconds * 1e9, "ns"),
            < 1e-3 => (result.MedianSeconds * 1e6, "us"),
            < 1 => (result.MedianSeconds * 1e3, "ms"),
            _ => (result.MedianSeconds, "s"),
        };
        return string.Create(CultureInfo.InvariantCulture, $"{result.Name} median {value:0.###} {unit} alloc {result.AllocatedBytesPerRun:0.#} B");
    }

    private static int Calibrate(IBenchmark benchmark)
    {
        var runs = 1;
        while (true)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < runs; i++)
                benchmark.Run();
            if (watch.Elapsed >= BatchTarget || runs >= 1 << 24)
                return runs;
            runs *= 2;
        }
    }
}
