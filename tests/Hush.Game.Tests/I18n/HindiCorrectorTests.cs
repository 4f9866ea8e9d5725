using Hush.Game.I18n;

namespace Hush.Game.Tests.I18n;

public class HindiCorrectorTests
{
    // Expected results are written as code points, the way the font tables list them.
    [Theory]
    [InlineData("", "")]
    [InlineData("No key  here ", "No key  here ")]
    [InlineData("0915 093F", "F311 0915")]                        // कि: a width-matched short-i glyph
    [InlineData("092A 093F", "093F 092A")]                        // पि: no rule, the sign is moved
    [InlineData("0915 094D 0930", "F3D1")]                        // क्र
    [InlineData("0930 094D 0915", "0915 F005")]                   // र्क: the reph follows its consonant
    [InlineData("091F 094D 0930 093F", "091F 093F F1B0")]         // ट्रि: the sign lands before the ra glyph
    [InlineData("0915 094D 0937", "F337")]                        // क्ष before the half form of क
    [InlineData("0915 094D 0932 093F", "F31E F33A 0932")]         // क्लि: half form first, then its short-i
    [InlineData("0930 094D 092B 093C", "095E F306")]              // र्फ़
    [InlineData("093F 092A", "093F 092A")]                        // a sign that starts a word stays put
    [InlineData("092A 093F 0020 092A 093F", "093F 092A 0020 093F 092A")]
    [InlineData("092A 000A 093F", "092A 093F 000A")]              // a line break is no word boundary
    [InlineData("1F56F 093F", "093F 1F56F")]                      // a character beyond the basic plane moves whole
    [InlineData("1F56F 092A 093F", "1F56F 093F 092A")]            // and is left whole when the sign follows another
    [InlineData("D83D 093F", "093F D83D")]                        // a lone surrogate is one unit, as it stands
    public void Correct_RewritesForTheHindiFont(string input, string expected)
    {
        var text = IsCodePoints(input) ? Decode(input) : input;
        var want = IsCodePoints(expected) ? Decode(expected) : expected;

        Assert.Equal(Encode(want), Encode(HindiCorrector.Correct(text)));
    }

    [Fact]
    public void Correct_OfNull_IsEmpty() => Assert.Equal("", HindiCorrector.Correct(null));

    [Fact]
    public void Correct_IsNotIdempotent_SoTextMustBeCorrectedOnce()
    {
        var once = HindiCorrector.Correct("हथियार");
        var twice = HindiCorrector.Correct(once);

        Assert.Equal("0939 093F 0925 092F 093E 0930", Encode(once));
        Assert.Equal("F311 0939 0925 092F 093E 0930", Encode(twice));
    }

    [Fact]
    public void Rules_AreTheFullTableInItsOrder()
    {
        Assert.Equal(160, HindiCorrector.gsub.Length);
        Assert.Equal("091F 094D 091F", Encode(HindiCorrector.gsub[0].source));
        Assert.Equal("F5A2 F61F", Encode(HindiCorrector.gsub[0].dest));
        Assert.Equal("F363 0940", Encode(HindiCorrector.gsub[159].source));
        Assert.Equal("F363 F32A", Encode(HindiCorrector.gsub[159].dest));
    }

    // Code points above FFFF become surrogate pairs; a lone surrogate stays one unit.
    internal static string Decode(string codePoints) =>
        string.Concat(codePoints.Split(' ').Select(static hex => Unit(Convert.ToInt32(hex, 16))));

    private static string Unit(int codePoint) =>
        codePoint > 0xFFFF ? char.ConvertFromUtf32(codePoint) : ((char)codePoint).ToString();

    // UTF-16 units, so a surrogate pair split by a swap shows up as two units out of place.
    internal static string Encode(string text) => string.Join(' ', text.Select(c => ((int)c).ToString("X4")));

    private static bool IsCodePoints(string text) =>
        text.Length > 0 && text.Split(' ').All(part => part.Length is >= 4 and <= 5 && part.All(Uri.IsHexDigit));
}
