using System.Numerics;

namespace Hush.Engine.Rendering;

/// <summary>Picture coordinates projected along each face's main axis, measured in units through a matrix.</summary>
internal static class BoxUv
{
    /// <summary>The coordinate of a vertex at <paramref name="position"/> on a face with <paramref name="normal"/>.</summary>
    public static Vector2 At(Vector3 position, Vector3 normal, float tiling)
    {
        var a = Vector3.Abs(normal);
        // Pictures are drawn top row first, so v grows downwards: y is negated on upright faces.
        Vector2 uv = a.X >= a.Y && a.X >= a.Z ? new Vector2(position.Z, -position.Y)
            : a.Y >= a.Z ? new Vector2(position.X, position.Z)
            : new Vector2(position.X, -position.Y);
        return uv * tiling;
    }

    /// <summary>A copy of <paramref name="mesh"/> mapped after it is scaled by <paramref name="scale"/>.</summary>
    public static Mesh Scaled(Mesh mesh, Vector3 scale, float tiling)
    {
        var uvs = new Vector2[mesh.VertexCount];
        for (var i = 0; i < uvs.Length; i++)
            uvs[i] = At(mesh.Positions[i] * scale, mesh.Normals[i], tiling);
        return new Mesh(mesh.Name + " mapped", mesh.Positions, mesh.Normals, uvs, mesh.Shades, mesh.Indices);
    }
}
