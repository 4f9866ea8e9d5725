using System.Numerics;

namespace Hush.Engine.Rendering;

/// <summary>
/// Builds a mesh from faces and solids. Everything added goes through <see cref="Matrix"/>, so a model made of
/// several pieces (a handle and a blade) can be written in the pieces' own places.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<float> _shades = new();
    private readonly List<int> _indices = new();

    /// <summary>Applied to every vertex added from now on.</summary>
    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    /// <summary>The shade given to vertices added from now on (1 fully lit, less for baked darkness).</summary>
    public float Shade { get; set; } = 1f;

    /// <summary>The number of vertices so far.</summary>
    public int VertexCount => _positions.Count;

    /// <summary>Adds one vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, float shade)
    {
        _positions.Add(Vector3.Transform(position, Matrix));
        var n = Vector3.TransformNormal(normal, Matrix);
        _normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
        _uvs.Add(uv);
        _shades.Add(shade * Shade);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle of three vertex indices, clockwise as seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>
    /// Adds a rectangle facing <paramref name="normal"/> with <paramref name="up"/> as its upward edge direction;
    /// its texture spans 0..1 unless <paramref name="uvSize"/> says how many repeats.
    /// </summary>
    public void AddFace(Vector3 center, Vector3 normal, Vector3 up, float halfWidth, float halfHeight, Vector2 uvSize)
    {
        var right = Vector3.Cross(normal, up);
        var topLeft = AddVertex(center - right * halfWidth + up * halfHeight, normal, new Vector2(0, 0), 1f);
        var topRight = AddVertex(center + right * halfWidth + up * halfHeight, normal, new Vector2(uvSize.X, 0), 1f);
        var bottomRight = AddVertex(center + right * halfWidth - up * halfHeight, normal, new Vector2(uvSize.X, uvSize.Y), 1f);
        var bottomLeft = AddVertex(center - right * halfWidth - up * halfHeight, normal, new Vector2(0, uvSize.Y), 1f);
        AddTriangle(topLeft, topRight, bottomRight);
        AddTriangle(topLeft, bottomRight, bottomLeft);
    }

    /// <summary>Adds a box of <paramref name="size"/> around <paramref name="center"/>.</summary>
    public void AddBox(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        AddFace(center + new Vector3(0, 0, h.Z), Vector3.UnitZ, Vector3.UnitY, h.X, h.Y, Vector2.One);
        AddFace(center - new Vector3(0, 0, h.Z), -Vector3.UnitZ, Vector3.UnitY, h.X, h.Y, Vector2.One);
        AddFace(center + new Vector3(h.X, 0, 0), Vector3.UnitX, Vector3.UnitY, h.Z, h.Y, Vector2.One);
        AddFace(center - new Vector3(h.X, 0, 0), -Vector3.UnitX, Vector3.UnitY, h.Z, h.Y, Vector2.One);
        AddFace(center + new Vector3(0, h.Y, 0), Vector3.UnitY, Vector3.UnitZ, h.X, h.Z, Vector2.One);
        AddFace(center - new Vector3(0, h.Y, 0), -Vector3.UnitY, -Vector3.UnitZ, h.X, h.Z, Vector2.One);
    }

    /// <summary>Adds an upright closed cylinder.</summary>
    public void AddCylinder(Vector3 center, float radius, float height, int segments = 16)
    {
        var top = center.Y + height * 0.5f;
        var bottom = center.Y - height * 0.5f;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var n0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var n1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var u0 = (float)i / segments;
            var u1 = (float)(i + 1) / segments;
            // Seen from outside, a larger angle lies to the left.
            var tl = AddVertex(Ring(center, n1, radius, top), n1, new Vector2(u1, 0), 1f);
            var tr = AddVertex(Ring(center, n0, radius, top), n0, new Vector2(u0, 0), 1f);
            var br = AddVertex(Ring(center, n0, radius, bottom), n0, new Vector2(u0, 1), 1f);
            var bl = AddVertex(Ring(center, n1, radius, bottom), n1, new Vector2(u1, 1), 1f);
            AddTriangle(tl, tr, br);
            AddTriangle(tl, br, bl);
            AddCapTriangle(center, radius, top, n0, n1, Vector3.UnitY);
            AddCapTriangle(center, radius, bottom, n1, n0, -Vector3.UnitY);
        }
    }

    /// <summary>Adds an upright open tube that narrows from <paramref name="bottomRadius"/> to <paramref name="topRadius"/> (a skirt, a coat's tail, a lampshade).</summary>
    public void AddTaper(Vector3 center, float bottomRadius, float topRadius, float height, int segments = 16)
    {
        var top = center.Y + height * 0.5f;
        var bottom = center.Y - height * 0.5f;
        // The side leans in, so its normal tips up by the slope.
        var slope = (bottomRadius - topRadius) / height;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var n0 = Vector3.Normalize(d0 + new Vector3(0, slope, 0));
            var n1 = Vector3.Normalize(d1 + new Vector3(0, slope, 0));
            var u0 = (float)i / segments;
            var u1 = (float)(i + 1) / segments;
            var tl = AddVertex(Ring(center, d1, topRadius, top), n1, new Vector2(u1, 0), 1f);
            var tr = AddVertex(Ring(center, d0, topRadius, top), n0, new Vector2(u0, 0), 1f);
            var br = AddVertex(Ring(center, d0, bottomRadius, bottom), n0, new Vector2(u0, 1), 1f);
            var bl = AddVertex(Ring(center, d1, bottomRadius, bottom), n1, new Vector2(u1, 1), 1f);
            AddTriangle(tl, tr, br);
            AddTriangle(tl, br, bl);
            // The inside too, darker, for a look up a hem.
            var itl = AddVertex(Ring(center, d1, topRadius, top), -n1, new Vector2(u1, 0), 0.4f);
            var itr = AddVertex(Ring(center, d0, topRadius, top), -n0, new Vector2(u0, 0), 0.4f);
            var ibr = AddVertex(Ring(center, d0, bottomRadius, bottom), -n0, new Vector2(u0, 1), 0.4f);
            var ibl = AddVertex(Ring(center, d1, bottomRadius, bottom), -n1, new Vector2(u1, 1), 0.4f);
            AddTriangle(itl, ibr, itr);
            AddTriangle(itl, ibl, ibr);
        }
    }

    /// <summary>Adds a sphere.</summary>
    public void AddSphere(Vector3 center, float radius, int rings = 10, int segments = 16) =>
        AddRounded(center, radius, 0f, rings, segments);

    /// <summary>Adds an upright capsule: a cylinder of <paramref name="height"/> overall with round ends.</summary>
    public void AddCapsule(Vector3 center, float radius, float height, int rings = 10, int segments = 16) =>
        AddRounded(center, radius, MathF.Max(height - 2f * radius, 0f) * 0.5f, rings, segments);

    /// <summary>The mesh of everything added.</summary>
    public Mesh Build(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _shades.ToArray(), _indices.ToArray());

    private static Vector3 Ring(Vector3 center, Vector3 direction, float radius, float y) =>
        new(center.X + direction.X * radius, y, center.Z + direction.Z * radius);

    private void AddCapTriangle(Vector3 center, float radius, float y, Vector3 first, Vector3 second, Vector3 normal)
    {
        var mid = AddVertex(new Vector3(center.X, y, center.Z), normal, new Vector2(0.5f, 0.5f), 1f);
        var a = AddVertex(Ring(center, first, radius, y), normal, new Vector2(0.5f + first.X * 0.5f, 0.5f + first.Z * 0.5f), 1f);
        var b = AddVertex(Ring(center, second, radius, y), normal, new Vector2(0.5f + second.X * 0.5f, 0.5f + second.Z * 0.5f), 1f);
        AddTriangle(mid, a, b);
    }

    // A sphere whose upper half is lifted and lower half lowered by halfGap: a capsule when halfGap > 0.
    private void AddRounded(Vector3 center, float radius, float halfGap, int rings, int segments)
    {
        var half = Math.Max(rings / 2, 1);
        var first = VertexCount;
        var rowCount = 0;
        for (var r = 0; r <= half * 2 + 1; r++)
        {
            var upper = r <= half;
            var step = upper ? r : r - 1;
            var phi = MathF.PI * step / (half * 2);
            var lift = upper ? halfGap : -halfGap;
            for (var s = 0; s <= segments; s++)
            {
                var theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                AddVertex(center + n * radius + new Vector3(0, lift, 0), n, new Vector2((float)s / segments, (float)r / (half * 2 + 1)), 1f);
            }
            rowCount++;
        }
        var stride = segments + 1;
        for (var r = 0; r < rowCount - 1; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var tl = first + r * stride + s + 1;
                var tr = first + r * stride + s;
                var br = first + (r + 1) * stride + s;
                var bl = first + (r + 1) * stride + s + 1;
                AddTriangle(tl, tr, br);
                AddTriangle(tl, br, bl);
            }
        }
    }
}
