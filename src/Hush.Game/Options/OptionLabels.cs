using Hush.Engine.Ui;
using Hush.Game.I18n;

namespace Hush.Game.Options;

/// <summary>
/// The labels of a window whose texts are rows of <see cref="OptionTexts"/>: written again in the current language,
/// and given its font, each time the window opens. A window built before the language is known (the menu's, on a
/// first start) or kept across a change of language shows the player's language all the same.
/// </summary>
public sealed class OptionLabels
{
    /// <summary>A label that only takes the font: its text (a key name, a value) is written elsewhere.</summary>
    public const int FontOnly = -1;

    private readonly List<(Label Label, int Id, string Suffix)> _labels = new();

    /// <summary>The labels, for checks.</summary>
    public int Count => _labels.Count;

    /// <summary>Adds <paramref name="label"/> showing text <paramref name="id"/> (followed by <paramref name="suffix"/>) and writes it now.</summary>
    public Label Add(Label label, int id, string suffix = "")
    {
        _labels.Add((label, id, suffix));
        Write(label, id, suffix, FontFor(Translations.currentLanguage));
        return label;
    }

    /// <summary>Writes every label in the current language and its font.</summary>
    public void Apply()
    {
        var font = FontFor(Translations.currentLanguage);
        foreach (var (label, id, suffix) in _labels)
            Write(label, id, suffix, font);
    }

    /// <summary>The font that draws language <paramref name="language"/>.</summary>
    public static Font FontFor(int language) => Font.Get(FontChoice.FileName(FontChoice.ForLanguage(language)));

    private static void Write(Label label, int id, string suffix, Font font)
    {
        if (id != FontOnly)
        {
            var text = suffix.Length == 0 ? OptionTexts.Get(id) : OptionTexts.Get(id) + suffix;
            if (label.Text != text)
                label.Text = text;
        }
        label.Font = font;
    }
}
