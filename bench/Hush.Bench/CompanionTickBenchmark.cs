/*
 * Reports the companion scene's frame time through MeasureAndFormat alone, which is why Setup, Run
 * and Teardown are empty. HouseTick loads, settles and times the house; its median seconds are
 * printed as microseconds, 0.00125 becoming 1250.
 */
using System.Globalization;

namespace Hush.Bench;

/// <summary>Headless frames of the ghost house with the companion running after the player.</summary>
public sealed class CompanionTickBenchmark : IBenchmark, ISelfMeasuring
{
    public string Name => "tick-house-companion";

    public string Description => "a headless frame of the ghost house with the companion following the player up and down the corridor";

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
        var house = HouseTick.MeasureCompanion();
        return string.Create(CultureInfo.InvariantCulture, $"{Name} median {house.MedianSeconds * 1e6:0.###} us alloc {house.AllocatedBytes:0.#} B");
    }
}
