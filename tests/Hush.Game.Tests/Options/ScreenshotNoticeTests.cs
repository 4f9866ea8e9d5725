using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Game.I18n;
using Hush.Game.Options;

namespace Hush.Game.Tests.Options;

public sealed class ScreenshotNoticeTests
{
    // The notice after F12 is drawn by the window, outside the interface's labels: it must still speak the
    // player's language, in the face that has that language's letters.
    [Theory]
    [InlineData(0, "Screenshot saved", "hush-english.ttf")]
    [InlineData(2, "截图已保存", "hush-chinese.ttf")]
    [InlineData(7, "스크린샷 저장됨", "hush-korean.ttf")]
    public void Notice_IsInThePlayersLanguage_AndItsFont(int language, string saved, string font)
    {
        _ = new GameLoop(new HeadlessPlatform());
        Translations.Init();
        Translations.SetLanguage(language);

        var (text, face) = ScreenshotNotice.For(saved: true);

        Assert.Equal(saved, text);
        Assert.Equal(font, face.FileName);
        Assert.NotEqual(text, ScreenshotNotice.For(saved: false).Text);
    }
}
