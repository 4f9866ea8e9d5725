namespace Hush.Game.Options;

/// <summary>Where a captioned sound comes from, as the player hears it.</summary>
public enum CaptionDirection
{
    /// <summary>Close by, ahead or behind.</summary>
    Near,

    /// <summary>To the player's left.</summary>
    Left,

    /// <summary>To the player's right.</summary>
    Right,

    /// <summary>On a floor above.</summary>
    Above,

    /// <summary>On a floor below.</summary>
    Below,
}
