namespace Hush.Game.Endings;

/// <summary>
/// The seven endings by id, as <see cref="Hush.Game.Ui.CanvasManager.PlayCutScene"/> takes them and the stored
/// progress keys and the level's cutscene and hint lists name them.
/// </summary>
public static class EndingIds
{
    /// <summary>Escape through the front door.</summary>
    public const int FrontDoor = 0;

    /// <summary>The police arrive.</summary>
    public const int Police = 1;

    /// <summary>The killer is shot.</summary>
    public const int Gun = 2;

    /// <summary>The companion kills him in the kitchen.</summary>
    public const int Rescue = 3;

    /// <summary>The player kills the companion.</summary>
    public const int CompanionKilled = 4;

    /// <summary>The killer steps into a bear trap.</summary>
    public const int Trap = 5;

    /// <summary>Escape through the ventilation.</summary>
    public const int Ventilation = 6;

    /// <summary>How many endings there are; the ids run from 0 to one less.</summary>
    public const int Count = 7;

    /// <summary>True when <paramref name="id"/> names an ending.</summary>
    public static bool Exists(int id) => id is >= 0 and < Count;
}
