namespace Hush.Engine.Ui;

/// <summary>A filled rectangle with rounded corners, an optional outline and an optional picture.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture stretched over the rectangle and tinted by the colour; null for a plain fill.</summary>
    public UiPicture? Picture { get; set; }

    /// <summary>The corner radius in canvas units (clamped to half the shorter side when drawn).</summary>
    public float CornerRadius { get; set; }

    /// <summary>The outline's width in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The outline's colour.</summary>
    public UiColor OutlineColor { get; set; } = UiColor.Clear;
}
