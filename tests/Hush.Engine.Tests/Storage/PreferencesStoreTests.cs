using Hush.Engine.Storage;

namespace Hush.Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hush-prefs-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(_folder, "prefs.txt");

    public PreferencesStoreTests()
    {
        Log.Print = false;
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Values_SurviveARestart()
    {
        var first = new PreferencesStore(FilePath);
        first.SetInt("endhard4", 1);
        first.SetFloat("volume", 0.8f);
        first.SetFloat("sensitivity", 1.234567f);

        var second = new PreferencesStore(FilePath);

        Assert.Equal(1, second.GetInt("endhard4"));
        Assert.Equal(0.8f, second.GetFloat("volume"));
        Assert.Equal(1.234567f, second.GetFloat("sensitivity"));
        Assert.Equal(0, second.GetInt("endeasy4"));
        Assert.Equal(0f, second.GetFloat("absent"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("garbage\u0000\u0001")]
    [InlineData("# hush preferences v1\ni language notanumber\n")]
    [InlineData("# hush preferences v1\ni language")]
    [InlineData("# hush preferences v1\ni language 99999999999\n")]
    [InlineData("")]
    public void CorruptFile_IsKeptAsideAndTheGameStartsFromDefaults(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, content);

        var store = new PreferencesStore(FilePath);

        Assert.Equal(0, store.GetInt("language"));
        Assert.NotNull(store.LoadProblem);
        Assert.True(File.Exists(FilePath + ".broken"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".broken"));
        store.SetInt("language", 3);
        Assert.Equal(3, new PreferencesStore(FilePath).GetInt("language"));
    }

    [Fact]
    public void FileThatCannotBeReadOrBackedUp_IsNotOverwritten()
    {
        new PreferencesStore(FilePath).SetInt("endhard4", 1);
        PreferencesStore store;
        // Another process holding the file shut makes both the read and the backup copy fail.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            store = new PreferencesStore(FilePath);

        store.SetInt("language", 3);

        Assert.NotNull(store.LoadProblem);
        Assert.Equal(3, store.GetInt("language"));
        Assert.Equal(1, new PreferencesStore(FilePath).GetInt("endhard4"));
    }

    [Fact]
    public void LeftoverTemporaryFile_FromACrashMidWrite_DoesNotDisturbTheStore()
    {
        var store = new PreferencesStore(FilePath);
        store.SetInt("gameFirstInit", 1);
        File.WriteAllText(FilePath + ".tmp", "# hush preferences v1\ni gameFirst");

        var reloaded = new PreferencesStore(FilePath);

        Assert.Equal(1, reloaded.GetInt("gameFirstInit"));
        Assert.Null(reloaded.LoadProblem);
    }

    [Theory]
    [InlineData("two words")]
    [InlineData("line\nbreak")]
    [InlineData("")]
    public void KeyThatWouldBreakTheFile_IsRefused(string key)
    {
        var store = new PreferencesStore(FilePath);
        Assert.ThrowsAny<ArgumentException>(() => store.SetInt(key, 1));
    }
}
