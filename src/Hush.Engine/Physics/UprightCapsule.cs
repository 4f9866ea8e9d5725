namespace Hush.Engine.Physics;

/// <summary>A collider shaped as an upright capsule (round ends) along the object's up axis: its size and shape.</summary>
public abstract class UprightCapsule : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Radius of the round ends and the body.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeChanged();
        }
    }

    /// <summary>Full height, end to end; below twice the radius the capsule is a ball.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            MarkShapeChanged();
        }
    }

    internal sealed override WorldShape ComputeShape() => CapsuleShape.Compute(Transform, Center, _radius, _height);
}
