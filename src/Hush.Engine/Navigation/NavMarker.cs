using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Physics;

namespace Hush.Engine.Navigation;

/// <summary>
/// A box that goes into the walkable map when it is next built: the object's box collider, or <see cref="Size"/>
/// about <see cref="Center"/> when it has none.
/// </summary>
public abstract class NavMarker : Component
{
    /// <summary>Box size used when the object has no box collider.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Box centre used when the object has no box collider.</summary>
    public Vector3 Center { get; set; }

    internal WorldShape Box()
    {
        var (size, center) = (Size, Center);
        if (GetComponent<BoxCollider>() is { } box)
            (size, center) = (box.Size, box.Center);
        var t = Transform;
        return WorldShape.Box(t.TransformPoint(center), t.Rotation, size * 0.5f * t.LossyScale);
    }
}
