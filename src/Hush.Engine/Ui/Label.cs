using System.Numerics;

namespace Hush.Engine.Ui;

/// <summary>
/// A text label: the font by file name, size in canvas units, colour, alignment, wrapping, line spacing,
/// shrink-to-fit and a drop shadow. The game changes the text and the font at run time.
/// Labels let pointers through by default, so text over a control or the look area does not block it.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = "";
    private Font? _font;
    private float _fontSize = UiStyle.BodySize;
    private bool _wrap = true;
    private float _lineSpacing = 1f;
    private bool _shrinkToFit;
    private float _minFontSize = 12f;

    /// <summary>Creates a label in the house colours.</summary>
    public Label()
    {
        Color = UiStyle.Bone;
        RaycastTarget = false;
    }

    /// <summary>The text; "\n" breaks a line.</summary>
    public string Text { get => _text; set => Change(ref _text, value ?? ""); }

    /// <summary>The font; null for the default font.</summary>
    public Font? Font { get => _font; set => Change(ref _font, value); }

    /// <summary>The size of the font in canvas units (the height of a line before spacing).</summary>
    public float FontSize { get => _fontSize; set => Change(ref _fontSize, MathF.Max(1f, value)); }

    /// <summary>True to break lines at spaces (and between CJK characters) to fit the width.</summary>
    public bool Wrap { get => _wrap; set => Change(ref _wrap, value); }

    /// <summary>The distance between lines as a multiple of the font size.</summary>
    public float LineSpacing { get => _lineSpacing; set => Change(ref _lineSpacing, value); }

    /// <summary>True to lower the font size (not below <see cref="MinFontSize"/>) until the text fits.</summary>
    public bool ShrinkToFit { get => _shrinkToFit; set => Change(ref _shrinkToFit, value); }

    /// <summary>The smallest size that shrink-to-fit may use.</summary>
    public float MinFontSize { get => _minFontSize; set => Change(ref _minFontSize, MathF.Max(1f, value)); }

    /// <summary>Horizontal alignment of the lines.</summary>
    public TextAlign Align { get; set; } = TextAlign.Left;

    /// <summary>Vertical alignment of the block of lines.</summary>
    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Top;

    /// <summary>True to draw a shadow under the text for legibility over the dark and over bright frames.</summary>
    public bool Shadow { get; set; } = true;

    /// <summary>The shadow's colour.</summary>
    public UiColor ShadowColor { get; set; } = UiStyle.Shadow;

    /// <summary>The shadow's offset in canvas units (x right, y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);

    /// <summary>Moves on every change that alters the text's layout or its glyphs.</summary>
    public int Version { get; private set; }

    /// <summary>The laid-out lines, kept by the drawing side and rebuilt when something changes.</summary>
    public TextLayout Layout { get; private set; } = new();

    /// <inheritdoc/>
    protected override void OnCloned() => Layout = new TextLayout();

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Version++;
    }
}
