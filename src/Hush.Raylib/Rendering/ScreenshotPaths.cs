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
}
