/*
 * Checks the translation tables as data, without opening a window: their shape, their gaps, rows
 * left in English and a few exact texts. The theories run once for each table name and look the
 * table up again through Find. Row 0 is English and serves as the reference for the other
 * languages. The remaining facts pin wording and spacing that a general comparison cannot judge.
 */
using Hush.Game.I18n;
using Hush.Game.Ui;

namespace Hush.Game.Tests.I18n;

public class TableContentTests
{
    // Texts that really are spelled the same as in English: numbers, names and words the language shares.
    private static readonly HashSet<(int Language, string Text)> SameAsEnglish =
    [
        (4, "Eliza"), (5, "Eliza"), (6, "Eliza"),
        (4, "TV"), (5, "TV"), (7, "TV"),
        (1, "???"), (2, "???"), (3, "???"), (4, "???"), (5, "???"), (6, "???"), (7, "???"),
        (1, "\n -..."), (4, "\n -..."), (5, "\n -..."), (6, "\n -..."), (2, "\n -..."), (3, "\n -..."),
        (5, "No"), (5, "Machete"), (4, "Volume"), (6, "Volume"), (6, "Pause"), (6, "Table"), (4, "Mouse"),
    ];

    /// <summary>
    /// Passes names instead of tables, so each case is a plain string that shows in the test's
    /// title.
    /// </summary>
    public static TheoryData<string> TableNames() => new(TranslationTables.All.Select(t => t.Name));

    /// <summary>
    /// The other theories index rows by language and key, so a short row would make them throw.
    /// This one reports it as a wrong count.
    /// </summary>
    [Theory]
    [MemberData(nameof(TableNames))]
    public void EveryTable_HasEightRowsOfItsKeyCount(string name)
    {
        var table = Find(name);

        Assert.Equal(Translations.LanguageCount, table.Rows.Length);
        Assert.All(table.Rows, row => Assert.Equal(table.Keys, row.Length));
    }

    [Theory]
    [MemberData(nameof(TableNames))]
    public void EveryRow_IsEmptyExactlyWhereEnglishIs(string name)
    {
        var table = Find(name);
        for (var language = 1; language < Translations.LanguageCount; language++)
        {
            for (var key = 0; key < table.Keys; key++)
            {
                var english = table.Rows[0][key];
                var text = table.Rows[language][key];
                // The one exception: Russian has text at key 33 of canvasMenuKeys, and the else
                // branch below then requires it to be filled, whatever English holds.
                var russianFiller = name == "canvasMenuKeys" && key == 33 && language == 1;
                if (english.Length == 0 && !russianFiller)
                    Assert.True(text.Length == 0, $"{name}[{language}][{key}] should be empty but is '{text}'");
                else
                    Assert.True(text.Length > 0, $"{name}[{language}][{key}] is empty");
            }
        }
    }

    [Theory]
    [MemberData(nameof(TableNames))]
    public void NoRow_IsLeftInEnglish(string name)
    {
        var table = Find(name);
        // Collected first and asserted once, so a single failure lists all the untranslated keys
        // of the table.
        var untranslated = new List<string>();
        for (var language = 1; language < Translations.LanguageCount; language++)
        {
            for (var key = 0; key < table.Keys; key++)
            {
                var text = table.Rows[language][key];
                // The comparison is exact, spaces and line breaks included. An exemption counts
                // for its own language only: "Volume" passes in languages 4 and 6 but is reported
                // in 5.
                if (text.Length > 0 && text == table.Rows[0][key] && !SameAsEnglish.Contains((language, text)))
                    untranslated.Add($"{name}[{language}][{key}] '{text}'");
            }
        }
        Assert.Empty(untranslated);
    }

    [Fact]
    public void WeaponNotes_ReadTheSameForBothWeapons()
    {
        // Compares keys 19 and 22 within each row, so a change to one must be made to the other in
        // the same language.
        Assert.All(Translations.canvasMenuKeys, row => Assert.Equal(row[19], row[22]));
    }

    [Fact]
    public void TelephoneLines_KeepTheirPrefixes()
    {
        var lines = TelephoneTexts.textDialogue;

        Assert.Equal(["-Hello, is this the police?", "\n -Yes", "\n -He is trying to kill me! Help me urgently!",
            "\n -Tell the address where to send the patrol car", "\n -..."], lines[0]);
        Assert.Equal("-Алло, это полиция?", lines[1][0]);
        Assert.Equal("\n -Да", lines[1][1]);
        Assert.Equal("你好，这是警察吗？", lines[2][0]);
        Assert.Equal("\n -告诉将巡逻车发送到的地址", lines[2][3]);
        Assert.StartsWith(" - ", lines[Translations.Hindi][0]);
        // The range covers items 1 to 3. The last line is left out because it has no space after
        // its dash, and is checked below.
        Assert.All(lines[Translations.Hindi][1..4], line => Assert.StartsWith("\n - ", line));
        Assert.Equal("-경찰서죠?", lines[7][0]);
        Assert.Equal("\n-...", lines[7][4]);
        Assert.Equal("-Hola, esta es la policía?", lines[5][0]);
        // Language 7 is absent because its last line is written without the space before the dash,
        // as asserted above.
        Assert.All(new[] { 1, 3, 4, 5, 6 }, language => Assert.Equal("\n -...", lines[language][4]));
        Assert.Equal("Enter the house number and press 'Call'", TelephoneTexts.adressMessage[0]);
        Assert.Equal("Handset part required", TelephoneTexts.requireHandsetMessage[0]);
        Assert.Equal("The car will arrive in 5 minutes, wait!", TelephoneTexts.waitingCopsMessage[0]);
        Assert.Equal("Машина прибудет через 5 минут, ждите!", TelephoneTexts.waitingCopsMessage[1]);
    }

    /// <summary>
    /// Single throws when a name is missing or appears twice, so table names must be unique.
    /// </summary>
    private static TranslationTables Find(string name) => TranslationTables.All.Single(t => t.Name == name);
}
