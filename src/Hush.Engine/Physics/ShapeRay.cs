/*
 * Finds where a ray first enters a box or a capsule, with the distance and the outward normal
 * there. RayFilter calls Cast, which picks the routine by shape kind: the box is cut as three
 * pairs of parallel faces, the capsule as a cylinder side and two end balls. Distances are true
 * lengths only if the direction has unit length, which Physics ensures before it starts a query.
 */
using System.Numerics;

namespace Hush.Engine.Physics;

/// <summary>
/// Ray tests against world shapes. A ray that starts inside a shape does not hit it (so a character's own body
/// never stops its rays), but one that starts on the surface, within <see cref="SurfaceTolerance"/>, does.
/// </summary>
internal static class ShapeRay
{
    /// <summary>How deep inside a surface a ray may start and still count as starting on it (feet on a floor).</summary>
    public const float SurfaceTolerance = 1e-4f;

    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? CastBox(shape, origin, direction, maxDistance, out distance, out normal)
            : CastCapsule(shape, origin, direction, maxDistance, out distance, out normal);

    private static bool CastBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = box.ToLocal(origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var i = 0; i < 3; i++)
        {
            var oi = o[i];
            var di = d[i];
            var h = box.Half[i];
            // A ray parallel to this pair of faces never crosses them, so it must already lie
            // between them; dividing by di would be meaningless.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -h || oi > h)
                    return false;
                continue;
            }
            var t1 = (-h - oi) / di;
            var t2 = (h - oi) / di;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            // The ray is inside the box only once it has passed the entry face of all three pairs,
            // so the latest entry and the earliest exit count. With h = 1, o = -3 and d = 1, it
            // enters at 2 and leaves at 4.
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = i;
            }
            exit = MathF.Min(exit, t2);
        }
        // An entry later than the exit means the ray passes by, a negative exit puts the box
        // behind it, and an entry further back than the tolerance means it started inside.
        if (enterAxis < 0 || enter > exit || exit < 0f || enter < -SurfaceTolerance || enter > maxDistance)
            return false;
        distance = MathF.Max(enter, 0f);
        // Moving towards positive on the axis means coming in through the negative face, so the
        // normal opposes the motion.
        normal = d[enterAxis] > 0f ? -box.Axis(enterAxis) : box.Axis(enterAxis);
        return true;
    }

    private static bool CastCapsule(in WorldShape capsule, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var r = capsule.Radius;
        var nearest = Geometry.ClosestOnSegment(capsule.P0, capsule.P1, origin);
        var offset = origin - nearest;
        var gap = offset.Length();
        if (gap < r - SurfaceTolerance)
            return false;
        if (gap <= r)
        {
            var outward = gap > 1e-9f ? offset / gap : -direction;
            // A ray that starts on the skin hits at distance 0 only when it heads inwards; one
            // leaving or sliding along the surface goes free.
            if (Vector3.Dot(direction, outward) >= 0f)
                return false;
            normal = outward;
            return true;
        }
        var best = float.PositiveInfinity;
        var axis = capsule.P1 - capsule.P0;
        var length = axis.Length();
        if (length > 1e-6f)
        {
            axis /= length;
            if (CylinderEntry(capsule.P0, axis, length, r, origin, direction, out var t))
                best = t;
        }
        // The origin is outside the whole capsule by now, so the nearest of the side and ball
        // entries lies on its real outer surface, never on a part hidden inside.
        if (SphereEntry(capsule.P0, r, origin, direction, out var t0) && t0 < best)
            best = t0;
        if (length > 1e-6f && SphereEntry(capsule.P1, r, origin, direction, out var t1) && t1 < best)
            best = t1;
        if (best > maxDistance)
            return false;
        distance = best;
        var point = origin + direction * best;
        normal = Vector3.Normalize(point - Geometry.ClosestOnSegment(capsule.P0, capsule.P1, point));
        return true;
    }

    private static bool SphereEntry(Vector3 center, float r, Vector3 origin, Vector3 direction, out float t)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - r * r;
        t = 0f;
        // Starting outside the ball and heading away from its centre, the ray cannot meet it, so
        // the root is skipped.
        if (c > 0f && b > 0f)
            return false;
        var disc = b * b - c;
        if (disc < 0f)
            return false;
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }

    private static bool CylinderEntry(Vector3 p0, Vector3 axis, float length, float r, Vector3 origin, Vector3 direction, out float t)
    {
        t = 0f;
        var m = origin - p0;
        // Removing the part along the axis leaves a ray against a circle. For radius 1, a start 3
        // away and a direct approach, a = 1, b = -3 and c = 8, so t = 3 - 1 = 2.
        var dPerp = direction - axis * Vector3.Dot(direction, axis);
        var mPerp = m - axis * Vector3.Dot(m, axis);
        var a = dPerp.LengthSquared();
        if (a < 1e-12f)
            return false;
        var b = Vector3.Dot(mPerp, dPerp);
        var c = mPerp.LengthSquared() - r * r;
        var disc = b * b - a * c;
        if (disc < 0f)
            return false;
        t = (-b - MathF.Sqrt(disc)) / a;
        if (t < 0f)
            return false;
        // The quadratic describes an endless cylinder, so a hit beyond either end of the core is
        // refused here and left to the end balls.
        var along = Vector3.Dot(m + direction * t, axis);
        return along >= 0f && along <= length;
    }
}
