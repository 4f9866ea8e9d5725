using System.Text.RegularExpressions;
using Hush.Checks.States;
using Hush.Content;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Device;
using Hush.Engine.Input;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Engine.Ui;
using Hush.Game.I18n;
using Hush.Game.Options;

namespace Hush.Game.Tests.I18n;

/// <summary>
/// Every window of the menu and the house opened in another language, as a player reaches them, and every text on
/// screen read back: none may be a text of the English rows that the language translates, and in the languages
/// of other scripts no word may be written in Latin letters, apart from names and key caps. A text written in code
/// with no row in a table shows up here as English.
/// </summary>
public sealed partial class TextsOnScreenTests
{
    // Names that stay as they are in every language: the game, the advert's product, the languages' own names.
    private static readonly HashSet<string> Names = ["Hush", "HUSH", "EMBERWICK", .. Hush.Content.Menu.MenuTexts.LanguageNames];

    // Hindi in the quick set: a script of its own, with its own font; the other languages in the long set.
    public static TheoryData<int> Languages => new(3);

    public static TheoryData<int> OtherLanguages => new(1, 2, 4, 5, 6, 7);

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryWindow_ShowsTheTextsOfThePlayersLanguage(int language) => EveryWindowIn(language);

    [Theory]
    [Trait("Category", "Long")]
    [MemberData(nameof(OtherLanguages))]
    public void EveryWindow_ShowsTheTextsOfThePlayersLanguage_InTheOtherLanguages(int language) => EveryWindowIn(language);

    private static void EveryWindowIn(int language)
    {
        Log.Print = false;
        var prefs = new PreferencesStore();
        prefs.SetInt(Hush.Game.Setup.StoredKeys.GameFirstInit, 1);
        prefs.SetInt(Hush.Game.Setup.StoredKeys.Language, language);
        prefs.SetFloat(GameSettings.BrightnessChosen.Key, 1f);
        PlayerPrefs.Use(prefs);
        DeviceServices.SystemLanguage = SystemLanguage.English;
        var platform = new HeadlessPlatform(1920, 1080);
        var loop = new GameLoop(platform, audio: new RecordingAudioDevice());
        Scenes.RegisterAll();
        loop.LoadFirstScene(SceneIndex.Menu);
        Frames(loop, 2);

        var wrong = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var window in MenuWindows.WindowNames)
        {
            MenuWindows.Open(window);
            Frames(loop, 2);
            Read($"menu {window}", language, wrong);
        }

        foreach (var state in HudWindows.Names)
        {
            SceneManager.LoadScene(SceneIndex.Game);
            Frames(loop, 2);
            for (var i = 0; i < 600 && !HudWindows.Open(state); i++)
                Frames(loop, 1);
            Frames(loop, 3);
            Read($"house {state}", language, wrong);
        }

        Assert.Empty(wrong);
    }

    private static void Frames(GameLoop loop, int count)
    {
        for (var i = 0; i < count; i++)
            loop.Tick(1f / 60f);
    }

    private static void Read(string where, int language, SortedSet<string> wrong)
    {
        var english = EnglishTexts(language);
        var labels = new List<Label>();
        foreach (var canvas in UiSystem.Instance.Canvases)
        {
            labels.Clear();
            canvas.GameObject.GetComponentsInChildren(labels);
            foreach (var label in labels)
            {
                var text = label.Text.Trim();
                if (text.Length == 0 || Names.Contains(text))
                    continue;
                if (english.Contains(text))
                    wrong.Add($"{where}: {label.GameObject.Name} reads the English '{text}'");
                else if (FontChoice.ForLanguage(language) is not FontRole.Russian and not FontRole.English && LatinWords(text) is { Length: > 0 } word)
                    wrong.Add($"{where}: {label.GameObject.Name} reads '{text}' ('{word}' in Latin letters)");
            }
        }
    }

    // The English texts that the language writes otherwise.
    private static HashSet<string> EnglishTexts(int language)
    {
        var english = new HashSet<string>(StringComparer.Ordinal);
        var own = new HashSet<string>(StringComparer.Ordinal);
        foreach (var table in TranslationTables.All)
        {
            for (var key = 0; key < table.Keys; key++)
            {
                english.Add(table.Rows[0][key].Trim());
                own.Add(table.Rows[language][key].Trim());
            }
        }
        english.ExceptWith(own);
        english.Remove("");
        return english;
    }

    // The first word of two or more small Latin letters that is neither a name nor a key cap, or "".
    private static string LatinWords(string text)
    {
        foreach (Match word in LatinWord().Matches(text))
        {
            if (!Names.Contains(word.Value) && !IsKeyName(word.Value))
                return word.Value;
        }
        return "";
    }

    private static bool IsKeyName(string word)
    {
        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            if (KeyNames.Short(key) == word)
                return true;
        }
        return false;
    }

    [GeneratedRegex(@"[A-Za-z]*[a-z]{2,}[A-Za-z]*")]
    private static partial Regex LatinWord();
}
