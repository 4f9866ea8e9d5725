using Hush.Content.Art;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Game.Maniac;

namespace Hush.Content.Maniac;

/// <summary>
/// Fits the killer's legs to his agent: he stands when he stands, stalks on patrol and runs hunched when he hunts,
/// his stride quickening and slowing with his real speed, and he breaks off a look-around once he walks on.
/// </summary>
public sealed class KillerGait : Component
{
    /// <summary>Speed at which the stalk plays as written.</summary>
    public const float StalkSpeed = 3.6f;

    /// <summary>Speed at which the run plays as written.</summary>
    public const float RunSpeed = 4f;

    /// <summary>Below this he counts as standing.</summary>
    public const float StandSpeed = 0.35f;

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
        var speed = _agent.Velocity.Length();
        var moving = speed > StandSpeed;
        _animator.SetBool("moving", moving);
        _animator.SetBool("hunt", _mover.aggro || _mover.callAggro);
        if (_animator.IsInState("Walk"))
            _animator.Speed = Math.Clamp(speed / StalkSpeed, 0.45f, 1.4f);
        else if (_animator.IsInState("Run"))
            _animator.Speed = Math.Clamp(speed / RunSpeed, 0.6f, 1.3f);
        else
            _animator.Speed = 1f;
        // A look-around ends with the call that sends him on; cut it short when he is already walking somewhere.
        if (moving && _animator.IsInState("Look") && _agent.RemainingDistance > BreakOffDistance && _animator.StateTime < KillerMotions.LookLength - KillerMotions.LookBreakOff)
            _animator.Play("Look", 1f - KillerMotions.LookBreakOff / KillerMotions.LookLength);
    }
}
