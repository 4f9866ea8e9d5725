namespace Hush.Engine.Ui;

/// <summary>Where the block of lines sits up and down a label.</summary>
public enum TextVerticalAlign
{
    /// <summary>Against the top edge.</summary>
    Top,

    /// <summary>Centred.</summary>
    Middle,

    /// <summary>Against the bottom edge.</summary>
    Bottom,
}
