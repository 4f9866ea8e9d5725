/*
 * Keeps a box as two corners, so the tree can grow node boxes with Encapsulate and then skip whole
 * branches cheaply through Overlaps and RayHits.
 */
using System.Numerics;

namespace Hush.Engine.Physics;

/// <summary>An axis-aligned box in world space, the broadphase's unit.</summary>
internal struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>
    /// Inside out on purpose: the first Encapsulate replaces both corners, whereas a zero box would
    /// wrongly keep the origin inside.
    /// </summary>
    public static Aabb Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public readonly Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>
    /// Inclusive comparisons, so boxes that only share a face still overlap.
    /// </summary>
    public readonly bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public readonly Aabb Expanded(float by) => new(Min - new Vector3(by), Max + new Vector3(by));

    public void Encapsulate(in Aabb other)
    {
        Min = Vector3.Min(Min, other.Min);
        Max = Vector3.Max(Max, other.Max);
    }

    /// <summary>Slab test: true when the ray enters the box before <paramref name="maxT"/>.</summary>
    public readonly bool RayHits(Vector3 origin, Vector3 inverseDirection, float maxT)
    {
        var t1 = (Min - origin) * inverseDirection;
        var t2 = (Max - origin) * inverseDirection;
        // A negative direction component swaps near and far, so sort them per axis.
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        // The 0 floor rejects boxes behind the origin; slabs 2..4 and 3..5 give enter 3, exit 4, a
        // hit unless maxT is below 3.
        var enter = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        var exit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxT));
        return enter <= exit;
    }
}
