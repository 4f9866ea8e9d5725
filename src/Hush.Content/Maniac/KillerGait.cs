using Hush.Content.Art;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Game.Maniac;

namespace Hush.Content.Maniac;

/// <summary>
/// Fits the killer's legs to his agent while he acts on his own: he stands when he stands, stalks on patrol and runs
/// hunched when he hunts, his stride quickening and slowing with his real speed, and he breaks off a look-around
/// once he walks on.
/// </summary>
public sealed class KillerGait : Component
{
    /// <summary>Speed at which the stalk plays as written.</summary>
    public const float StalkSpeed = 3.6f;

    /// <summary>Speed at which the run plays as written.</summary>
    public const float RunSpeed = 4f;

    /// <summary>Below this a walking killer stops his legs.</summary>
    public const float StandSpeed = 0.25f;

    /// <summary>Above this a standing killer starts to walk (a little higher, so his legs do not flicker).</summary>
    public const float StartSpeed = 0.6f;

    /// <summary>A look-around is broken off only when he walks somewhere further than this.</summary>
    public const float BreakOffDistance = 1.5f;

    private NavMeshAgent _agent = null!;
    private Animator _animator = null!;
    private MoveToPlayer _mover = null!;

    protected override void Awake()
    {
        _agent = GetComponent<NavMeshAgent>()!;
        _animator = GetComponent<Animator>()!;
        _mover = GetComponent<MoveToPlayer>()!;
    }

    protected override void LateUpdate()
    {
        // An ending drives him itself once it has switched his behaviour off.
        if (!_mover.Enabled)
            return;
        var speed = _agent.Velocity.Length();
        var state = _animator.CurrentState;
        var moving = speed > (state == "Idle" ? StartSpeed : StandSpeed);
        if (state is "Walk" or "Run" or "Idle")
        {
            var wanted = !moving ? "Idle" : _mover.aggro || _mover.callAggro ? "Run" : "Walk";
            if (wanted != state)
                _animator.CrossFade(wanted, wanted == "Idle" ? 0.4f : 0.25f);
        }
        _animator.Speed = state switch
        {
            "Walk" => Math.Clamp(speed / StalkSpeed, 0.45f, 1.4f),
            "Run" => Math.Clamp(speed / RunSpeed, 0.6f, 1.3f),
            _ => 1f,
        };
        // A look-around ends with the call that sends him on; cut it short when he is already walking somewhere.
        if (moving && state == "Look" && _agent.RemainingDistance > BreakOffDistance
            && _animator.StateTime < KillerMotions.LookLength - KillerMotions.LookBreakOff)
            _animator.Play("Look", 1f - KillerMotions.LookBreakOff / KillerMotions.LookLength);
    }
}
