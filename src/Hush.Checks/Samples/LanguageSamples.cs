using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Ui;
using Hush.Game.I18n;

namespace Hush.Checks.Samples;

/// <summary>
/// A scene that shows one long text in each of the eight languages in the font that language uses, so a glance
/// tells whether every script reads right (Hindi joined, no boxes, no missing accents).
/// </summary>
public static class LanguageSamples
{
    /// <summary>The text shown: the hard mode's description, the longest line of the menu.</summary>
    private const int SampleKey = 9;

    // Named in English, in the English font: each language's own font holds only the glyphs of its texts.
    private static readonly string[] Names = ["English", "Russian", "Chinese", "Hindi", "Portuguese", "Spanish", "French", "Korean"];

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        Translations.Init();
        var canvas = UiFactory.Canvas("LanguageCanvas");
        var root = canvas.Transform;
        var backdrop = UiFactory.Image(root, "Backdrop", Vector2.Zero, new UiColor(10, 9, 11));
        backdrop.Rect.Stretch();
        backdrop.RaycastTarget = false;

        const float rowHeight = 128f;
        for (var language = 0; language < Translations.LanguageCount; language++)
        {
            var font = Font.Get(FontChoice.FileName(FontChoice.ForLanguage(language)));
            var top = -16f - language * (rowHeight + 6f);
            var panel = UiFactory.Panel(root, "Row" + language, Vector2.Zero);
            panel.Rect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
            panel.Rect.Pivot = new Vector2(0.5f, 1f);
            panel.Rect.SizeDelta = new Vector2(-48f, rowHeight);
            panel.Rect.AnchoredPosition = new Vector2(0f, top);

            var name = UiFactory.Label(panel.Transform, "Name", Names[language], new Vector2(260f, rowHeight - 20f), UiStyle.BodySize);
            name.Font = Font.Get(FontChoice.FileName(FontRole.English));
            name.Color = UiStyle.BloodBright;
            name.Rect.Place(new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(260f, rowHeight - 20f));
            name.VerticalAlign = TextVerticalAlign.Middle;

            var text = UiFactory.Label(panel.Transform, "Text", Translations.canvasMenuKeys[language][SampleKey], Vector2.Zero, UiStyle.BodySize);
            text.Font = font;
            text.Wrap = true;
            text.ShrinkToFit = true;
            text.VerticalAlign = TextVerticalAlign.Middle;
            text.Rect.SetAnchors(Vector2.Zero, Vector2.One);
            text.Rect.Pivot = new Vector2(0.5f, 0.5f);
            text.Rect.SizeDelta = new Vector2(-340f, -16f);
            text.Rect.AnchoredPosition = new Vector2(140f, 0f);
        }
    }
}
