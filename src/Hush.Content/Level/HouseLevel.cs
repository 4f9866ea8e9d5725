namespace Hush.Content.Level;

/// <summary>The level the game scene is built from: read and checked once, then kept for every load of the scene.</summary>
public static class HouseLevel
{
    private static LevelData? _data;
    private static string _path = LevelLoader.HousePath;

    /// <summary>The level file; setting it forgets the level read from the last one.</summary>
    public static string Path
    {
        get => _path;
        set
        {
            _path = value;
            _data = null;
        }
    }

    /// <summary>The level, read and checked on first use; a <see cref="LevelException"/> when it cannot be played.</summary>
    public static LevelData Data => _data ??= LevelLoader.Load(_path);
}
