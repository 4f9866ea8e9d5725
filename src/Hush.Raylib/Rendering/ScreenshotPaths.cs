using System.Globalization;

namespace Hush.Raylib.Rendering;

/// <summary>Where F12 saves a screenshot: the user's pictures folder, or the working folder when there is none.</summary>
public static class ScreenshotPaths
{
    /// <summary>A new file name stamped with the local time.</summary>
    public static string Next()
    {
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
            folder = Directory.GetCurrentDirectory();
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        return Path.Combine(folder, $"hush-{stamp}.png");
    }

    /// <summary>Makes the folder a screenshot goes into; null when it stands, else the reason it cannot.</summary>
    public static string? PrepareFolder(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (string.IsNullOrEmpty(folder))
            return null;
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"the folder '{folder}' cannot be made ({e.Message})";
        }
    }
}
