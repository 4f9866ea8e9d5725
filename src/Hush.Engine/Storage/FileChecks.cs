using System.Runtime.InteropServices;

namespace Hush.Engine.Storage;

/// <summary>
/// The two questions about the file system that .NET has no call for: what kind of thing a path names, and how to
/// make a rename in a folder durable. On Linux they go to the C library; elsewhere they fall back to what .NET knows.
/// </summary>
internal static partial class FileChecks
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int TypeMask = 0xF000;
    private const int RegularFile = 0x8000;
    // The mode field's place in the statx record, the same on every Linux architecture.
    private const int ModeOffset = 28;

    /// <summary>The kind of thing a path names.</summary>
    public enum Kind
    {
        Missing,
        Regular,
        Other,
    }

    /// <summary>Whether <paramref name="path"/> is missing, a regular file, or something else (a folder, a device, a pipe).</summary>
    public static Kind KindOf(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            Span<byte> record = stackalloc byte[256];
            if (Statx(AtCurrentFolder, path, 0, StatxType, ref MemoryMarshal.GetReference(record)) != 0)
                return File.Exists(path) || Directory.Exists(path) ? Kind.Other : Kind.Missing;
            var mode = BitConverter.ToUInt16(record[ModeOffset..]);
            return (mode & TypeMask) == RegularFile ? Kind.Regular : Kind.Other;
        }
        if (Directory.Exists(path))
            return Kind.Other;
        return File.Exists(path) ? Kind.Regular : Kind.Missing;
    }

    /// <summary>
    /// Flushes a folder's entries to disk, so a file renamed or made in it is still there after a power cut.
    /// False when the folder could not be flushed (or the system keeps no such promise to make).
    /// </summary>
    public static bool SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return false;
        var handle = Open(folder, 0);
        if (handle < 0)
            return false;
        try
        {
            return Fsync(handle) == 0;
        }
        finally
        {
            _ = Close(handle);
        }
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, ref byte record);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
