using Hush.Engine.Device;
using Hush.Engine.Input;

namespace Hush.Engine.Platform;

/// <summary>What the loop needs from the machine: a clock, input, a window to draw in (or none), device services.</summary>
public interface IPlatform : IDisposable
{
    /// <summary>True for a platform without window or sound.</summary>
    bool IsHeadless { get; }

    /// <summary>Real seconds on a monotonic clock.</summary>
    double Now { get; }

    /// <summary>True once the window was closed or the platform wants the loop to end.</summary>
    bool ShouldClose { get; }

    /// <summary>Drawing area in pixels.</summary>
    int Width { get; }

    /// <summary>Drawing area in pixels.</summary>
    int Height { get; }

    /// <summary>The device services the platform provides.</summary>
    IDeviceBackend Device { get; }

    /// <summary>Reads the devices into <paramref name="frame"/> for the coming frame.</summary>
    void PollInput(InputFrame frame);

    /// <summary>Draws the current world and presents it; waits for the frame-rate target if one is set.</summary>
    void Render();

    /// <summary>Saves the next drawn frame as a PNG file; false if this platform draws nothing.</summary>
    bool SaveScreenshot(string path);
}
