/*
 * Holds a collider's world geometry as one value, either a box or a capsule, told apart by Kind.
 * Each factory fills its own kind's fields and leaves the others zero. Bounds and Moved serve both
 * kinds, while the point conversions and Axis need a box.
 */
using System.Numerics;

namespace Hush.Engine.Physics;

/// <summary>A collider's shape placed in the world: an oriented box, or a segment swept by a radius.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;
    public Vector3 P0;
    public Vector3 P1;
    public float Radius;

    /// <summary>
    /// Abs keeps Half non-negative, as the clamp in ClosestOnBox and the extents in Bounds need.
    /// </summary>
    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half) => new()
    {
        Kind = ShapeKind.Box,
        Center = center,
        AxisX = Vector3.Transform(Vector3.UnitX, rotation),
        AxisY = Vector3.Transform(Vector3.UnitY, rotation),
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
        Half = Vector3.Abs(half),
    };

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius) => new()
    {
        Kind = ShapeKind.Capsule,
        Center = (p0 + p1) * 0.5f,
        P0 = p0,
        P1 = p1,
        Radius = MathF.Abs(radius),
    };

    public readonly Aabb Bounds()
    {
        if (Kind == ShapeKind.Capsule)
        {
            var r = new Vector3(Radius);
            return new Aabb(Vector3.Min(P0, P1) - r, Vector3.Max(P0, P1) + r);
        }
        // Adds up each box axis's reach along the world axes: Half (2, 1, 1) turned 45 degrees
        // about Y reaches 0.707 * 2 + 0.707 * 1 = 2.12 in X.
        var extent = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
        return new Aabb(Center - extent, Center + extent);
    }

    public readonly WorldShape Moved(Vector3 offset)
    {
        // Shifting the points of both kinds avoids a Kind check; the axes are directions and stay.
        var copy = this;
        copy.Center += offset;
        copy.P0 += offset;
        copy.P1 += offset;
        return copy;
    }

    /// <summary>A world point in the box's own axes.</summary>
    public readonly Vector3 ToLocal(Vector3 point)
    {
        // These dot products invert ToWorld only while the axes are perpendicular and of unit
        // length.
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>The point of the box nearest to <paramref name="point"/>.</summary>
    public readonly Vector3 ClosestOnBox(Vector3 point) => ToWorld(Vector3.Clamp(ToLocal(point), -Half, Half));

    /// <summary>
    /// Every index other than 0 and 1 gives AxisZ.
    /// </summary>
    public readonly Vector3 Axis(int i) => i switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };
}
