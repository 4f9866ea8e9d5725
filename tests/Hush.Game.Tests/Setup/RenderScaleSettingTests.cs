/*
 * Checks how RenderScaleSetting turns stored preferences into a usable scale. Each test first
 * points the static PlayerPrefs at a store of its own through Use, because the setting works on
 * whichever store is current. The restart test opens several stores on one temporary file, so
 * values can pass between them only through that file.
 */
using Hush.Engine.Storage;
using Hush.Game.Setup;
using Xunit;

namespace Hush.Game.Tests.Setup;

public sealed class RenderScaleSettingTests
{
    [Fact]
    public void NothingStored_ReadsAsAutomatic()
    {
        PlayerPrefs.Use(new PreferencesStore());

        Assert.True(RenderScaleSetting.IsAutomatic);
        Assert.Equal(RenderScaleSetting.Automatic, RenderScaleSetting.Get());
    }

    // A hand-edited or damaged file must neither shade at nothing nor above the window's own size.
    [Theory]
    [InlineData(0.75f, 0.75f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.2f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void StoredValue_ReadsBackWithinTheLimits(float stored, float expected)
    {
        PlayerPrefs.Use(new PreferencesStore());
        // Finite positive values are clamped to the range 0.5 to 1, so 0.2 reads as 0.5 and 3 as
        // 1. Zero, negative and non-finite values read as 0 instead of the nearer limit.
        PlayerPrefs.SetFloat(StoredKeys.RenderScale, stored);

        Assert.Equal(expected, RenderScaleSetting.Get());
    }

    [Fact]
    public void Choice_SurvivesARestart_ThroughThePreferencesFile()
    {
        var path = Path.Combine(Path.GetTempPath(), $"hush-scale-{Guid.NewGuid():N}.txt");
        try
        {
            PlayerPrefs.Use(new PreferencesStore(path));
            RenderScaleSetting.Set(2f / 3f);

            PlayerPrefs.Use(new PreferencesStore(path));
            Assert.Equal(2f / 3f, RenderScaleSetting.Get(), 4);
            Assert.False(RenderScaleSetting.IsAutomatic);

            // Going back to automatic must replace the 2/3 already in the file.
            RenderScaleSetting.Set(RenderScaleSetting.Automatic);
            PlayerPrefs.Use(new PreferencesStore(path));
            Assert.True(RenderScaleSetting.IsAutomatic);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
