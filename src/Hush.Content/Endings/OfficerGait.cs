using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Navigation;

namespace Hush.Content.Endings;

/// <summary>The police officer walks while his agent moves and stands when it stops.</summary>
public sealed class OfficerGait : Component
{
    /// <summary>Below this speed he stands.</summary>
    public const float StandSpeed = 0.3f;

    private NavMeshAgent? _agent;
    private Animator? _animator;

    protected override void Awake()
    {
        _agent = GetComponent<NavMeshAgent>();
        _animator = GetComponent<Animator>();
    }

    protected override void LateUpdate() => _animator!.SetBool("walk", _agent!.Velocity.Length() > StandSpeed);
}
