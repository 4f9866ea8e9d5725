namespace Hush.Content.Menu;

/// <summary>
/// The menu's own texts that no translation table holds: each language's name in its own script, and the marks on
/// the link buttons. The font build reads this file, so every font carries these characters.
/// </summary>
public static class MenuTexts
{
    /// <summary>The name of each language in itself, by language index.</summary>
    public static readonly string[] LanguageNames =
    [
        "English",
        "Русский",
        "中文",
        "हिन्दी",
        "Português",
        "Español",
        "Français",
        "한국어",
    ];

    /// <summary>The game's title on the main window.</summary>
    public const string Title = "HUSH";

    /// <summary>The mark on the store-page button: rate the game.</summary>
    public const string StoreMark = "★";

    /// <summary>The mark on the community-page button.</summary>
    public const string CommunityMark = "VK";

    /// <summary>The mark on the privacy-policy button.</summary>
    public const string PrivacyMark = "§";

    /// <summary>The arrows of the mode and weapon choosers and the back buttons.</summary>
    public const string Left = "‹";

    /// <summary>The arrow that points to the next choice.</summary>
    public const string Right = "›";
}
