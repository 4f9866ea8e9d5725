using Hush.Engine.Storage;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hush.Raylib.Rendering;

/// <summary>
/// Saves a picture as a PNG file whole or not at all. Raylib's own export writes straight into the file and reports
/// a short write only in its log, leaving a cut-off picture under the name; here the PNG is made in memory and the
/// bytes go through <see cref="SafeFile"/>, so a full disk or a device in the way leaves no picture and a reason.
/// </summary>
public static class ScreenshotFile
{
    /// <summary>Null when the folder stands (made if need be) and the name can take a file, else the reason it cannot.</summary>
    public static string? Problem(string path) => ScreenshotPaths.PrepareFolder(path) ?? SafeFile.CannotTake(path);

    /// <summary>Writes <paramref name="image"/> to <paramref name="path"/> as a PNG; null when it was written whole, else why not.</summary>
    public static unsafe string? Save(Image image, string path)
    {
        if (Problem(path) is { } problem)
            return problem;
        var size = 0;
        byte* png;
        using (var kind = ".png".ToUtf8Buffer())
            png = ExportImageToMemory(image, kind.AsPointer(), &size);
        if (png is null || size <= 0)
        {
            if (png is not null)
                MemFree(png);
            return "the picture could not be encoded as PNG";
        }
        try
        {
            SafeFile.Write(path, new ReadOnlySpan<byte>(png, size));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        finally
        {
            MemFree(png);
        }
    }
}
