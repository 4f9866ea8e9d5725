namespace Hush.Engine.Core;

/// <summary>
/// An engine subsystem that the loop drives at its fixed points (physics, animation, audio, interface). Within a
/// phase, systems run in the order the world lists them.
/// </summary>
public abstract class EngineSystem
{
    // The engine's own systems sleep until they are first given something to run, so an empty world's frame
    // calls none of them; a system of the program's own takes part from the start.
    private bool _asleep;
    private SystemList? _list;

    /// <summary>False until the system takes part in the frame's phases.</summary>
    internal bool Awake => !_asleep;

    internal void JoinList(SystemList list) => _list = list;

    /// <summary>For the engine's systems: stay out of the phases until <see cref="Wake"/>.</summary>
    private protected void StartAsleep() => _asleep = true;

    /// <summary>Takes part in the frame's phases from now on.</summary>
    private protected void Wake()
    {
        if (!_asleep)
            return;
        _asleep = false;
        _list?.SortIntoPhases();
    }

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

    /// <summary>Lets go of all state: its world is being replaced by a new loop's, or it by another system.</summary>
    public virtual void Reset() { }
}
