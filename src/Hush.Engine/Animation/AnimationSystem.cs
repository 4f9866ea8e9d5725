using Hush.Engine.Core;

namespace Hush.Engine.Animation;

/// <summary>
/// Advances every live animator in the loop's animation phase, in game time (nothing moves at time scale 0, though a
/// state just entered still shows its pose).
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animator> _animators = new();
    private readonly List<Animator> _running = new();

    /// <summary>The world's animation system.</summary>
    public static AnimationSystem Instance => World.Current.Systems.Animation;

    /// <inheritdoc/>
    public override void Animate(float deltaTime)
    {
        if (_animators.Count == 0)
            return;
        // Events may show, hide or destroy animators: walk a copy.
        _running.Clear();
        _running.AddRange(_animators);
        foreach (var animator in _running)
        {
            if (!animator.IsActiveAndEnabled)
                continue;
            if (deltaTime > 0f)
                animator.Advance(deltaTime);
            else
                animator.PoseIfEntered();
        }
        _running.Clear();
    }

    /// <inheritdoc/>
    public override void Reset()
    {
        _animators.Clear();
        _running.Clear();
    }

    internal AnimationSystem() => StartAsleep();

    internal void Add(Animator animator)
    {
        Wake();
        _animators.Add(animator);
    }

    internal void Remove(Animator animator) => _animators.Remove(animator);
}
