using System.Globalization;

namespace Hush.Bench;

/// <summary>
/// Headless frames of the house scene over a fixed window from a fixed seed (all but drawing), with its figures
/// at work: the easy house, the killer on his round and the companion in her room, the story window closed (while
/// it is open the game stands still, which would time nothing).
/// </summary>
public sealed class HouseTickBenchmark : IBenchmark, ISelfMeasuring
{
    public string Name => "tick-house";

    public string Description => "one headless frame of the house with the killer on his round and the companion (all but drawing), fixed seed and window";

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
        var house = HouseTick.MeasureKiller(chase: false);
        return string.Create(CultureInfo.InvariantCulture, $"{Name} median {house.MedianSeconds * 1e6:0.###} us alloc {house.AllocatedBytes:0.#} B");
    }
}
