using System.Text;

namespace Hush.Engine;

/// <summary>
/// The run's log on disk, <c>hush.log</c> in the data folder: the file a player sends when something went wrong.
/// Opening it moves the earlier runs' logs down one place (<c>hush.1.log</c> is the run before, and so on), so
/// the last <see cref="KeptRuns"/> runs are kept; each file stops growing at its cap, so a run that logs in a
/// loop cannot fill the disk.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The current run's file name.</summary>
    public const string FileName = "hush.log";

    /// <summary>How many runs' logs are kept, this one included.</summary>
    public const int KeptRuns = 5;

    /// <summary>The size, in bytes, at which a run's log stops taking ordinary lines.</summary>
    public const long DefaultCap = 1 << 20;

    private readonly object _gate = new();
    private readonly StreamWriter _writer;
    private readonly long _cap;
    private long _written;
    private bool _full;

    private LogFile(string path, StreamWriter writer, long cap)
    {
        Path = path;
        _writer = writer;
        _cap = cap;
    }

    /// <summary>The file's full path, to show a player where it is.</summary>
    public string Path { get; }

    /// <summary>The path of the log kept from <paramref name="runsAgo"/> runs before (0 is the current one).</summary>
    public static string PathOf(string folder, int runsAgo) =>
        System.IO.Path.Combine(folder, runsAgo == 0 ? FileName : $"hush.{runsAgo}.log");

    /// <summary>
    /// Moves the earlier logs in <paramref name="folder"/> down one place and starts this run's; null, with the
    /// reason in <paramref name="problem"/>, when the folder cannot be written (the game runs on without a file).
    /// </summary>
    public static LogFile? Open(string folder, out string? problem, long cap = DefaultCap)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Rotate(folder);
            var path = PathOf(folder, 0);
            // Shared for reading and deleting: a player can open it while the game runs, and a second game
            // started in the same folder can still move it aside.
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            problem = null;
            return new LogFile(path, new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true }, cap);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = $"the log cannot be written in '{folder}': {e.Message}";
            return null;
        }
    }

    // hush.3.log becomes hush.4.log and so on; the oldest is dropped.
    private static void Rotate(string folder)
    {
        for (var runsAgo = KeptRuns - 2; runsAgo >= 0; runsAgo--)
        {
            var from = PathOf(folder, runsAgo);
            if (File.Exists(from))
                File.Move(from, PathOf(folder, runsAgo + 1), overwrite: true);
        }
    }

    /// <summary>Appends one line, unless the file has reached its cap (then one last line says so).</summary>
    public void WriteLine(string line)
    {
        lock (_gate)
        {
            if (_full)
                return;
            var size = Encoding.UTF8.GetByteCount(line) + 1;
            if (_written + size > _cap)
            {
                _full = true;
                Append($"[warning] the log reached its cap of {_cap} bytes; later lines are only on standard error");
                return;
            }
            Append(line);
        }
    }

    /// <summary>Appends text whatever the cap: what stopped the program must reach the file.</summary>
    public void WriteAlways(string text)
    {
        lock (_gate)
            Append(text);
    }

    private void Append(string text)
    {
        try
        {
            _writer.WriteLine(text);
            _written += Encoding.UTF8.GetByteCount(text) + 1;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A full disk or a file taken away: the lines still go to standard error.
            _full = true;
        }
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _full = true;
            _writer.Dispose();
        }
    }
}
