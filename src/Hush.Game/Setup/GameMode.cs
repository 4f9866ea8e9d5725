using Hush.Engine.Core;

namespace Hush.Game.Setup;

/// <summary>The chosen play mode, shared between the menu and the house.</summary>
public static class GameMode
{
    /// <summary>The current play mode.</summary>
    public static Mode mode = Mode.easy;

    static GameMode() => GameStatics.Register(static () => mode = Mode.easy);
}
