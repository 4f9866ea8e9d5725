/*
 * Checks how a label's text is broken into lines, measured and shrunk to its box. A fake measure
 * makes each glyph half the font size wide, so the expected widths can be worked out by hand and
 * no real font is needed. Tests call Update on the label's layout, mostly through Lines, and then
 * read the lines, widths and font size it left there.
 */
using System.Numerics;
using Hush.Engine.Ui;

namespace Hush.Engine.Tests.Ui;

public sealed class TextLayoutTests
{
    /// <summary>Every glyph half the size wide, combining marks nothing.</summary>
    private sealed class HalfWidth : ITextMeasure
    {
        /// <summary>
        /// Stays constant, so the measure is never the reason for a layout being redone.
        /// </summary>
        public int Generation => 0;

        public float Advance(Font? font, int codePoint, float size) => codePoint is 0x0301 or 0x093F ? 0f : size * 0.5f;
    }

    private static readonly HalfWidth Measure = new();

    private static string[] Lines(Label label, float width, float height = 1000f)
    {
        label.Layout.Update(label, new Vector2(width, height), Measure);
        // A line is a start and length into the label's text, so cutting the text there shows
        // which characters were dropped at a break.
        return label.Layout.Lines.Select(l => label.Text.Substring(l.Start, l.Length)).ToArray();
    }

    // Size 10: five units a glyph, so a width of 50 holds ten.
    [Theory]
    [InlineData("Hello there friend", 50f, "Hello|there|friend")]
    [InlineData("Need key", 50f, "Need key")]
    [InlineData("Congratulations!", 50f, "Congratula|tions!")]
    [InlineData("-Hello\n -Yes", 50f, "-Hello| -Yes")]
    [InlineData("a    b", 15f, "a|b")]
    [InlineData("Tu veux continuer ?", 90f, "Tu veux|continuer ?")]
    [InlineData("你好这是警察吗", 20f, "你好这是|警察吗")]
    [InlineData("", 50f, "")]
    public void Wrapping_BreaksAtSpacesNewlinesAndWhereAWordCannotFit(string text, float width, string expected)
    {
        // "Hello there" would be 55 wide and breaks at 50, while the 16 glyphs of
        // "Congratulations!" are cut after ten. Spaces at a wrap belong to neither line, but one
        // after a newline is kept. "Tu veux continuer" would fit 90 at 85, yet the question mark
        // must not stand alone, so its word moves down with it. Chinese may break between
        // characters, four to a width of 20.
        var label = new Label { Text = text, FontSize = 10f, Wrap = true };

        Assert.Equal(expected.Split('|'), Lines(label, width));
    }

    [Fact]
    public void WithoutWrapping_OnlyNewlinesBreak()
    {
        var label = new Label { Text = "Finish the game\nnow", FontSize = 10f, Wrap = false };

        Assert.Equal(new[] { "Finish the game", "now" }, Lines(label, 20f));
        // Fifteen glyphs of five make 75, far over the box width of 20: without wrapping a line
        // may overflow.
        Assert.Equal(75f, label.Layout.Lines[0].Width);
    }

    [Fact]
    public void CombiningMarks_AddNoWidth()
    {
        var label = new Label { Text = "e\u0301te\u0301", FontSize = 10f };

        Lines(label, 100f);

        // Five code points, but only three have width: 3 times 5 is 15.
        Assert.Equal(15f, label.Layout.Lines[0].Width);
    }

    [Theory]
    [InlineData("Continue", 100f, 30f, 25f)]         // one line: the width decides (8 glyphs of 12.5)
    [InlineData("Finish the game", 60f, 40f, 15f)]   // 16 would need three lines; 15 fits "Finish" over "the game"
    [InlineData("Ok", 200f, 100f, 40f)]              // fits at full size
    [InlineData("A very long caption", 10f, 10f, 8f)] // nothing fits: the minimum
    public void ShrinkToFit_UsesTheLargestWholeSizeThatFits(string text, float width, float height, float size)
    {
        // Wrapping is off for "Continue" alone, so only its width limits it: 8 glyphs at size 25
        // fill 100 exactly, and 26 would need 104.
        var label = new Label { Text = text, FontSize = 40f, MinFontSize = 8f, ShrinkToFit = true, Wrap = text != "Continue" };

        Lines(label, width, height);

        Assert.Equal(size, label.Layout.FontSize);
    }

    [Fact]
    public void Layout_IsRedoneOnlyWhenTheLabelOrItsBoxChanges()
    {
        var label = new Label { Text = "Pause", FontSize = 10f };
        var box = new Vector2(100f, 20f);

        // Update returns true when it laid the text out and false when the earlier result still
        // holds.
        Assert.True(label.Layout.Update(label, box, Measure));
        Assert.False(label.Layout.Update(label, box, Measure));
        // Assigning an equal text is no change, so the layout must be kept.
        label.Text = "Pause";
        Assert.False(label.Layout.Update(label, box, Measure));
        label.Text = "Volume";
        Assert.True(label.Layout.Update(label, box, Measure));
        Assert.True(label.Layout.Update(label, box + Vector2.One, Measure));
    }
}
