/*
 * Measures how far two world shapes are apart or sunk into each other, and which way to push the
 * first one out. Gap picks a routine by the two kinds: capsules are treated as core segments with
 * a radius, using the nearest points from Geometry, while two boxes are compared by their
 * projections on candidate axes. Overlap gives only a yes or no, which TriggerTracker uses for its
 * pairs. Shapes that just touch, with a gap of exactly zero, do not overlap on either path.
 */
using System.Numerics;

namespace Hush.Engine.Physics;

/// <summary>
/// How two shapes meet: the signed gap between them (negative when they overlap, by the depth) and the direction
/// that moves the first out of the second.
/// </summary>
internal static class ShapeContact
{
    public static float Gap(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        if (a.Kind == ShapeKind.Capsule)
            return b.Kind == ShapeKind.Capsule ? CapsuleCapsule(a, b, out normal) : CapsuleBox(a, b, out normal);
        if (b.Kind == ShapeKind.Capsule)
        {
            // CapsuleBox wants the capsule first, so the arguments are swapped and the normal is
            // turned round to push the first shape again.
            var gap = CapsuleBox(b, a, out var reversed);
            normal = -reversed;
            return gap;
        }
        return BoxBox(a, b, out normal);
    }

    /// <summary>True when the shapes overlap; quicker than <see cref="Gap"/> because it stops at the first separating axis.</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
            return BoxesOverlap(a, b);
        return Gap(a, b, out _) < 0f;
    }

    private static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        var t = a.Center - b.Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separates(a, b, a.Axis(i), t) || Separates(a, b, b.Axis(i), t))
                return false;
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                // Nearly parallel edges give a cross product too short to trust as a direction.
                // The others need no normalising here, as both sides of the comparison in
                // Separates scale with the axis length.
                if (axis.LengthSquared() > 1e-6f && Separates(a, b, axis, t))
                    return false;
            }
        }
        return true;
    }

    private static bool Separates(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 t) =>
        MathF.Abs(Vector3.Dot(t, axis)) >= Extent(a, axis) + Extent(b, axis);

    private static float CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        Geometry.ClosestBetweenSegments(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
        var offset = ca - cb;
        var distance = offset.Length();
        // Crossing cores leave no direction between their nearest points, so the line between the
        // centres is used, or straight up if those coincide too.
        normal = distance > 1e-6f ? offset / distance : FallbackNormal(a.Center - b.Center);
        return distance - a.Radius - b.Radius;
    }

    private static float CapsuleBox(in WorldShape capsule, in WorldShape box, out Vector3 normal)
    {
        var distance = Geometry.SegmentToBox(box, capsule.P0, capsule.P1, out var onSegment, out var onBox);
        if (distance > 1e-5f)
        {
            normal = (onSegment - onBox) / distance;
            return distance - capsule.Radius;
        }
        // The core segment is inside the box: push out along the box face that needs the least travel.
        var best = float.MaxValue;
        normal = Vector3.UnitY;
        var l0 = box.ToLocal(capsule.P0);
        var l1 = box.ToLocal(capsule.P1);
        for (var i = 0; i < 3; i++)
        {
            var h = box.Half[i];
            var lo = MathF.Min(l0[i], l1[i]) - capsule.Radius;
            var hi = MathF.Max(l0[i], l1[i]) + capsule.Radius;
            // Travel needed to clear the box through each of the two faces on this axis, radius
            // included. With h = 1 and a core point at 0.5 of radius 0.25, lo is 0.25 and hi 0.75,
            // so the ways out are 0.75 and 1.75, and the positive face wins.
            var outPositive = h - lo;
            var outNegative = hi + h;
            if (outPositive < best)
            {
                best = outPositive;
                normal = box.Axis(i);
            }
            if (outNegative < best)
            {
                best = outNegative;
                normal = -box.Axis(i);
            }
        }
        return -best;
    }

    /// <summary>Separating-axis test over the 15 axes of two boxes; the least-overlap axis gives the push.</summary>
    private static float BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        var t = a.Center - b.Center;
        // The largest gap over the axes is kept: for overlapping boxes that is the shallowest
        // overlap, and for boxes apart it is at most their true distance.
        var best = float.MinValue;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            TestAxis(a, b, a.Axis(i), t, ref best, ref normal);
            TestAxis(a, b, b.Axis(i), t, ref best, ref normal);
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                var lengthSq = axis.LengthSquared();
                // Unlike in BoxesOverlap, the axis must have unit length, because its gap is
                // compared with those of other axes and returned as a distance.
                if (lengthSq > 1e-6f)
                    TestAxis(a, b, axis / MathF.Sqrt(lengthSq), t, ref best, ref normal);
            }
        }
        return best;
    }

    private static void TestAxis(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 t, ref float best, ref Vector3 normal)
    {
        var ra = Extent(a, axis);
        var rb = Extent(b, axis);
        var along = Vector3.Dot(t, axis);
        var gap = MathF.Abs(along) - ra - rb;
        // Only a strictly larger gap replaces the best, so on a tie the axis tested first stays,
        // and face axes come before edge pairs.
        if (gap > best)
        {
            best = gap;
            normal = along >= 0f ? axis : -axis;
        }
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, scaled by the axis length. Half sizes 1 and
    /// 2 turned 45 degrees to the axis give 0.71 + 1.41 = 2.12.
    /// </summary>
    private static float Extent(in WorldShape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    private static Vector3 FallbackNormal(Vector3 offset) =>
        offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : Vector3.UnitY;
}
