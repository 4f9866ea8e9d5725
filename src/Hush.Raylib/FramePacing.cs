using System.Diagnostics;

namespace Hush.Raylib;

/// <summary>
/// Holds the window to its frame-rate target itself instead of inside the native end of frame, so that the work of
/// a frame can be told apart from the wait after it: the render scale follows the work, not the cap.
/// </summary>
internal static class FramePacing
{
    private static long _frameStart = Stopwatch.GetTimestamp();

    /// <summary>Frames per second aimed at; 0 runs unpaced.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Seconds the last frame waited after its work was done.</summary>
    public static double LastWaitSeconds { get; private set; }

    /// <summary>Seconds the last frame worked, from the end of the wait before it to the end of its drawing.</summary>
    public static double LastWorkSeconds { get; private set; }

    /// <summary>True once a window paces its frames through here.</summary>
    public static bool Active { get; private set; }

    /// <summary>Starts pacing for a new window.</summary>
    public static void Begin(int framesPerSecond)
    {
        Active = true;
        TargetFrameRate = framesPerSecond;
        LastWaitSeconds = 0;
        LastWorkSeconds = 0;
        _frameStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Stops pacing (the window closed).</summary>
    public static void End() => Active = false;

    /// <summary>Called once the frame is on screen: records its work, then waits out the rest of the frame's time.</summary>
    public static void FrameDone()
    {
        var now = Stopwatch.GetTimestamp();
        LastWorkSeconds = Stopwatch.GetElapsedTime(_frameStart, now).TotalSeconds;
        var remaining = TargetFrameRate > 0 ? 1.0 / TargetFrameRate - LastWorkSeconds : 0.0;
        if (remaining > 0)
        {
            var until = now + (long)(remaining * Stopwatch.Frequency);
            // Sleep through most of it; the last two milliseconds are spun, since a sleep can overshoot by that much.
            var sleepMs = (int)((remaining - 0.002) * 1000.0);
            if (sleepMs > 0)
                Thread.Sleep(sleepMs);
            while (Stopwatch.GetTimestamp() < until)
                Thread.Yield();
            now = Stopwatch.GetTimestamp();
        }
        LastWaitSeconds = Math.Max(0.0, remaining);
        _frameStart = now;
    }
}
