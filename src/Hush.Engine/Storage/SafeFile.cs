using System.Diagnostics;
using System.Globalization;

namespace Hush.Engine.Storage;

/// <summary>
/// Writes a file whole or not at all: the bytes go into a temporary file of their own beside it, are flushed to disk
/// and renamed over it, and the folder is flushed. A write that fails (no room, no right, a device in the way) throws
/// and leaves what stood under the name before, with no temporary behind. Temporaries left by a process that was
/// killed mid-write are named for its process id, so a later start can tell them from a live writer's.
/// </summary>
public static class SafeFile
{
    // A process that started this long after a temporary was last written cannot have written it: its id was reused.
    private static readonly TimeSpan ClockSlack = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>; an <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when it could not be written whole.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, null);

    // The seam lets a test put a stream between the temporary and the disk that fails part way, as a full disk does.
    internal static void Write(string path, ReadOnlySpan<byte> bytes, Func<Stream, Stream>? through)
    {
        path = Path.GetFullPath(path);
        // A rename would put a file in place of a device or a folder (as root, even /dev/full).
        if (CannotTake(path) is { } problem)
            throw new IOException(problem);
        var folder = Path.GetDirectoryName(path)!;
        var temporary = TemporaryName(path);
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var stream = through is null ? file : through(file);
                stream.Write(bytes);
                stream.Flush();
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        // The rename lives in the folder: flush it, so a write reported done survives a power cut.
        FileChecks.SyncFolder(folder);
    }

    /// <summary>
    /// Null when <paramref name="path"/> can take a file written by <see cref="Write(string, ReadOnlySpan{byte})"/> as
    /// far as can be told beforehand (nothing is there, or a regular file), else the reason it cannot.
    /// </summary>
    public static string? CannotTake(string path) =>
        FileChecks.KindOf(Path.GetFullPath(path)) == FileChecks.Kind.Other ? $"'{Path.GetFullPath(path)}' is not a regular file" : null;

    /// <summary>A temporary name of this process's own beside <paramref name="path"/>: two writers never share one.</summary>
    public static string TemporaryName(string path) =>
        string.Create(CultureInfo.InvariantCulture, $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp");

    /// <summary>
    /// Deletes the temporaries beside <paramref name="path"/> whose writer is gone (no process has its id, or the one
    /// that has it started after the temporary was written); a live writer's are kept. Returns how many were deleted.
    /// </summary>
    public static int RemoveStaleTemporaries(string path)
    {
        path = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(path)!;
        var prefix = Path.GetFileName(path) + ".";
        string[] candidates;
        try
        {
            candidates = Directory.GetFiles(folder, prefix + "*.tmp");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        var removed = 0;
        foreach (var candidate in candidates)
        {
            var name = Path.GetFileName(candidate);
            if (WriterOf(name, prefix) is not { } pid || !WriterIsGone(pid, candidate))
                continue;
            if (TryDelete(candidate))
                removed++;
        }
        return removed;
    }

    // The process id in NAME.<pid>-<32 hex digits>.tmp, or null for a file of another pattern.
    private static int? WriterOf(string name, string prefix)
    {
        var middle = name.AsSpan(prefix.Length, name.Length - prefix.Length - ".tmp".Length);
        var dash = middle.IndexOf('-');
        if (dash <= 0 || middle.Length - dash - 1 != 32 || !Guid.TryParseExact(middle[(dash + 1)..], "N", out _))
            return null;
        return int.TryParse(middle[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? pid : null;
    }

    private static bool WriterIsGone(int pid, string temporary)
    {
        if (pid == Environment.ProcessId)
            return false;
        try
        {
            using var process = Process.GetProcessById(pid);
            return process.StartTime.ToUniversalTime() > File.GetLastWriteTimeUtc(temporary) + ClockSlack;
        }
        catch (ArgumentException)
        {
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            // What cannot be asked about is kept: a live writer's file is never taken from it.
            return false;
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            if (FileChecks.KindOf(path) != FileChecks.Kind.Regular)
                return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary harms nothing; the next start tries again.
            return false;
        }
    }
}
