/*
 * Checks that settings survive a restart, that bad stored values are repaired on loading, and that
 * loading passes values on to sound, window and keys. Each test works on its own temporary file,
 * and Restart imitates a new run by building a new loop and opening that file again. Tests store
 * values through GameSettings.Set, or through PlayerPrefs when the value must arrive unchecked,
 * and then call GameSettings.Load.
 */
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Device;
using Hush.Engine.Input;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.Options;

namespace Hush.Game.Tests.Options;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each case, so the random name gives each case
    /// its own file.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), "hush-settings-" + Guid.NewGuid().ToString("N") + ".txt");

    public GameSettingsTests()
    {
        Log.Print = false;
        Log.Clear();
        Restart();
    }

    public void Dispose()
    {
        // PlayerPrefs is static and outlives the test, so it is moved to another store before the
        // file goes. Deleting a file that was never written does not throw.
        PlayerPrefs.Use(new PreferencesStore());
        File.Delete(_file);
    }

    // A non-default value for every setting.
    public static TheoryData<string, float> Changed => new()
    {
        { "fieldOfView", 90f }, { "invertLook", 1f }, { "headBob", 0f }, { "viewShake", 0f },
        { "mouseSensitivity", 2.5f }, { "musicVolume", 0.3f }, { "effectsVolume", 0.6f }, { "fullscreen", 1f },
        { "vsync", 1f }, { "brightness", 1.4f }, { "brightnessChosen", 1f }, { "captions", 1f }, { "subtitles", 2f },
    };

    [Theory]
    [MemberData(nameof(Changed))]
    public void EverySetting_IsStored_AndReadBackAfterARestart(string key, float value)
    {
        var setting = GameSettings.All.Single(s => s.Key == key);
        // Guards the table: a row holding the default would pass even if nothing had been stored.
        Assert.NotEqual(setting.Default, value);
        GameSettings.Set(setting, value);

        Restart();
        // Before Load the setting reads as its default, which proves that the value seen
        // afterwards came from the file and not from a static left over from the first run.
        Assert.Equal(setting.Default, GameSettings.Get(setting));
        GameSettings.Load();

        Assert.Equal(value, GameSettings.Get(setting));
    }

    [Theory]
    [InlineData("fieldOfView", 140f, 100f)]
    [InlineData("fieldOfView", 10f, 60f)]
    [InlineData("mouseSensitivity", -2f, 0.1f)]
    [InlineData("musicVolume", 7f, 1f)]
    [InlineData("brightness", 0f, 0.5f)]
    [InlineData("subtitles", 9f, 2f)]
    [InlineData("captions", float.NaN, 0f)]
    public void AStoredValueOutOfRange_IsClamped_Logged_AndStoredClamped(string key, float stored, float expected)
    {
        // Writing past GameSettings.Set puts the raw value in the store. A number lands on the
        // nearer bound, so 140 becomes 100 and 10 becomes 60. NaN has no nearer bound and becomes
        // 0 for captions.
        PlayerPrefs.SetFloat(key, stored);
        Log.Clear();

        GameSettings.Load();

        var setting = GameSettings.All.Single(s => s.Key == key);
        Assert.Equal(expected, GameSettings.Get(setting));
        Assert.Contains(Log.Lines, line => line.Contains(key, StringComparison.Ordinal));
        // A second store over the same file sees just what is on disk, so Load must have saved the
        // corrected value as well as used it.
        Assert.Equal(expected, new PreferencesStore(_file).GetFloat(key));
    }

    [Fact]
    public void Loading_AppliesTheSoundAndWindowSettings()
    {
        PlayerPrefs.SetFloat("musicVolume", 0.25f);
        PlayerPrefs.SetFloat("effectsVolume", 0.5f);
        PlayerPrefs.SetFloat("fullscreen", 1f);
        PlayerPrefs.SetFloat("brightness", 1.5f);

        GameSettings.Load();

        Assert.Equal(0.25f, AudioListener.MusicVolume);
        Assert.Equal(0.5f, AudioListener.EffectsVolume);
        Assert.True(Display.Fullscreen);
        Assert.Equal(1.5f, Display.Gamma);
    }

    [Fact]
    public void TheWindowFlippedToFullscreenByItsKey_StaysSo_WhenAnotherSettingMoves()
    {
        GameSettings.Load();
        // Changes the window without touching the setting, so the two now disagree. Setting the
        // music volume must apply the volume alone, since applying everything again would undo the
        // fullscreen.
        Display.Fullscreen = true;

        GameSettings.Set(GameSettings.MusicVolume, 0.4f);

        Assert.True(Display.Fullscreen);
        GameSettings.Set(GameSettings.Fullscreen, false);
        Assert.False(Display.Fullscreen);
    }

    [Fact]
    public void AStoredKeyThatIsNoKey_FallsBackToTheDefault_AndIsLogged()
    {
        PlayerPrefs.SetInt(KeyBindings.StoredKey(GameActions.Interact), 9999);
        // A valid binding beside the bad one shows that a single unusable key does not cost the
        // player the others.
        PlayerPrefs.SetInt(KeyBindings.StoredKey(GameActions.Drop), (int)Key.G);
        Log.Clear();

        GameSettings.Load();

        Assert.Equal(Key.F, GameInput.KeyFor(GameActions.Interact));
        Assert.Equal(Key.G, GameInput.KeyFor(GameActions.Drop));
        Assert.Contains(Log.Lines, line => line.Contains(KeyBindings.StoredKey(GameActions.Interact), StringComparison.Ordinal));
    }

    // A new run: a new loop (so every static starts afresh) and the file read again.
    private void Restart()
    {
        _ = new GameLoop(new HeadlessPlatform());
        PlayerPrefs.Use(new PreferencesStore(_file));
    }
}
