namespace Hush.Game.Maniac;

/// <summary>Something the gun can wound: the killer or the companion.</summary>
public interface Ilife
{
    /// <summary>One hit taken.</summary>
    void TakeDamage();
}
