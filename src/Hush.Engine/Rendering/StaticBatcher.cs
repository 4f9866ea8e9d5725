/*
 * Turns the live static renderers into a few merged meshes, so that many small pieces can be drawn
 * or skipped together. Build sorts them into groups by material and place, then Merge feeds each
 * group through an Accumulator, which bakes every transform into the vertices and is closed into a
 * StaticBatch when full or when the group ends. Nothing is kept between calls: the result is a
 * snapshot, so a renderer moved afterwards shows its new place only after another Build.
 */
using System.Numerics;

namespace Hush.Engine.Rendering;

/// <summary>
/// Merges static renderers by material and by room (or, for what lies in no one room, by block of the house) into
/// world-space meshes.
/// </summary>
internal static class StaticBatcher
{
    /// <summary>Blocks this many units across keep batches small enough to skip when out of view.</summary>
    public const float BlockSize = 16f;

    /// <summary>Meshes stay under the renderer's 16-bit index limit.</summary>
    public const int MaxVertices = 65535;

    public static List<StaticBatch> Build(IReadOnlyList<MeshRenderer> renderers, RoomVisibility? rooms = null)
    {
        var groups = new Dictionary<(Material, int, int, int, int), List<MeshRenderer>>();
        // Keys in the order first met, so the batches follow the renderers' order and not the
        // dictionary's, which promises none.
        var order = new List<(Material, int, int, int, int)>();
        foreach (var r in renderers)
        {
            if (!r.IsStatic || !r.IsActiveAndEnabled)
                continue;
            var bounds = r.Mesh.Bounds.Transformed(r.Transform.LocalToWorldMatrix);
            var room = rooms?.Holding(bounds) ?? RoomVisibility.NoRoom;
            var center = bounds.Center;
            // Inside a room the block numbers are all zero, so one material there forms one group
            // however large the room is.
            var key = room != RoomVisibility.NoRoom
                ? (r.Material, room, 0, 0, 0)
                : (r.Material, RoomVisibility.NoRoom, Block(center.X), Block(center.Y), Block(center.Z));
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = new List<MeshRenderer>();
                order.Add(key);
            }
            list.Add(r);
        }
        var batches = new List<StaticBatch>();
        foreach (var key in order)
            Merge(key.Item1, key.Item2, groups[key], batches);
        return batches;
    }

    /// <summary>
    /// Floor, not a plain cast, which rounds towards zero: -3 gives block -1 and 3 gives block 0,
    /// where a cast would put both in 0 and make that block twice as wide.
    /// </summary>
    private static int Block(float v) => (int)MathF.Floor(v / BlockSize);

    private static void Merge(Material material, int room, List<MeshRenderer> renderers, List<StaticBatch> into)
    {
        var builder = new Accumulator();
        foreach (var r in renderers)
        {
            // With 40000 vertices held, a mesh of 30000 would make 70000, so the batch is closed
            // first and the mesh opens the next one. The count test avoids emitting an empty
            // batch.
            if (builder.Count + r.Mesh.VertexCount > MaxVertices && builder.Count > 0)
            {
                into.Add(builder.Finish(material, room));
                builder = new Accumulator();
            }
            builder.Add(r.Mesh, r.Transform.LocalToWorldMatrix, r.Mapping, material.Tiling);
        }
        if (builder.Count > 0)
            into.Add(builder.Finish(material, room));
    }

    private sealed class Accumulator
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _uvs = new();
        private readonly List<float> _shades = new();
        private readonly List<int> _indices = new();

        public int Count => _positions.Count;

        public void Add(Mesh mesh, Matrix4x4 world, UvMapping mapping, float tiling)
        {
            var first = _positions.Count;
            var normalMatrix = InverseTranspose(world);
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var p = Vector3.Transform(mesh.Positions[i], world);
                var n = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
                _positions.Add(p);
                _normals.Add(n);
                // Mapped by world place, so planks and tiles run on across neighbouring boxes.
                _uvs.Add(mapping == UvMapping.Box ? BoxUv.At(p, n, tiling) : mesh.Uvs[i]);
                _shades.Add(mesh.Shades[i]);
            }
            // Indices count from the mesh's own first vertex, so they shift by those already held:
            // after 24 vertices, index 5 becomes 29.
            foreach (var index in mesh.Indices)
                _indices.Add(first + index);
        }

        public StaticBatch Finish(Material material, int room)
        {
            var mesh = new Mesh($"{material.Name} batch", _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _shades.ToArray(), _indices.ToArray());
            return new StaticBatch(material, mesh, mesh.Bounds, room);
        }

        /// <summary>
        /// Keeps normals perpendicular to their surface under uneven scaling; a matrix with no
        /// inverse (a scale of zero) is used as it is.
        /// </summary>
        private static Matrix4x4 InverseTranspose(Matrix4x4 m) =>
            Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;
    }
}
