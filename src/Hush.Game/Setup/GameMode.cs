using Hush.Engine.Core;

namespace Hush.Game.Setup;

/// <summary>The chosen play mode, shared between the menu and the house.</summary>
public static class GameMode
{
    /// <summary>The current play mode; the ghost mode until the menu first writes it.</summary>
    public static Mode mode = Mode.sandbox;

    static GameMode() => GameStatics.Register(static () => mode = Mode.sandbox);

    /// <summary>Writes the current mode (the menu writes the field directly).</summary>
    public static void SetMode(Mode value) => mode = value;
}
