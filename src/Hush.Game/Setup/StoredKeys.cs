namespace Hush.Game.Setup;

/// <summary>
/// Every key the game keeps in the preferences store, in one place. Numbers inside keys are plain decimal
/// (help3, 2helpItem0); mode names are the lower-case enumerator names (endeasy0, endhard6).
/// </summary>
public static class StoredKeys
{
    /// <summary>1 once the first run has been set up.</summary>
    public const string GameFirstInit = "gameFirstInit";

    /// <summary>Language index 0..7.</summary>
    public const string Language = "language";

    /// <summary>The play mode 0..2.</summary>
    public const string SelectedDifficulty = "selectedDifficulty";

    /// <summary>The killer's weapon 0..2.</summary>
    public const string SelectedWeapon = "selectedWeapon";

    /// <summary>Global listener volume, a float 0..1.</summary>
    public const string Volume = "volume";

    /// <summary>Look sensitivity, a float.</summary>
    public const string Sensitivity = "sensitivity";

    /// <summary>1 once the house has written its defaults for sensitivity and volume.</summary>
    public const string Settings = "settings";

    /// <summary>1 when the 60 frames-per-second option is on.</summary>
    public const string FpsUnlock = "fpsunlock";

    /// <summary>The 3D picture's scale per side, a float: 0 (or absent) for automatic, else fixed in 0.5..1.</summary>
    public const string RenderScale = "renderScale";

    /// <summary>The key that records ending <paramref name="endingId"/> reached in <paramref name="mode"/>.</summary>
    public static string End(Mode mode, int endingId) => "end" + ModeName(mode) + endingId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The key that records the unlocked hint list of ending <paramref name="endingIndex"/>.</summary>
    public static string Help(int endingIndex) => "help" + endingIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The key that records the unlocked marker of one target of one ending's hint list.</summary>
    public static string HelpItem(int endingIndex, int targetIndex) =>
        endingIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) + "helpItem" + targetIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The enumerator names are part of the keys; spelled out so a renamed enumerator cannot change stored data.
    private static string ModeName(Mode mode) => mode switch
    {
        Mode.sandbox => "sandbox",
        Mode.easy => "easy",
        Mode.hard => "hard",
        _ => ((int)mode).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
