namespace Hush.Engine.Ui;

/// <summary>Glyph metrics for laying out text; the drawing side answers from the fonts it has loaded.</summary>
public interface ITextMeasure
{
    /// <summary>Moves when metrics change (a font was loaded or baked again), so cached layouts are redone.</summary>
    int Generation { get; }

    /// <summary>How far the pen moves after <paramref name="codePoint"/> at <paramref name="size"/>; 0 for combining marks.</summary>
    float Advance(Font? font, int codePoint, float size);
}
