using System.Globalization;

namespace Hush.Bench;

/// <summary>Headless frames of the ghost house with the hint marker following a turning view and the dial turning.</summary>
public sealed class HintsTickBenchmark : IBenchmark, ISelfMeasuring
{
    public string Name => "tick-house-hints";

    public string Description => "a headless frame of the ghost house with the hint marker on the telephone while the player turns, and the dial turning";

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
        var house = HouseTick.MeasureHintsAndDial();
        return string.Create(CultureInfo.InvariantCulture, $"{Name} median {house.MedianSeconds * 1e6:0.###} us alloc {house.AllocatedBytes:0.#} B");
    }
}
