/*
 * Finds the nearest points between a segment and a point, another segment or a box, with no shared
 * state. ShapeContact measures capsule gaps with the segment-to-segment and segment-to-box
 * searches, and ShapeRay uses the point version to find the nearest spot on a capsule's core. A
 * segment may have no length, as a sphere's core does, so the code that divides by a squared
 * length handles that case first.
 */
using System.Numerics;

namespace Hush.Engine.Physics;

/// <summary>Closest-point helpers shared by the contact tests and navigation.</summary>
internal static class Geometry
{
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var lengthSq = ab.LengthSquared();
        if (lengthSq < 1e-12f)
            return a;
        // The clamp holds points beyond an end to that end: from x = 0 to 4, a point at x = 5
        // gives 20 / 16 = 1.25, cut to 1.
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSq, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest points of two segments (after the well-known clamped parametric solution).</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Parallel segments make the denominator vanish and have many equally near pairs,
                // so s starts at 0 and t adapts to it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t makes the earlier s stale, so s is solved again for the end of the
                // second segment that t was held to.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// The point of segment a-b nearest to a box, and its partner on the box. The distance along the segment is
    /// convex, so a golden-section search finds the minimum.
    /// </summary>
    public static float SegmentToBox(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onBox)
    {
        const float InverseGolden = 0.618034f;
        var lo = 0f;
        var hi = 1f;
        if ((b - a).LengthSquared() > 1e-10f)
        {
            var x1 = hi - InverseGolden * (hi - lo);
            var x2 = lo + InverseGolden * (hi - lo);
            var f1 = PointToBoxSq(box, Vector3.Lerp(a, b, x1));
            var f2 = PointToBoxSq(box, Vector3.Lerp(a, b, x2));
            // Each pass keeps 0.618 of the interval and reuses one of its two samples, so it costs
            // one new box query; 28 passes leave about a millionth of the segment.
            for (var i = 0; i < 28; i++)
            {
                if (f1 <= f2)
                {
                    hi = x2;
                    x2 = x1;
                    f2 = f1;
                    x1 = hi - InverseGolden * (hi - lo);
                    f1 = PointToBoxSq(box, Vector3.Lerp(a, b, x1));
                }
                else
                {
                    lo = x1;
                    x1 = x2;
                    f1 = f2;
                    x2 = lo + InverseGolden * (hi - lo);
                    f2 = PointToBoxSq(box, Vector3.Lerp(a, b, x2));
                }
            }
            // The ends are the usual answer (a capsule standing on a floor); the search only narrows towards them.
            var best = (lo + hi) * 0.5f;
            var fBest = PointToBoxSq(box, Vector3.Lerp(a, b, best));
            // The midpoint of the interval never quite reaches 0 or 1, so the ends are tested
            // themselves; on a tie the start wins.
            if (PointToBoxSq(box, a) <= fBest)
                best = 0f;
            else if (PointToBoxSq(box, b) < fBest)
                best = 1f;
            lo = best;
        }
        onSegment = Vector3.Lerp(a, b, lo);
        onBox = box.ClosestOnBox(onSegment);
        return Vector3.Distance(onSegment, onBox);
    }

    private static float PointToBoxSq(in WorldShape box, Vector3 point) => Vector3.DistanceSquared(point, box.ClosestOnBox(point));
}
