using System.Numerics;

namespace Hush.Engine.Physics;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in the object's own space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            MarkShapeChanged();
        }
    }

    internal override WorldShape ComputeShape() =>
        WorldShape.Box(Transform.TransformPoint(Center), Transform.Rotation, _size * 0.5f * Transform.LossyScale);
}
