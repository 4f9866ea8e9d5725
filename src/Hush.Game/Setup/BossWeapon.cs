using Hush.Engine.Core;

namespace Hush.Game.Setup;

/// <summary>The killer's weapon: 0 axe, 1 machete, 2 sledgehammer.</summary>
public static class BossWeapon
{
    /// <summary>The chosen weapon.</summary>
    public static int id;

    static BossWeapon() => GameStatics.Register(static () => id = 0);
}
