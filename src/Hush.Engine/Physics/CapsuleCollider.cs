namespace Hush.Engine.Physics;

/// <summary>An upright capsule (round ends) along the object's up axis, solid or a trigger volume.</summary>
public sealed class CapsuleCollider : UprightCapsule
{
}
