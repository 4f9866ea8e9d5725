/*
 * Gives every text table one shape, rows by language and cells by key, so a single loop can check
 * them all.
 */
using Hush.Game.I18n;
using Hush.Game.Ui;

namespace Hush.Game.Tests.I18n;

/// <summary>The game's text tables with their names and sizes, for checks that run over all of them.</summary>
internal sealed record TranslationTables(string Name, string[][] Rows, int Keys)
{
    /// <summary>
    /// The key counts are mostly written out as numbers, so a table that gains or loses a key fails
    /// its size check until the count here is changed too. Names must be unique, because tests look
    /// tables up with Single.
    /// </summary>
    public static readonly TranslationTables[] All =
    [
        new("canvasMenuKeys", Translations.canvasMenuKeys, 38),
        new("canvasGameKeys", Translations.canvasGameKeys, 14),
        new("dialoguesEliza", Translations.dialoguesEliza, 7),
        new("interactiveTitles", Translations.interactiveTitles, 33),
        new("interactiveUnderTitles", Translations.interactiveUnderTitles, 3),
        new("textDialogue", TelephoneTexts.textDialogue, 5),
        new("adressMessage", Column(TelephoneTexts.adressMessage), 1),
        new("requireHandsetMessage", Column(TelephoneTexts.requireHandsetMessage), 1),
        new("waitingCopsMessage", Column(TelephoneTexts.waitingCopsMessage), 1),
        new("optionTexts", Enumerable.Range(0, Translations.LanguageCount)
            .Select(language => Enumerable.Range(0, Hush.Game.Options.OptionTexts.Count).Select(id => Hush.Game.Options.OptionTexts.Get(language, id)).ToArray()).ToArray(),
            Hush.Game.Options.OptionTexts.Count),
    ];

    /// <summary>
    /// Turns one text per language into rows of one cell: eight texts become eight rows of length
    /// 1.
    /// </summary>
    private static string[][] Column(string[] perLanguage) => perLanguage.Select(text => new[] { text }).ToArray();
}
