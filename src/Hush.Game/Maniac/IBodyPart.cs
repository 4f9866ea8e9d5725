namespace Hush.Game.Maniac;

/// <summary>A body zone that passes a hit to its character.</summary>
public interface IBodyPart
{
    /// <summary>The zone has been hit.</summary>
    void TakeHit();
}
