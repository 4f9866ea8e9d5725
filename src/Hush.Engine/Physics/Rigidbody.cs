using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Physics;

/// <summary>
/// Lets an object fall under gravity and come to rest on the solid colliders below it. It does not turn; it slides
/// to a stop on what it lands on. A kinematic body is moved only by its transform (a carried item).
/// </summary>
public sealed class Rigidbody : Component
{
    private bool _isKinematic;

    /// <summary>True: physics leaves the body alone (carried, set in place).</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            // A body let go starts from rest, whatever it was doing when it was taken.
            Velocity = Vector3.Zero;
        }
    }

    /// <summary>True when gravity pulls the body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <inheritdoc/>
    protected override void OnEnable() => PhysicsWorld.Current.AddBody(this);

    /// <inheritdoc/>
    protected override void OnDisable() => PhysicsWorld.Current.RemoveBody(this);
}
