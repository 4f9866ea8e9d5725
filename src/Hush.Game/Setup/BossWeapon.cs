using Hush.Engine.Core;

namespace Hush.Game.Setup;

/// <summary>The killer's weapon: 0 axe, 1 machete, 2 sledgehammer. Callers keep it within 0..2.</summary>
public static class BossWeapon
{
    static BossWeapon() => GameStatics.Register(static () => id = 0);

    /// <summary>The chosen weapon; written only through the three operations below.</summary>
    public static int id { get; private set; }

    /// <summary>Chooses a weapon.</summary>
    public static void SetId(int value) => id = value;

    /// <summary>The next weapon.</summary>
    public static void IncreaseId() => id++;

    /// <summary>The previous weapon.</summary>
    public static void DeclineId() => id--;
}
