/*
 * Exercises choosing, storing and reading the current language. The language, the preferences
 * store and the device language are static, so the constructor sets a known start for each test
 * case and Dispose puts it back. Init runs before any test body, which means the Hindi row has
 * already been rewritten when a test reads it. SetLanguage both switches the row that the getters
 * read and stores the number under "language".
 */
using Hush.Engine.Device;
using Hush.Engine.Storage;
using Hush.Game.I18n;

namespace Hush.Game.Tests.I18n;

public class TranslationsTests : IDisposable
{
    private readonly SystemLanguage _systemLanguage = DeviceServices.SystemLanguage;

    /// <summary>
    /// The fresh store comes first, so that the language written by SetLanguage goes there and not
    /// into a store left by another test.
    /// </summary>
    public TranslationsTests()
    {
        PlayerPrefs.Use(new PreferencesStore());
        Translations.Init();
        Translations.SetLanguage(0);
    }

    /// <summary>
    /// SetLanguage writes to the current store, so the store is replaced after it and the next user
    /// starts without a saved language.
    /// </summary>
    public void Dispose()
    {
        DeviceServices.SystemLanguage = _systemLanguage;
        Translations.SetLanguage(0);
        PlayerPrefs.Use(new PreferencesStore());
    }

    /// <summary>
    /// The flag tells a match from a fallback: English gives row 0 with true, an unmatched language
    /// gives row 0 with false. Hindi counts as unmatched here although row 3 exists, and so do the
    /// two specific Chinese values, while plain Chinese gives row 2.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, 0, false)]
    [InlineData(SystemLanguage.ChineseTraditional, 0, false)]
    [InlineData(SystemLanguage.German, 0, false)]
    [InlineData(SystemLanguage.Unknown, 0, false)]
    [InlineData(SystemLanguage.Hindi, 0, false)]
    [InlineData(SystemLanguage.English, 0, true)]
    [InlineData(SystemLanguage.Russian, 1, true)]
    [InlineData(SystemLanguage.Chinese, 2, true)]
    [InlineData(SystemLanguage.Portuguese, 4, true)]
    [InlineData(SystemLanguage.French, 6, true)]
    [InlineData(SystemLanguage.Korean, 7, true)]
    public void DetectSystemLanguage_PicksAndStoresTheRow(SystemLanguage system, int expected, bool detected)
    {
        // No case expects row 5, so a result of 0 must come from the detection and not from the
        // starting state. The store is swapped afterwards because SetLanguage has just written to
        // it; the key found below was therefore written by DetectSystemLanguage.
        Translations.SetLanguage(5);
        PlayerPrefs.Use(new PreferencesStore());
        DeviceServices.SystemLanguage = system;

        var result = Translations.DetectSystemLanguage();

        Assert.Equal(detected, result);
        Assert.Equal(expected, Translations.GetLanguage());
        Assert.True(PlayerPrefs.Store.HasKey("language"));
        Assert.Equal(expected, PlayerPrefs.GetInt("language"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    [InlineData(int.MaxValue)]
    public void SetLanguage_OutsideTheTables_FallsBackToEnglish(int language)
    {
        // Starting from row 4 tells a fallback to English from a call that was merely ignored.
        // With eight rows, 8 is the first number past the end.
        Translations.SetLanguage(4);

        Translations.SetLanguage(language);

        Assert.Equal(0, Translations.GetLanguage());
        Assert.Equal(0, PlayerPrefs.GetInt("language"));
        Assert.Equal("Play", Translations.GetCanvasMenuKey(0));
    }

    [Fact]
    public void Getters_ReadTheCurrentRow()
    {
        // The same key is empty in English and "33" in Russian, so the pair shows that the getter
        // follows the language switch.
        Assert.Equal("", Translations.GetCanvasMenuKey(33));
        Translations.SetLanguage(1);
        Assert.Equal("33", Translations.GetCanvasMenuKey(33));
        Assert.Equal("Шкаф", Translations.GetInteractiveTitle(3));
        Assert.Equal("Шкафчик", Translations.GetInteractiveTitle(11));
        Translations.SetLanguage(7);
        Assert.Equal("계속하기 [AD ▶]", Translations.GetCanvasGameKey(6));
        Assert.Equal("필요 :", Translations.GetCanvasGameKey(12));
        Translations.SetLanguage(2);
        Assert.Equal("需要：", Translations.GetCanvasGameKey(12));
    }

    [Theory]
    [InlineData(0, "Play", "Continue [AD ▶]", "Require : ")]
    [InlineData(1, "Начать", "Продолжить [AD ▶]", "Требуется : ")]
    [InlineData(2, "玩", "继续 [AD ▶]", "需要：")]
    [InlineData(3, "आरंभ करें", "वापस होगा [AD ▶]", "आवश्यकता : ")]
    [InlineData(4, "Começar", "Continuar [AD ▶]", "Requer : ")]
    [InlineData(5, "Empezar", "Continuar [AD ▶]", "Exigir : ")]
    [InlineData(6, "Pour commencer", "Procéder [AD ▶]", "Exiger : ")]
    [InlineData(7, "플레이", "계속하기 [AD ▶]", "필요 :")]
    public void TellingRows_ReadAsWritten(int language, string play, string resurrect, string require)
    {
        Translations.SetLanguage(language);
        // The Hindi row has been rewritten for its font by Init.
        Func<string, string> shown = language == Translations.Hindi ? HindiCorrector.Correct : text => text;

        Assert.Equal(shown(play), Translations.GetCanvasMenuKey(0));
        Assert.Equal(shown(resurrect), Translations.GetCanvasGameKey(6));
        Assert.Equal(shown(require), Translations.GetCanvasGameKey(12));
        // The theory runs for all eight languages, so keys 0 and 2 have to be empty in every row.
        Assert.Equal("", Translations.GetInteractiveUnderTitle(0));
        Assert.Equal("", Translations.GetInteractiveUnderTitle(2));
    }

    [Fact]
    public void Init_CorrectsHindiOnce_AndASecondCallChangesNothing()
    {
        // Init has run in the constructor; this text has a short-i that no rule absorbs, so a second
        // correction would move it again.
        const string original = "हत्यारा बेहद ताकतवर है। अलमारी में उससे छिपना आसान नहीं है। ची\u095Bें बेतरतीब रखी गई हैं";
        // ToArray copies each Hindi row. Without the copy, a rewrite in place would change both
        // sides of the comparison and go unnoticed.
        var before = TranslationTables.All.Select(t => t.Rows[Translations.Hindi].ToArray()).ToList();

        Translations.Init();

        // Comparing with one Correct of the raw text shows that the correction was applied exactly
        // once; the next line shows that no Hindi row moved in the second call.
        Assert.Equal(HindiCorrector.Correct(original), Translations.canvasMenuKeys[Translations.Hindi][9]);
        Assert.Equal(before, TranslationTables.All.Select(t => t.Rows[Translations.Hindi].ToArray()).ToList());
    }
}
