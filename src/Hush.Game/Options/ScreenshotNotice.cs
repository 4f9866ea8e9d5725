using Hush.Engine.Ui;
using Hush.Game.I18n;

namespace Hush.Game.Options;

/// <summary>The words shown after F12, in the player's language, with the font that draws that language.</summary>
public static class ScreenshotNotice
{
    /// <summary>"Screenshot saved" or "not saved" in the current language, and its language's font.</summary>
    public static (string Text, Font Font) For(bool saved) =>
        (OptionTexts.Get(saved ? OptionTexts.ScreenshotSaved : OptionTexts.ScreenshotNotSaved),
         Font.Get(FontChoice.FileName(FontChoice.ForLanguage(Translations.currentLanguage))));
}
