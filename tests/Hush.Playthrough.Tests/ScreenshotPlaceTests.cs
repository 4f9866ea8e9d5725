/*
 * Points HOME and the data folder at a temporary folder, asks ScreenshotPaths.Next for a path, and
 * checks its folder and file name. The two environment variables and DataFolder are shared by the
 * whole process, so the field initialisers record them before the test body changes them, and
 * Dispose puts them back. xUnit builds a new instance for each row, so each has its own folder
 * under a new Guid.
 */
using Hush.Raylib.Rendering;

namespace Hush.Playthrough.Tests;

/// <summary>Where F12's picture goes: the pictures folder, or the game's data folder, never where the game was started from.</summary>
public sealed class ScreenshotPlaceTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"hush-home-{Guid.NewGuid():N}");
    private readonly string? _oldHome = Environment.GetEnvironmentVariable("HOME");
    private readonly string? _oldPictures = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
    private readonly string? _oldData = ScreenshotPaths.DataFolder;

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("HOME", _oldHome);
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", _oldPictures);
        ScreenshotPaths.DataFolder = _oldData;
        Directory.Delete(_home, recursive: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNextPicture_GoesToThePicturesFolder_ElseToTheDataFolder(bool hasPictures)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var pictures = Path.Combine(_home, "Pictures");
        var data = Path.Combine(_home, "data", "Hush");
        Directory.CreateDirectory(data);
        if (hasPictures)
            Directory.CreateDirectory(pictures);
        Environment.SetEnvironmentVariable("HOME", _home);
        // Null removes the variable, so a pictures folder configured on the machine running the
        // test cannot decide the result.
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", null);
        ScreenshotPaths.DataFolder = data;

        var next = ScreenshotPaths.Next();

        Assert.Equal(hasPictures ? pictures : data, Path.GetDirectoryName(next));
        Assert.Matches(@"^hush-\d{8}-\d{6}-\d{3}\.png$", Path.GetFileName(next));
    }
}
