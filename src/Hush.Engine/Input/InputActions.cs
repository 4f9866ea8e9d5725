namespace Hush.Engine.Input;

/// <summary>
/// The names of the actions the engine itself reads through <see cref="GameInput"/>: the four walking directions
/// behind the "Horizontal" and "Vertical" axes, "Jump", and "Cancel" (back out of a window). A game binds more.
/// </summary>
public static class InputActions
{
    /// <summary>Walk forward (W by default).</summary>
    public const string Forward = "walkForward";

    /// <summary>Walk backward (S by default).</summary>
    public const string Back = "walkBack";

    /// <summary>Step left (A by default).</summary>
    public const string Left = "walkLeft";

    /// <summary>Step right (D by default).</summary>
    public const string Right = "walkRight";

    /// <summary>Jump (Space and the pad's lower face button by default).</summary>
    public const string Jump = "jump";

    /// <summary>Back out of a window (Escape and the pad's right face button by default).</summary>
    public const string Cancel = "cancel";
}
