using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Device;
using Hush.Engine.Storage;

namespace Hush.Game.I18n;

/// <summary>
/// The game's texts in eight languages, one row per language index (0 English, 1 Russian, 2 Chinese, 3 Hindi,
/// 4 Portuguese, 5 Spanish, 6 French, 7 Korean), and the choice of the current language.
/// </summary>
public static partial class Translations
{
    /// <summary>How many languages every table holds.</summary>
    public const int LanguageCount = 8;

    /// <summary>The language index that a Hindi row sits at.</summary>
    public const int Hindi = 3;

    private const string LanguageKey = "language";

    /// <summary>The platform languages that pick each row at first run; slot 3 is never chosen by detection.</summary>
    public static readonly SystemLanguage[] supportedLanguges =
    [
        SystemLanguage.English,
        SystemLanguage.Russian,
        SystemLanguage.Chinese,
        SystemLanguage.Unknown,
        SystemLanguage.Portuguese,
        SystemLanguage.Spanish,
        SystemLanguage.French,
        SystemLanguage.Korean,
    ];

    // Stays set across loops: the corrected Hindi rows stay corrected.
    private static bool _initialized;

    static Translations() => GameStatics.Register(static () =>
    {
        currentLanguage = 0;
        launchLanguage = null;
    });

    /// <summary>The row every getter reads; 0 until a language is set.</summary>
    public static int currentLanguage { get; private set; }

    /// <summary>Rewrites the Hindi rows for the Hindi font; only the first call in the process does anything.</summary>
    public static void Init()
    {
        // The tables outlive scene loads, and correcting already corrected text garbles it.
        if (_initialized)
            return;
        _initialized = true;
        CorrectHindiRow(canvasMenuKeys, 0, canvasMenuKeys[Hindi].Length);
        CorrectHindiRow(canvasGameKeys, 0, canvasGameKeys[Hindi].Length);
        CorrectHindiRow(dialoguesEliza, 0, dialoguesEliza[Hindi].Length);
        CorrectHindiRow(interactiveTitles, 0, interactiveTitles[Hindi].Length);
        CorrectHindiRow(interactiveUnderTitles, 1, 2);
    }

    /// <summary>
    /// A language the player chose before the game started (the command line's), which a first start takes instead of
    /// asking the system: Hindi has no system language that picks it. Null to ask the system.
    /// </summary>
    public static int? launchLanguage { get; set; }

    /// <summary>Picks the language from the operating system and stores it; false when it fell back to English.</summary>
    public static bool DetectSystemLanguage()
    {
        if (launchLanguage is { } chosen)
        {
            SetLanguage(chosen);
            return true;
        }
        var system = DeviceServices.SystemLanguage;
        var position = Array.IndexOf(supportedLanguges, system);
        if (system == SystemLanguage.Unknown || position == -1)
        {
            SetLanguage(0);
            return false;
        }
        SetLanguage(position);
        return true;
    }

    /// <summary>Makes <paramref name="_language"/> current and stores it; an index outside 0..7 becomes English.</summary>
    public static void SetLanguage(int _language)
    {
        // A damaged or foreign preferences file must not make every table lookup fail.
        if (_language < 0 || _language >= LanguageCount)
        {
            Log.Warning($"Language {_language} does not exist; using English.");
            _language = 0;
        }
        PlayerPrefs.SetInt(LanguageKey, _language);
        currentLanguage = _language;
    }

    /// <summary>The current language index.</summary>
    public static int GetLanguage() => currentLanguage;

    /// <summary>A main-menu text of the current language.</summary>
    public static string GetCanvasMenuKey(int id) => canvasMenuKeys[currentLanguage][id];

    /// <summary>An in-game interface text of the current language.</summary>
    public static string GetCanvasGameKey(int id) => canvasGameKeys[currentLanguage][id];

    /// <summary>One of the companion's lines in the current language.</summary>
    public static string GetDialoguesEliza(int id) => dialoguesEliza[currentLanguage][id];

    /// <summary>The caption of an interactive object or item in the current language.</summary>
    public static string GetInteractiveTitle(int id) => interactiveTitles[currentLanguage][id];

    /// <summary>The second caption line of an interactive object in the current language.</summary>
    public static string GetInteractiveUnderTitle(int id) => interactiveUnderTitles[currentLanguage][id];

    private static void CorrectHindiRow(string[][] table, int firstKey, int endKey)
    {
        var row = table[Hindi];
        for (var key = firstKey; key < endKey; key++)
            row[key] = HindiCorrector.Correct(row[key]);
    }
}
