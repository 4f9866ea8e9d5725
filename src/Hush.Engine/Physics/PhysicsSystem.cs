using Hush.Engine.Core;

namespace Hush.Engine.Physics;

/// <summary>
/// Runs the physics world in each physics step, after every FixedUpdate: rigid bodies fall and settle, then trigger
/// volumes report who came and went. Registers itself when the first collider or body appears.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    /// <summary>Moves bodies and raises trigger events.</summary>
    public override void PhysicsStep(float step) => PhysicsWorld.Step(step);

    /// <summary>Forgets overlaps of the unloaded scene, so no leave event reaches the next one.</summary>
    public override void SceneUnloaded() => PhysicsWorld.SceneUnloaded();

    /// <summary>Forgets every collider and body.</summary>
    public override void Reset() => PhysicsWorld.Clear();
}
