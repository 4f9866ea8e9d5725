/*
 * Pins the spelling of preference keys and shows that values written under them survive a reload.
 * Keys pairs each key with its literal text, and the theory runs once per pair on a temporary file
 * of its own. A changed spelling would leave values that players have already saved unread.
 */
using Hush.Engine.Storage;
using Hush.Game.Setup;

namespace Hush.Game.Tests.Setup;

public class StoredKeysTests
{
    public static TheoryData<string, string> Keys => new()
    {
        { StoredKeys.End(Mode.easy, 0), "endeasy0" },
        { StoredKeys.End(Mode.hard, 6), "endhard6" },
        { StoredKeys.End(Mode.sandbox, 4), "endsandbox4" },
        { StoredKeys.Help(3), "help3" },
        { StoredKeys.HelpItem(2, 0), "2helpItem0" },
        { StoredKeys.HelpItem(6, 12), "6helpItem12" },
        { StoredKeys.GameFirstInit, "gameFirstInit" },
        { StoredKeys.Language, "language" },
        { StoredKeys.SelectedDifficulty, "selectedDifficulty" },
        { StoredKeys.SelectedWeapon, "selectedWeapon" },
        { StoredKeys.Volume, "volume" },
        { StoredKeys.Sensitivity, "sensitivity" },
        { StoredKeys.Settings, "settings" },
        { StoredKeys.FpsUnlock, "fpsunlock" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Key_IsSpelledAsStored_AndReadsZeroUntilWritten(string key, string expected)
    {
        Assert.Equal(expected, key);
        var path = Path.Combine(Path.GetTempPath(), $"hush-keys-{Guid.NewGuid():N}.txt");
        try
        {
            PlayerPrefs.Use(new PreferencesStore(path));
            Assert.Equal(0, PlayerPrefs.GetInt(key));
            Assert.Equal(0f, PlayerPrefs.GetFloat(key));
            PlayerPrefs.SetInt(key, 1);

            // Reading through a second store on the same path shows that SetInt reached the file
            // and not just the first store's memory.
            PlayerPrefs.Use(new PreferencesStore(path));
            Assert.Equal(1, PlayerPrefs.GetInt(key));
        }
        finally
        {
            // PlayerPrefs keeps its store after the test, so it is moved off the file before that
            // is deleted.
            PlayerPrefs.Use(new PreferencesStore());
            File.Delete(path);
        }
    }
}
