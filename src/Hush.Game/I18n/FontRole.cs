namespace Hush.Game.I18n;

/// <summary>The game's fonts; each covers the scripts of the languages that use it.</summary>
public enum FontRole
{
    English,
    Russian,
    Chinese,
    Hindi,
    Korean,
}
