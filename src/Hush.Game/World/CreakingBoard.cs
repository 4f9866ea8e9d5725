using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Game.Maniac;

namespace Hush.Game.World;

/// <summary>
/// A loose floorboard or stair tread: when the killer's body comes onto its trigger it creaks from where it lies, on
/// a source of its own, so his coming is heard through the house's walls and floors as any sound there is, even
/// where his own steps are too far off or on another floor. The player's light tread does not set it off.
/// </summary>
public sealed class CreakingBoard : Component
{
    /// <summary>The least time between two creaks of one board, so that a body rocking on its edge creaks once.</summary>
    public const float Rest = 1.2f;

    /// <summary>The board's creaks, played in turn.</summary>
    public AudioClip[] clips = Array.Empty<AudioClip>();

    /// <summary>The source the creak plays from, at the board.</summary>
    public AudioSource audioSource = null!;

    private int _last = -1;
    private float _quietUntil = float.NegativeInfinity;

    /// <summary>How many times it has creaked.</summary>
    public int Creaks { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Time.GameTime < _quietUntil || clips.Length == 0 || audioSource == null || !IsKiller(other))
            return;
        // In turn, not drawn: a creak must not move the night's random numbers.
        _last = (_last + 1) % clips.Length;
        _quietUntil = Time.GameTime + Rest;
        Creaks++;
        audioSource.PlayOneShot(clips[_last]);
    }

    // One of his hit zones; the companion has zones of her own and the player none.
    private static bool IsKiller(Collider other) =>
        other.CompareTag("Live") && other.GetComponent<BodyCollider>() is { characterMain: { } body } && body.GetComponent<MoveToPlayer>() != null;
}
