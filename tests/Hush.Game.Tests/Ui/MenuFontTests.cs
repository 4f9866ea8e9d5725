/*
 * Checks that the fonts picked by FontChoice hold a glyph for the characters the menu draws, by
 * looking the code points up in each font file's character map. One test covers the language
 * names, each in its own language's font, and the other the fixed marks in the English font.
 */
using Hush.Content.Menu;
using Hush.Game.I18n;
using Hush.Game.Tests.I18n;

namespace Hush.Game.Tests.Ui;

public class MenuFontTests
{
    [Fact]
    public void EachLanguageName_IsDrawnWhole_InTheFontOfItsLanguage()
    {
        var missing = new List<string>();
        for (var language = 0; language < Translations.LanguageCount; language++)
        {
            var role = FontChoice.ForLanguage(language);
            var name = MenuTexts.LanguageNames[language];
            // Hindi is drawn from corrected text, so the corrector's output is what the font must
            // cover, not the stored name.
            var shown = language == Translations.Hindi ? HindiCorrector.Correct(name) : name;
            var font = TrueTypeCmap.Read(FontChoice.PathOf(role, AppContext.BaseDirectory));
            missing.AddRange(shown.EnumerateRunes().Where(r => !font.Contains(r.Value)).Select(r => $"{name}: U+{r.Value:X4} in {role}"));
        }
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(MenuTexts.Title)]
    [InlineData(MenuTexts.StoreMark)]
    [InlineData(MenuTexts.PrivacyMark)]
    [InlineData(MenuTexts.CommunityMark)]
    [InlineData(MenuTexts.Left + MenuTexts.Right)]
    public void MenuMarks_AreInTheEnglishFontTheyAreDrawnIn(string marks)
    {
        var font = TrueTypeCmap.Read(FontChoice.PathOf(FontRole.English, AppContext.BaseDirectory));

        Assert.All(marks.EnumerateRunes(), r => Assert.True(font.Contains(r.Value), $"U+{r.Value:X4}"));
    }
}
