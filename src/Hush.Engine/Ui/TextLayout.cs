using System.Numerics;
using System.Text;

namespace Hush.Engine.Ui;

/// <summary>
/// A label's text broken into lines for a width, and the font size that fits when shrinking is on. The result is
/// kept until the label, its rectangle or the metrics change, so steady frames do no work.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = new(4);
    private int _labelVersion = -1;
    private int _generation = -1;
    private Vector2 _box = new(-1f, -1f);

    /// <summary>The label version whose glyphs the drawing side has already gathered for baking.</summary>
    public int GatheredVersion { get; set; } = -1;

    /// <summary>The lines of the last layout.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The font size used (below the label's own size when shrunk to fit).</summary>
    public float FontSize { get; private set; }

    /// <summary>The distance from one line's top to the next.</summary>
    public float LineHeight { get; private set; }

    /// <summary>The height of the block of lines.</summary>
    public float Height => _lines.Count * LineHeight;

    /// <summary>Lays out <paramref name="label"/> for a box of <paramref name="box"/>, unless nothing changed; true when redone.</summary>
    public bool Update(Label label, Vector2 box, ITextMeasure measure)
    {
        if (label.Version == _labelVersion && measure.Generation == _generation && box == _box)
            return false;
        _labelVersion = label.Version;
        _generation = measure.Generation;
        _box = box;
        var size = label.FontSize;
        if (label.ShrinkToFit && !Fits(label, box, size, measure))
            size = LargestFitting(label, box, measure);
        Break(label, box.X, size, measure);
        return true;
    }

    private float LargestFitting(Label label, Vector2 box, ITextMeasure measure)
    {
        // Whole sizes between the minimum and the label's own; fitting only gets easier as the size falls.
        var low = (int)MathF.Ceiling(MathF.Min(label.MinFontSize, label.FontSize));
        var high = (int)MathF.Floor(label.FontSize);
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            if (Fits(label, box, mid, measure))
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        return best;
    }

    private bool Fits(Label label, Vector2 box, float size, ITextMeasure measure)
    {
        Break(label, box.X, size, measure);
        if (Height > box.Y + 0.01f)
            return false;
        foreach (var line in _lines)
        {
            if (line.Width > box.X + 0.01f)
                return false;
        }
        return true;
    }

    private void Break(Label label, float width, float size, ITextMeasure measure)
    {
        _lines.Clear();
        FontSize = size;
        LineHeight = size * label.LineSpacing;
        var text = label.Text;
        var font = label.Font;
        var wrap = label.Wrap;
        var start = 0;
        var lineWidth = 0f;
        var breakEnd = -1;
        var breakNext = -1;
        var i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            if (rune.Value == '\n')
            {
                AddLine(text, start, i, font, size, measure);
                start = i + used;
                lineWidth = 0f;
                breakEnd = -1;
                i += used;
                continue;
            }
            var advance = measure.Advance(font, rune.Value, size);
            if (rune.Value == ' ')
            {
                // French sets a space before ? ! : ; and », which must not start a line on its own.
                if (!BeforeClosingMark(text, i + used))
                {
                    breakEnd = i;
                    breakNext = i + used;
                }
            }
            else
            {
                if (IsBreakableBefore(rune.Value) && i > start)
                {
                    breakEnd = i;
                    breakNext = i;
                }
                if (wrap && i > start && lineWidth + advance > width)
                {
                    if (breakEnd > start)
                    {
                        AddLine(text, start, breakEnd, font, size, measure);
                        start = SkipSpaces(text, breakNext);
                    }
                    else
                    {
                        AddLine(text, start, i, font, size, measure);
                        start = i;
                    }
                    breakEnd = -1;
                    lineWidth = Measure(text, start, i, font, size, measure);
                }
            }
            lineWidth += advance;
            i += used;
        }
        AddLine(text, start, text.Length, font, size, measure);
    }

    private static bool BeforeClosingMark(string text, int next) =>
        next < text.Length && text[next] is '?' or '!' or ':' or ';' or '»';

    private void AddLine(string text, int start, int end, Font? font, float size, ITextMeasure measure)
    {
        while (end > start && text[end - 1] == ' ')
            end--;
        _lines.Add(new TextLine(start, end - start, Measure(text, start, end, font, size, measure)));
    }

    private static float Measure(string text, int start, int end, Font? font, float size, ITextMeasure measure)
    {
        var width = 0f;
        foreach (var rune in text.AsSpan(start, end - start).EnumerateRunes())
            width += measure.Advance(font, rune.Value, size);
        return width;
    }

    private static int SkipSpaces(string text, int index)
    {
        while (index < text.Length && text[index] == ' ')
            index++;
        return index;
    }

    /// <summary>Chinese and Japanese are written without spaces: a line may break before any of their characters.</summary>
    private static bool IsBreakableBefore(int codePoint) =>
        codePoint is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;
}
