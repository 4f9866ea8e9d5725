using Hush.Engine.Core;

namespace Hush.Engine.Animation;

/// <summary>Advances every live animator in the loop's animation phase, in game time (nothing moves at time scale 0).</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animator> _animators = new();
    private readonly List<Animator> _running = new();

    /// <summary>The registered animation system (registered on first use).</summary>
    public static AnimationSystem Instance
    {
        get
        {
            var system = EngineSystems.Get<AnimationSystem>();
            if (system is null)
            {
                system = new AnimationSystem();
                EngineSystems.Register(system);
            }
            return system;
        }
    }

    public override void Animate(float deltaTime)
    {
        if (deltaTime <= 0f)
            return;
        // Events may show, hide or destroy animators: walk a copy.
        _running.Clear();
        _running.AddRange(_animators);
        foreach (var animator in _running)
        {
            if (animator.IsActiveAndEnabled)
                animator.Advance(deltaTime);
        }
        _running.Clear();
    }

    public override void Reset()
    {
        _animators.Clear();
        _running.Clear();
    }

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Remove(Animator animator) => _animators.Remove(animator);
}
