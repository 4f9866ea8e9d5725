namespace Hush.Engine.Input;

/// <summary>The keyboard keys the game reads.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,
    // The letters, digits, named keys and function keys are what their names say.
#pragma warning disable CS1591
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Tab, Backspace, LeftShift, RightShift, LeftControl, RightControl, LeftAlt,
    Up, Down, Left, Right,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
#pragma warning restore CS1591

    /// <summary>The number of keys (not a key): the size of per-key tables.</summary>
    Count,
}
