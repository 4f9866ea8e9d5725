using System.Numerics;
using Hush.Engine.Ui;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Hush.Raylib.Ui;

/// <summary>Draws laid-out lines glyph by glyph, so marks with no advance stay on their letter.</summary>
internal static unsafe class TextPainter
{
    /// <summary>Draws <paramref name="label"/>'s lines with the top-left of its box at <paramref name="topLeft"/> (window pixels).</summary>
    public static void Draw(Label label, FontLibrary fonts, Vector2 topLeft, Vector2 boxPixels, float scale, RColor color, RColor shadow, Vector2 shadowOffset)
    {
        var layout = label.Layout;
        var font = fonts.FontFor(label.Font);
        var size = layout.FontSize * scale;
        var lineHeight = layout.LineHeight * scale;
        var blockHeight = layout.Lines.Count * lineHeight;
        var y = topLeft.Y + label.VerticalAlign switch
        {
            TextVerticalAlign.Middle => (boxPixels.Y - blockHeight) * 0.5f,
            TextVerticalAlign.Bottom => boxPixels.Y - blockHeight,
            _ => 0f,
        };
        // Lines are spaced by the label's spacing, but each glyph box is one font size tall: centre it in its line.
        y += (lineHeight - size) * 0.5f;
        var text = label.Text;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var x = topLeft.X + label.Align switch
            {
                TextAlign.Center => (boxPixels.X - line.Width * scale) * 0.5f,
                TextAlign.Right => boxPixels.X - line.Width * scale,
                _ => 0f,
            };
            var span = text.AsSpan(line.Start, line.Length);
            if (label.Shadow && shadow.A > 0)
                DrawLine(span, font, new Vector2(x, MathF.Round(y)) + shadowOffset, size, shadow);
            DrawLine(span, font, new Vector2(x, MathF.Round(y)), size, color);
            y += lineHeight;
        }
    }

    private static void DrawLine(ReadOnlySpan<char> line, Raylib_cs.Font font, Vector2 pen, float size, RColor color)
    {
        var k = font.BaseSize == 0 ? 1f : size / font.BaseSize;
        foreach (var rune in line.EnumerateRunes())
        {
            var index = GetGlyphIndex(font, rune.Value);
            if (rune.Value != ' ')
                DrawTextCodepoint(font, rune.Value, pen, size, color);
            pen.X += FontLibrary.GlyphAdvance(font, index) * k;
        }
    }
}
