namespace Hush.Game.I18n;

/// <summary>Which font draws a language's texts, and where that font's file lies.</summary>
public static class FontChoice
{
    /// <summary>The folder of the font files, relative to the program's base directory.</summary>
    public const string Folder = "assets/fonts";

    /// <summary>
    /// The font of language <paramref name="language"/>. Chinese gets its own font where the other
    /// Latin-script languages share the Russian one, since that one has no Chinese glyphs.
    /// </summary>
    public static FontRole ForLanguage(int language) => language switch
    {
        0 => FontRole.English,
        2 => FontRole.Chinese,
        Translations.Hindi => FontRole.Hindi,
        7 => FontRole.Korean,
        _ => FontRole.Russian,
    };

    /// <summary>The file name of <paramref name="role"/>'s font inside <see cref="Folder"/>.</summary>
    public static string FileName(FontRole role) => role switch
    {
        FontRole.English => "hush-english.ttf",
        FontRole.Russian => "hush-russian.ttf",
        FontRole.Chinese => "hush-chinese.ttf",
        FontRole.Hindi => "hush-hindi.ttf",
        FontRole.Korean => "hush-korean.ttf",
        _ => throw new ArgumentOutOfRangeException(nameof(role), role, null),
    };

    /// <summary>The full path of <paramref name="role"/>'s font under <paramref name="baseDirectory"/>.</summary>
    public static string PathOf(FontRole role, string baseDirectory) =>
        Path.Combine(baseDirectory, Folder, FileName(role));
}
