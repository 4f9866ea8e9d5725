namespace Hush.Raylib.Rendering;

/// <summary>
/// Raylib saves a picture of its own on every F12 (screenshot000.png, 001, ... from 000 again each run) into the
/// folder it was told about when the window opened, the working folder: beside the game's own picture, and over the
/// player's earlier ones. Right after the window opens, this points raylib at a private empty folder instead, and
/// clears what it writes there, so one press leaves one file: the game's.
/// </summary>
internal static unsafe class NativeScreenshotFolder
{
    private static string? _folder;

    /// <summary>
    /// Makes the private folder and lets raylib take it as its base folder. Raylib keeps the working folder it last
    /// read in one buffer of its own; reading it while the process stands in the private folder fills the buffer
    /// with that folder, and the process goes straight back to where it was.
    /// </summary>
    public static void Divert()
    {
        string folder;
        string back;
        try
        {
            // One folder for every run: it only ever holds raylib's picture between a press and the end of its frame.
            folder = Path.Combine(Path.GetTempPath(), "hush-raylib-pictures");
            Directory.CreateDirectory(folder);
            back = Directory.GetCurrentDirectory();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Hush.Engine.Log.Warning($"Raylib's own F12 picture keeps to the working folder: {e.Message}");
            return;
        }
        try
        {
            Directory.SetCurrentDirectory(folder);
            _ = Raylib_cs.Raylib.GetWorkingDirectory();
        }
        finally
        {
            Directory.SetCurrentDirectory(back);
        }
        _folder = folder;
    }

    /// <summary>Removes what raylib wrote into the private folder.</summary>
    public static void Clear()
    {
        if (_folder is null)
            return;
        try
        {
            foreach (var file in Directory.EnumerateFiles(_folder, "screenshot*.png"))
                File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another run's press, or a file held open: it is cleared at the next press.
        }
    }

}
