using System.Numerics;

namespace Hush.Engine.Rendering;

/// <summary>
/// Triangles in a mesh's own space: positions, normals, texture coordinates, a per-vertex shade (baked darkness
/// in corners and creases) and indices. Front faces are wound clockwise as seen from outside (a left-handed world).
/// </summary>
public sealed class Mesh
{
    /// <summary>Creates a mesh from its arrays; the arrays are kept, not copied.</summary>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, float[] shades, int[] indices)
    {
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Shades = shades;
        Indices = indices;
        Bounds = Bounds.Of(positions);
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>Vertex positions.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Vertex normals, unit length.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Texture coordinates.</summary>
    public Vector2[] Uvs { get; }

    /// <summary>Light that reaches each vertex, 0..1 (1 in the open, less in corners).</summary>
    public float[] Shades { get; }

    /// <summary>Three indices per triangle.</summary>
    public int[] Indices { get; }

    /// <summary>The box around every vertex.</summary>
    public Bounds Bounds { get; }

    /// <summary>The number of vertices.</summary>
    public int VertexCount => Positions.Length;
}
