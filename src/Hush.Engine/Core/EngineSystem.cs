namespace Hush.Engine.Core;

/// <summary>
/// An engine subsystem that the loop drives at its fixed points (physics, animation, audio, interface).
/// Lower <see cref="Order"/> runs first within a phase.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Position within each phase.</summary>
    public virtual int Order => 0;

    /// <summary>Runs after input is read, before start steps and physics (pointer routing).</summary>
    public virtual void AfterInput() { }

    /// <summary>Runs in each physics step after every FixedUpdate: move bodies, raise trigger events.</summary>
    public virtual void PhysicsStep(float step) { }

    /// <summary>Runs each frame after Update and routines, before LateUpdate.</summary>
    public virtual void Animate(float deltaTime) { }

    /// <summary>Runs each frame after every LateUpdate, before drawing.</summary>
    public virtual void AfterLateUpdate() { }

    /// <summary>Runs when a scene has been torn down, before the next is built.</summary>
    public virtual void SceneUnloaded() { }

    /// <summary>Forgets all state (a new loop in tests).</summary>
    public virtual void Reset() { }
}
