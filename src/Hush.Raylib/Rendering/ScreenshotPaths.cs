using System.Globalization;

namespace Hush.Raylib.Rendering;

/// <summary>Where F12 saves a screenshot: the user's pictures folder, or the game's data folder when there is none.</summary>
public static class ScreenshotPaths
{
    /// <summary>
    /// The folder for screenshots where the user has no pictures folder: the one the preferences in use live in
    /// (set by the program), else the default data folder. Never the working folder, where a run was started from.
    /// </summary>
    public static string? DataFolder { get; set; }

    /// <summary>A new file name stamped with the local time.</summary>
    public static string Next()
    {
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
            folder = DataFolder ?? Path.GetDirectoryName(Hush.Engine.Storage.PreferencesStore.DefaultPath())!;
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
