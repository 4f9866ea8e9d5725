using System.Numerics;
using Hush.Engine.Rendering;

namespace Hush.Content.Art;

/// <summary>
/// Tubes lofted through rings of changing width, depth and centre: a torso with a hunched back, a sleeve, a boot, a
/// sack hood, or an open coat panel when only part of the way round. Smooth normals come from the surface itself.
/// </summary>
public static class Loft
{
    /// <summary>One ring at height <see cref="Y"/>: half-width, half-depth, its centre's depth, and extra depth at the back.</summary>
    public readonly record struct Ring(float Y, float Rx, float Rz, float Z = 0f, float Back = 0f, float X = 0f);

    /// <summary>
    /// A tube through <paramref name="rings"/> (top first) from angle <paramref name="from"/> to <paramref name="to"/>
    /// in degrees (0 is the front, +Z; 90 the right, +X). <paramref name="wobble"/> scales the radius at an angle
    /// (radians) and a place down the tube (0..1); an open panel gets a dark inside; a full tube may be capped.
    /// </summary>
    public static Mesh Tube(string name, Ring[] rings, int segments = 20, float from = 0f, float to = 360f,
        bool capTop = false, bool capBottom = false, Func<float, float, float>? wobble = null)
    {
        var full = to - from >= 359.9f;
        var columns = segments + 1;
        var points = new Vector3[rings.Length, columns];
        var along = new float[rings.Length];
        for (var i = 0; i < rings.Length; i++)
        {
            var v = rings.Length == 1 ? 0f : (float)i / (rings.Length - 1);
            for (var j = 0; j < columns; j++)
            {
                var a = (from + (to - from) * j / segments) * (MathF.PI / 180f);
                points[i, j] = At(rings[i], a, wobble?.Invoke(a, v) ?? 1f);
            }
            if (i > 0)
                along[i] = along[i - 1] + Vector3.Distance(points[i - 1, 0], points[i, 0]);
        }
        var total = MathF.Max(along[^1], 1e-4f);
        var b = new MeshBuilder();
        var outer = new int[rings.Length, columns];
        var inner = new int[rings.Length, columns];
        for (var i = 0; i < rings.Length; i++)
        {
            for (var j = 0; j < columns; j++)
            {
                var n = Normal(points, rings, i, j, full);
                var uv = new Vector2((float)j / segments, along[i] / total);
                outer[i, j] = b.AddVertex(points[i, j], n, uv, 1f);
                if (!full)
                    inner[i, j] = b.AddVertex(points[i, j], -n, uv, 0.35f);
            }
        }
        for (var i = 0; i + 1 < rings.Length; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                // Seen from outside, a larger angle lies to the left: the taper's winding.
                b.AddTriangle(outer[i, j + 1], outer[i, j], outer[i + 1, j]);
                b.AddTriangle(outer[i, j + 1], outer[i + 1, j], outer[i + 1, j + 1]);
                if (!full)
                {
                    b.AddTriangle(inner[i, j + 1], inner[i + 1, j], inner[i, j]);
                    b.AddTriangle(inner[i, j + 1], inner[i + 1, j + 1], inner[i + 1, j]);
                }
            }
        }
        if (full && capTop)
            Cap(b, points, rings[0], 0, segments, Vector3.UnitY);
        if (full && capBottom)
            Cap(b, points, rings[^1], rings.Length - 1, segments, -Vector3.UnitY);
        return b.Build(name);
    }

    private static Vector3 At(Ring r, float a, float scale)
    {
        var s = MathF.Sin(a);
        var c = MathF.Cos(a);
        var depth = r.Rz + (c < 0f ? r.Back : 0f);
        return new Vector3(r.X + s * r.Rx * scale, r.Y, r.Z + c * depth * scale);
    }

    private static Vector3 Normal(Vector3[,] p, Ring[] rings, int i, int j, bool full)
    {
        var columns = p.GetLength(1);
        var last = columns - 1;
        var left = j > 0 ? p[i, j - 1] : full ? p[i, last - 1] : p[i, j];
        var right = j < last ? p[i, j + 1] : full ? p[i, 1] : p[i, j];
        var up = i > 0 ? p[i - 1, j] : p[i, j];
        var down = i + 1 < rings.Length ? p[i + 1, j] : p[i, j];
        var n = Vector3.Cross(right - left, up - down);
        var centre = new Vector3(rings[i].X, rings[i].Y, rings[i].Z);
        if (Vector3.Dot(n, p[i, j] - centre) < 0f)
            n = -n;
        return n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    private static void Cap(MeshBuilder b, Vector3[,] p, Ring r, int i, int segments, Vector3 normal)
    {
        var centre = new Vector3(r.X, r.Y, r.Z);
        var mid = b.AddVertex(centre, normal, new Vector2(0.5f, 0.5f), 1f);
        for (var j = 0; j < segments; j++)
        {
            var a = b.AddVertex(p[i, j], normal, new Vector2(0.5f, 0f), 1f);
            var c = b.AddVertex(p[i, j + 1], normal, new Vector2(0.5f, 1f), 1f);
            if (normal.Y > 0f)
                b.AddTriangle(mid, a, c);
            else
                b.AddTriangle(mid, c, a);
        }
    }
}
