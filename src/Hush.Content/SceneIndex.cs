namespace Hush.Content;

/// <summary>The two scenes by index.</summary>
public static class SceneIndex
{
    /// <summary>The main menu.</summary>
    public const int Menu = 0;

    /// <summary>The house.</summary>
    public const int Game = 1;

    /// <summary>The widget gallery (a look at the interface toolkit, not part of play).</summary>
    public const int Widgets = 2;
}
