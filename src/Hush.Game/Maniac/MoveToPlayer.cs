using Hush.Engine.Core;

namespace Hush.Game.Maniac;

/// <summary>The killer: patrols, listens, looks, hunts, kills, and takes the gun's hits.</summary>
public sealed class MoveToPlayer : Component, Ilife
{
    public List<GameObject> walkPoints = new();
    public bool aggro;
    public GameObject[] weapons = Array.Empty<GameObject>();
    public GameObject? cameraPointAnim;
    public GameObject? bossTrapPull;

    /// <summary>The police have been called: hunt the player without end.</summary>
    public void RageCall() => Pending.Todo("MoveToPlayer.RageCall");

    /// <summary>The agent's speed.</summary>
    public void SetAiSpeed(float value) => Pending.Todo("MoveToPlayer.SetAiSpeed");

    /// <summary>Half-width of the vision cone in degrees.</summary>
    public void SetAgroAngle(int value) => Pending.Todo("MoveToPlayer.SetAgroAngle");

    /// <summary>How long a chase by sight runs before it checks the player is still seen.</summary>
    public void SetAgroTime(float value) => Pending.Todo("MoveToPlayer.SetAgroTime");

    /// <summary>Both the maximum and the current hit points.</summary>
    public void SetMaxHpValue(int _maxHp) => Pending.Todo("MoveToPlayer.SetMaxHpValue");

    /// <summary>Shows the weapon of that id and records it.</summary>
    public void LoadWeapon(int weaponId) => Pending.Todo("MoveToPlayer.LoadWeapon");

    /// <summary>Hides every weapon.</summary>
    public void DisableWeapons() => Pending.Todo("MoveToPlayer.DisableWeapons");

    /// <summary>Starts the kill of the player.</summary>
    public void KillPlayer() => Pending.Todo("MoveToPlayer.KillPlayer");

    /// <summary>Puts him back on his route after the player's resurrection.</summary>
    public void Restart() => Pending.Todo("MoveToPlayer.Restart");

    /// <summary>One gunshot hit.</summary>
    public void TakeDamage() => Pending.Todo("MoveToPlayer.TakeDamage");
}
