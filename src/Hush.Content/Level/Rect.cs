namespace Hush.Content.Level;

/// <summary>An axis-aligned rectangle on the floor plan, x from X0 to X1 and z from Z0 to Z1.</summary>
public readonly record struct Rect(float X0, float Z0, float X1, float Z1)
{
    /// <summary>True when it has no area.</summary>
    public bool IsEmpty => X1 - X0 < 0.01f || Z1 - Z0 < 0.01f;

    /// <summary>True when (x, z) lies inside or on the edge.</summary>
    public bool Contains(float x, float z, float margin = 0f) =>
        x >= X0 - margin && x <= X1 + margin && z >= Z0 - margin && z <= Z1 + margin;

    /// <summary>The overlap of the two, possibly empty.</summary>
    public Rect Intersect(Rect o) => new(MathF.Max(X0, o.X0), MathF.Max(Z0, o.Z0), MathF.Min(X1, o.X1), MathF.Min(Z1, o.Z1));

    /// <summary>What is left of this rectangle once <paramref name="hole"/> is cut out: up to four pieces.</summary>
    public void Subtract(Rect hole, List<Rect> into)
    {
        var cut = Intersect(hole);
        if (cut.IsEmpty)
        {
            into.Add(this);
            return;
        }
        Keep(new Rect(X0, Z0, X1, cut.Z0), into);
        Keep(new Rect(X0, cut.Z1, X1, Z1), into);
        Keep(new Rect(X0, cut.Z0, cut.X0, cut.Z1), into);
        Keep(new Rect(cut.X1, cut.Z0, X1, cut.Z1), into);
    }

    private static void Keep(Rect r, List<Rect> into)
    {
        if (!r.IsEmpty)
            into.Add(r);
    }
}
