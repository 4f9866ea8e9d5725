namespace Hush.Engine;

/// <summary>The platform log: one line per message on standard error, kept for tests to read.</summary>
public static class Log
{
    private static readonly List<string> Recent = new();
    private static readonly System.Diagnostics.Stopwatch SinceStart = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>The run's log file, which gets every line too (with the seconds since start), or null.</summary>
    public static LogFile? Sink { get; set; }

    /// <summary>When false, lines are only kept, not printed (tests).</summary>
    public static bool Print { get; set; } = true;

    /// <summary>The lines logged since the last <see cref="Clear"/>.</summary>
    public static IReadOnlyList<string> Lines => Recent;

    /// <summary>
    /// True when debug lines are printed: <c>HUSH_LOG=debug</c> in the environment asks for them. They tell what
    /// a player should find out by playing (the safe's code), so they are off otherwise.
    /// </summary>
    public static bool DebugOn { get; set; } =
        string.Equals(Environment.GetEnvironmentVariable("HUSH_LOG"), "debug", StringComparison.OrdinalIgnoreCase);

    /// <summary>Logs a debug line, printed only while <see cref="DebugOn"/>; kept for tests either way.</summary>
    public static void Debug(string message)
    {
        if (DebugOn)
            Write("debug", message);
        else
            Keep($"[debug] {message}");
    }

    /// <summary>Logs an informational line.</summary>
    public static void Info(string message) => Write("info", message);

    /// <summary>Logs a warning.</summary>
    public static void Warning(string message) => Write("warning", message);

    /// <summary>Logs an error.</summary>
    public static void Error(string message) => Write("error", message);

    /// <summary>Forgets the kept lines.</summary>
    public static void Clear()
    {
        lock (Recent)
            Recent.Clear();
    }

    private static void Write(string level, string message)
    {
        var line = $"[{level}] {message}";
        Keep(line);
        if (Print)
            Console.Error.WriteLine(line);
        Sink?.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{SinceStart.Elapsed.TotalSeconds,8:0.000} {line}"));
    }

    private static void Keep(string line)
    {
        // The start logs from more than one thread (the scene is built while the window opens).
        lock (Recent)
        {
            if (Recent.Count >= 1000)
                Recent.RemoveAt(0);
            Recent.Add(line);
        }
    }
}
