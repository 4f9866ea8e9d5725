namespace Hush.Content;

/// <summary>The scenes by index: the two of the game, then the check scenes.</summary>
public static class SceneIndex
{
    /// <summary>The main menu.</summary>
    public const int Menu = 0;

    /// <summary>The house.</summary>
    public const int Game = 1;

    /// <summary>The widget gallery (a look at the interface toolkit, not part of play).</summary>
    public const int Widgets = 2;

    /// <summary>One long text in each language, for checking the fonts.</summary>
    public const int Languages = 3;

    /// <summary>The house with the safe's keypad window open and a code half typed, for looking at the window.</summary>
    public const int SafeWindow = 4;
}
