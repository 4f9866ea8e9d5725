using System.Globalization;

namespace Hush.Bench;

/// <summary>Headless frames of the easy house with the killer on his round, or chasing the player through it.</summary>
public sealed class KillerTickBenchmark(bool chase) : IBenchmark, ISelfMeasuring
{
    public string Name => chase ? "tick-house-chase" : "tick-house-patrol";

    public string Description => chase
        ? "a headless frame of the easy house with the killer chasing the player room to room"
        : "a headless frame of the easy house with the killer on his round";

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
        var house = HouseTick.MeasureKiller(chase);
        return string.Create(CultureInfo.InvariantCulture, $"{Name} median {house.MedianSeconds * 1e6:0.###} us alloc {house.AllocatedBytes:0.#} B");
    }
}
