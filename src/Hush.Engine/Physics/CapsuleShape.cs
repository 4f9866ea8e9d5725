using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Physics;

/// <summary>The world shape of an upright capsule (along the object's up axis), shared by the capsule collider and the mover.</summary>
internal static class CapsuleShape
{
    public static WorldShape Compute(Transform transform, Vector3 center, float radius, float height)
    {
        var scale = transform.LossyScale;
        var r = MathF.Abs(radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        var half = MathF.Max(0f, MathF.Abs(height) * 0.5f * MathF.Abs(scale.Y) - r);
        var c = transform.TransformPoint(center);
        var up = transform.Up * half;
        return WorldShape.Capsule(c - up, c + up, r);
    }
}
