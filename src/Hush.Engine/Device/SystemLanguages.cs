/*
 * Turns the user's locale into the engine's language value. Detect picks a locale name from the
 * environment, or else the process's UI culture, and passes the culture to FromCulture, which does
 * the mapping. DeviceServices stores the result of Detect in a static property, and each new World
 * starts from that stored value, so later changes to the environment are not seen.
 */
using System.Globalization;

namespace Hush.Engine.Device;

/// <summary>Maps a .NET culture to the platform's <see cref="SystemLanguage"/> value.</summary>
public static class SystemLanguages
{
    /// <summary>The language of <paramref name="culture"/>; Chinese keeps its script variants apart.</summary>
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        var name = culture.Name;
        // Without this exit the invariant culture would reach the switch and come out as Other
        // instead of Unknown.
        if (name.Length == 0 || culture.Equals(CultureInfo.InvariantCulture))
            return SystemLanguage.Unknown;
        var language = culture.TwoLetterISOLanguageName;
        if (language == "zh")
        {
            // The script subtag is tested first, so zh-Hans-HK is simplified despite its region;
            // names without a script, such as zh-CN, are decided by region.
            if (name.Contains("Hans", StringComparison.OrdinalIgnoreCase) || name is "zh-CN" or "zh-SG")
                return SystemLanguage.ChineseSimplified;
            if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase) || name is "zh-TW" or "zh-HK" or "zh-MO")
                return SystemLanguage.ChineseTraditional;
            return SystemLanguage.Chinese;
        }
        return language switch
        {
            "en" => SystemLanguage.English,
            "ru" => SystemLanguage.Russian,
            "hi" => SystemLanguage.Hindi,
            "pt" => SystemLanguage.Portuguese,
            "es" => SystemLanguage.Spanish,
            "fr" => SystemLanguage.French,
            "ko" => SystemLanguage.Korean,
            "de" => SystemLanguage.German,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "pl" => SystemLanguage.Polish,
            "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian,
            "ar" => SystemLanguage.Arabic,
            "nl" => SystemLanguage.Dutch,
            "sv" => SystemLanguage.Swedish,
            "cs" => SystemLanguage.Czech,
            _ => SystemLanguage.Other,
        };
    }

    /// <summary>
    /// The user's language from the environment: LC_ALL, LC_MESSAGES or LANG (as "ru_RU.UTF-8") when set,
    /// otherwise the process's UI culture.
    /// </summary>
    public static SystemLanguage Detect()
    {
        // The order is the precedence: the first variable that is neither unset nor empty decides,
        // and the rest are not read.
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (string.IsNullOrEmpty(value))
                continue;
            // Cuts the encoding and modifier and uses .NET's separator: "ru_RU.UTF-8" becomes
            // "ru-RU", which maps to Russian.
            var tag = value.Split('.', '@')[0].Replace('_', '-');
            // These are POSIX locale names, not language tags, so they are answered before the
            // culture lookup; "C.UTF-8" also lands here, its suffix already cut.
            if (tag is "C" or "POSIX")
                return SystemLanguage.English;
            try
            {
                return FromCulture(CultureInfo.GetCultureInfo(tag));
            }
            catch (CultureNotFoundException)
            {
                // A name .NET rejects ends the search here, without trying the UI culture.
                return SystemLanguage.Unknown;
            }
        }
        return FromCulture(CultureInfo.CurrentUICulture);
    }
}
