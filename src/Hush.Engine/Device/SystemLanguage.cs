namespace Hush.Engine.Device;

/// <summary>The operating system's language, as the platform reports it.</summary>
public enum SystemLanguage
{
    /// <summary>The platform did not say.</summary>
    Unknown,
    /// <summary>English.</summary>
    English,
    /// <summary>Russian.</summary>
    Russian,
    /// <summary>Chinese, script not given.</summary>
    Chinese,
    /// <summary>Chinese in simplified characters.</summary>
    ChineseSimplified,
    /// <summary>Chinese in traditional characters.</summary>
    ChineseTraditional,
    /// <summary>Hindi.</summary>
    Hindi,
    /// <summary>Portuguese.</summary>
    Portuguese,
    /// <summary>Spanish.</summary>
    Spanish,
    /// <summary>French.</summary>
    French,
    /// <summary>Korean.</summary>
    Korean,
    /// <summary>German.</summary>
    German,
    /// <summary>Italian.</summary>
    Italian,
    /// <summary>Japanese.</summary>
    Japanese,
    /// <summary>Polish.</summary>
    Polish,
    /// <summary>Turkish.</summary>
    Turkish,
    /// <summary>Ukrainian.</summary>
    Ukrainian,
    /// <summary>Arabic.</summary>
    Arabic,
    /// <summary>Dutch.</summary>
    Dutch,
    /// <summary>Swedish.</summary>
    Swedish,
    /// <summary>Czech.</summary>
    Czech,
    /// <summary>A language the game has no name for.</summary>
    Other,
}
