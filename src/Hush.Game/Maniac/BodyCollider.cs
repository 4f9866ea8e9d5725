using Hush.Engine.Core;
using Hush.Game.Companion;
using Hush.Game.Players;

namespace Hush.Game.Maniac;

/// <summary>
/// A hit zone on a collider of a character's body: passes the gun's hits to its character, and on the companion
/// notices the player coming close so she steps aside.
/// </summary>
public sealed class BodyCollider : Component, IBodyPart
{
    /// <summary>The character this zone belongs to; it carries an <see cref="Ilife"/>.</summary>
    public GameObject characterMain = null!;

    /// <summary>The zone belongs to the companion and watches for the player.</summary>
    public bool eliza;

    /// <summary>The player body, found at start.</summary>
    public Transform player = null!;

    /// <summary>How near the player comes before the companion steps aside.</summary>
    public float minDistance;

    protected override void Start() => player = EngineObject.FindObjectOfType<Player>()!.Transform.Parent!;

    /// <summary>The gun hit this zone.</summary>
    public void TakeHit() => characterMain.GetComponent<Ilife>()!.TakeDamage();

    protected override void FixedUpdate()
    {
        if (eliza && System.Numerics.Vector3.Distance(Transform.Position, player.Position) <= minDistance)
            characterMain.GetComponent<Eliza>()!.FollowBack();
    }
}
