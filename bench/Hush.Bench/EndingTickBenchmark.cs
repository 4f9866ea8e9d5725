using System.Globalization;

namespace Hush.Bench;

/// <summary>Headless frames of the easy house while an ending plays: its cutscene, then its window coming up.</summary>
public sealed class EndingTickBenchmark(int ending) : IBenchmark, ISelfMeasuring
{
    public string Name => "tick-ending" + ending.ToString(CultureInfo.InvariantCulture);

    public string Description => $"a headless frame of the easy house playing ending {ending}: cutscene, then window";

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
        var figures = HouseTick.MeasureEnding(ending);
        return string.Create(CultureInfo.InvariantCulture, $"{Name} median {figures.MedianSeconds * 1e6:0.###} us alloc {figures.AllocatedBytes:0.#} B");
    }
}
