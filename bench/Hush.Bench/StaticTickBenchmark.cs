using System.Globalization;

namespace Hush.Bench;

/// <summary>
/// The house frame again with 10,000 still boxes beside it, against the plain house in the same run: geometry that
/// does nothing must cost a frame next to nothing, so the ratio stays near 1.
/// </summary>
public sealed class StaticTickBenchmark : IBenchmark, ISelfMeasuring
{
    /// <summary>The still boxes added to the house.</summary>
    public const int StaticBoxes = 10_000;

    public string Name => "tick-static";

    public string Description => $"tick-house plus {StaticBoxes:N0} static boxes, and the ratio to tick-house";

    public void Setup()
    {
    }

    public void Run()
    {
    }

    public void Teardown()
    {
    }

    public string MeasureAndFormat()
    {
        // Interleaved, so a slow spell of the machine or the JIT's later tiers fall on both alike.
        const int Pairs = 3;
        var house = new double[Pairs];
        var crowded = new double[Pairs];
        double allocated = 0;
        for (var i = 0; i < Pairs; i++)
        {
            house[i] = HouseTick.Measure(0).MedianSeconds;
            var figures = HouseTick.Measure(StaticBoxes);
            crowded[i] = figures.MedianSeconds;
            allocated = Math.Max(allocated, figures.AllocatedBytes);
        }
        Array.Sort(house);
        Array.Sort(crowded);
        var (h, c) = (house[Pairs / 2], crowded[Pairs / 2]);
        return string.Create(CultureInfo.InvariantCulture,
            $"{Name} median {c * 1e6:0.###} us alloc {allocated:0.#} B ratio {c / h:0.###} (tick-house {h * 1e6:0.###} us)");
    }
}
