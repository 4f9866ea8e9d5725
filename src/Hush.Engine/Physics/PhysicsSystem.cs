using Hush.Engine.Core;

namespace Hush.Engine.Physics;

/// <summary>
/// Runs the physics world in each physics step, after every FixedUpdate: rigid bodies fall and settle, then trigger
/// volumes report who came and went.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    private readonly PhysicsWorld _world;

    internal PhysicsSystem(PhysicsWorld world)
    {
        _world = world;
        StartAsleep();
        world.FirstUse = Wake;
    }

    /// <summary>Moves bodies and raises trigger events.</summary>
    public override void PhysicsStep(float step) => _world.Step(step);

    /// <summary>Forgets overlaps of the unloaded scene, so no leave event reaches the next one.</summary>
    public override void SceneUnloaded() => _world.SceneUnloaded();

    /// <summary>Forgets every collider and body.</summary>
    public override void Reset() => _world.Clear();
}
