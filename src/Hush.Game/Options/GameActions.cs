using Hush.Engine.Core;
using Hush.Engine.Input;

namespace Hush.Game.Options;

/// <summary>
/// The game's keyboard actions by name, with their keys and pad buttons when nothing is remapped. Every new loop
/// starts with these bound, so the keys work before (and without) the stored ones being read.
/// </summary>
public static class GameActions
{
    /// <summary>Act on what the player looks at.</summary>
    public static readonly string Interact = "interact";

    /// <summary>Drop what the player carries.</summary>
    public static readonly string Drop = "drop";

    /// <summary>Shoot the gun or set the trap.</summary>
    public static readonly string Shoot = "shoot";

    /// <summary>Open the pause window.</summary>
    public static readonly string Pause = "pause";

    /// <summary>Capture or release the mouse for looking.</summary>
    public static readonly string MouseCapture = "mouseCapture";

    /// <summary>Open the hint window, as the HUD's "?" does.</summary>
    public static readonly string Hint = "hint";

    /// <summary>Every remappable action in the order of the settings page, with its default key and pad button.</summary>
    public static readonly (string Action, Key Key, PadButton Pad)[] Defaults =
    [
        (InputActions.Forward, Key.W, PadButton.None),
        (InputActions.Back, Key.S, PadButton.None),
        (InputActions.Left, Key.A, PadButton.None),
        (InputActions.Right, Key.D, PadButton.None),
        (InputActions.Jump, Key.Space, PadButton.South),
        (Interact, Key.F, PadButton.West),
        (Drop, Key.R, PadButton.North),
        (Shoot, Key.E, PadButton.RightTrigger),
        (Pause, Key.Escape, PadButton.Start),
        (MouseCapture, Key.M, PadButton.None),
        (Hint, Key.H, PadButton.Select),
    ];

    static GameActions()
    {
        GameStatics.Register(BindDefaults);
        BindDefaults();
    }

    /// <summary>Binds every action to its default key and pad button.</summary>
    public static void BindDefaults()
    {
        foreach (var (action, key, pad) in Defaults)
        {
            GameInput.BindKey(action, key);
            GameInput.BindPadButton(action, pad);
        }
    }
}
