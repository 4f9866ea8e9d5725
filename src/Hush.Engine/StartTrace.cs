using System.Diagnostics;

namespace Hush.Engine;

/// <summary>
/// A log of how long the start takes: with HUSH_START_TRACE=1 each mark prints the seconds since the process
/// started (as the system counts it), the thread and what was just done. Off, a mark costs one flag test.
/// </summary>
public static class StartTrace
{
    // In this order: the offset reads the flag.
    private static readonly bool On = Environment.GetEnvironmentVariable("HUSH_START_TRACE") == "1";
    private static readonly long Origin = Stopwatch.GetTimestamp();
    private static readonly double AtOrigin = On ? SinceProcessStart() : 0.0;

    /// <summary>True when the start is being traced.</summary>
    public static bool Enabled => On;

    /// <summary>Seconds from the process's start (as the system counts it) to now.</summary>
    public static double Seconds => AtOrigin + Stopwatch.GetElapsedTime(Origin).TotalSeconds;

    /// <summary>Prints one line for <paramref name="what"/> when tracing is on.</summary>
    public static void Mark(string what)
    {
        if (!Enabled)
            return;
        Console.Error.WriteLine($"[start] {Seconds,6:0.000} s  t{Environment.CurrentManagedThreadId,-3} {what}");
    }

    /// <summary>Seconds from the process's start, as the system counts it, to now.</summary>
    public static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }
}
