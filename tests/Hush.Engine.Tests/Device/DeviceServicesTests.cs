/*
 * Checks the device services against the headless platform, which records opened addresses and
 * rendered frames instead of acting on them. Each test calls one service and then reads its result
 * or the platform's record.
 */
using System.Globalization;
using Hush.Engine.Device;

namespace Hush.Engine.Tests.Device;

public class DeviceServicesTests : EngineFixture
{
    /// <summary>
    /// The row beginning with -x contains a valid https address, so looking for one anywhere in the
    /// text is not enough.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("https://vk.com/some_group?x=1&y=2", true)]
    [InlineData("http://example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("-x https://example.org", false)]
    [InlineData("", false)]
    public void OpenUrl_OpensOnlyHttpsAddresses(string address, bool opened)
    {
        Assert.Equal(opened, DeviceServices.OpenUrl(address));
        // The platform's record is checked as well as the result, so a refused address must not
        // have reached the platform.
        Assert.Equal(opened ? 1 : 0, Platform.OpenedAddresses.Count);
    }

    [Theory]
    [InlineData("ru-RU", SystemLanguage.Russian)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("hi-IN", SystemLanguage.Hindi)]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("", SystemLanguage.Unknown)]
    public void Culture_MapsToThePlatformLanguage(string culture, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguages.FromCulture(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void Quit_EndsTheLoop()
    {
        DeviceServices.Quit();
        // Quit comes before the loop starts, so not even one frame may be drawn. The limit keeps a
        // failing test from running forever.
        Loop.Run(maxFrames: 100);
        Assert.Equal(0, Platform.RenderCount);
    }
}
