using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Physics;

namespace Hush.Engine.Navigation;

/// <summary>
/// Marks a wall or a piece of furniture that agents walk around. Doors carry none: agents pass their colliders
/// and the killer opens them with his ray.
/// </summary>
public sealed class NavObstacle : Component
{
    /// <summary>Box size used when the object has no box collider.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Box centre used when the object has no box collider.</summary>
    public Vector3 Center { get; set; }

    internal WorldShape Box() => NavBox.Of(this, Size, Center);

    protected override void OnEnable() => NavMap.AddObstacle(this);

    protected override void OnDisable() => NavMap.RemoveObstacle(this);
}
