namespace Hush.Engine.Device;

/// <summary>The operating system's language, as the platform reports it.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    Russian,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Hindi,
    Portuguese,
    Spanish,
    French,
    Korean,
    German,
    Italian,
    Japanese,
    Polish,
    Turkish,
    Ukrainian,
    Arabic,
    Dutch,
    Swedish,
    Czech,
    Other,
}
