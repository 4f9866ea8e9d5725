/*
 * Guards against text that would be drawn with missing glyphs. It checks which font a language
 * gets and that the font file is there, then compares the characters of the translation tables,
 * and the glyphs the Hindi correction can write, with the character map read from each font.
 */
using Hush.Game.I18n;

namespace Hush.Game.Tests.I18n;

public class FontCoverageTests
{
    [Theory]
    [InlineData(0, FontRole.English)]
    [InlineData(1, FontRole.Russian)]
    [InlineData(2, FontRole.Chinese)]
    [InlineData(3, FontRole.Hindi)]
    [InlineData(4, FontRole.Russian)]
    [InlineData(5, FontRole.Russian)]
    [InlineData(6, FontRole.Russian)]
    [InlineData(7, FontRole.Korean)]
    public void EachLanguage_HasItsFont(int language, FontRole expected)
    {
        Assert.Equal(expected, FontChoice.ForLanguage(language));
        // The path is passed as the message too, so a failure names the missing file.
        Assert.True(File.Exists(FontPath(expected)), FontPath(expected));
    }

    [Fact]
    public void EveryText_HasAGlyphForEachCodePoint_InTheFontOfItsLanguage()
    {
        // The Hindi rows are checked in their corrected form, the only form that is ever drawn.
        Translations.Init();
        var fonts = Enum.GetValues<FontRole>().ToDictionary(role => role, role => TrueTypeCmap.Read(FontPath(role)));
        var missing = new List<string>();
        foreach (var table in TranslationTables.All)
        {
            for (var language = 0; language < Translations.LanguageCount; language++)
            {
                var role = FontChoice.ForLanguage(language);
                for (var key = 0; key < table.Keys; key++)
                {
                    // Runes are whole code points, so a character stored as a surrogate pair is
                    // looked up once and not as two halves.
                    foreach (var rune in table.Rows[language][key].EnumerateRunes())
                    {
                        // A line break is laid out and not drawn, so it needs no glyph.
                        if (rune.Value != '\n' && !fonts[role].Contains(rune.Value))
                            missing.Add($"{table.Name}[{language}][{key}] U+{rune.Value:X4} in {role}");
                    }
                }
            }
        }
        Assert.Empty(missing.Distinct());
    }

    [Fact]
    public void HindiFont_HoldsEveryGlyphTheCorrectionWrites()
    {
        var hindi = TrueTypeCmap.Read(FontPath(FontRole.Hindi));
        var missing = new List<string>();
        foreach (var rule in HindiCorrector.gsub)
        {
            // A private-use code point that is already in the source is only passed through, never made.
            foreach (var c in rule.dest.Where(c => c is >= '\uE000' and <= '\uF8FF'))
            {
                // In the rule that turns F363 0940 into F363 F32A, F363 is already in the source
                // and is skipped, while F32A is new and must be in the font.
                if (!rule.source.Contains(c) && !hindi.Contains(c))
                    missing.Add($"U+{(int)c:X4}");
            }
        }
        Assert.Empty(missing.Distinct());
    }

    private static string FontPath(FontRole role) => FontChoice.PathOf(role, AppContext.BaseDirectory);
}
