namespace Hush.Engine.Physics;

/// <summary>A ball; its radius follows the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's own space.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var scale = Transform.LossyScale;
        var centre = Transform.TransformPoint(Center);
        return WorldShape.Capsule(centre, centre, _radius * MaxAbs(MaxAbs(scale.X, scale.Y), scale.Z));
    }
}
