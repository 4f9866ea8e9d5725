using Hush.Content.Sounds;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Game.Maniac;
using PlayerState = Hush.Game.Players.Player;

namespace Hush.Content.Maniac;

/// <summary>
/// On the killer's camera mount, next to the player's ear in a kill: the blow of his weapon and the body falling,
/// at the moments of the kill the weapon plays; and his roar, once, when the rage takes him.
/// </summary>
public sealed class KillSounds : Component
{
    /// <summary>The blow of each weapon, by weapon id.</summary>
    public static readonly string[] Blows = ["hit-axe", "hit-machete", "hit-sledgehammer"];

    /// <summary>Seconds from the kill to the axe's blow: the view's lurch.</summary>
    public const float AxeBlow = 0.7f;

    /// <summary>Seconds from the kill to the body's fall after the axe.</summary>
    public const float AxeFall = 1.05f;

    private AudioSource _ear = null!;
    private MoveToPlayer _mover = null!;
    private AudioSource _voice = null!;
    private bool _wasDead;
    private bool _wasRaging;

    protected override void Start()
    {
        _ear = GetComponent<AudioSource>()!;
        _mover = GetComponentInParent<MoveToPlayer>()!;
        _voice = _mover.GetComponent<AudioSource>()!;
    }

    protected override void LateUpdate()
    {
        // The axe's kill has no motion of its own to carry the sounds: they follow the kill's clock.
        var dead = PlayerState.isDead;
        if (dead && !_wasDead && _mover.ai.IsStopped && _mover.currentWeapon == 0)
        {
            Invoke(nameof(KillBlow), AxeBlow);
            Invoke(nameof(BodyFall), AxeFall);
        }
        _wasDead = dead;
        if (_mover.callAggro && !_wasRaging)
            _voice.PlayOneShot(SoundLibrary.Get("killer-rage"));
        _wasRaging = _mover.callAggro;
    }

    /// <summary>Animation event: the weapon strikes.</summary>
    public void KillBlow() => _ear.PlayOneShot(SoundLibrary.Get(Blows[Math.Clamp(_mover.currentWeapon, 0, Blows.Length - 1)]));

    /// <summary>Animation event: the body hits the floor.</summary>
    public void BodyFall() => _ear.PlayOneShot(SoundLibrary.Get("body-fall"), 0.9f);
}
