using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Art;

/// <summary>
/// Helpers for figures built from parts: joints are plain objects that motions turn; each joint carries its
/// shapes as children, so scaling a shape never scales the joints below it.
/// </summary>
public static class Parts
{
    /// <summary>A joint named <paramref name="name"/> at a local place under <paramref name="parent"/>.</summary>
    public static Transform Joint(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        return go.Transform;
    }

    /// <summary>A shape on a joint: a primitive of <paramref name="size"/> centred at <paramref name="offset"/>.</summary>
    public static MeshRenderer Shape(Transform joint, PrimitiveMesh kind, Vector3 offset, Vector3 size, Material material, Vector3 euler = default)
    {
        var go = new GameObject(joint.GameObject.Name + "-" + kind.ToString().ToLowerInvariant());
        go.Transform.SetParent(joint, false);
        go.Transform.LocalPosition = offset;
        go.Transform.LocalRotation = Rotations.Euler(euler);
        // Capsules are two units tall, so the size's y is halved to mean the whole height.
        go.Transform.LocalScale = kind == PrimitiveMesh.Capsule ? new Vector3(size.X, size.Y * 0.5f, size.Z) : size;
        var r = go.AddComponent<MeshRenderer>();
        r.SetPrimitive(kind);
        r.Material = material;
        return r;
    }

    /// <summary>A built mesh on a joint.</summary>
    public static MeshRenderer Model(Transform joint, string name, Mesh mesh, Material material, Vector3 offset = default, Vector3 euler = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(joint, false);
        go.Transform.LocalPosition = offset;
        go.Transform.LocalRotation = Rotations.Euler(euler);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    /// <summary>
    /// Folds the shapes each joint under <paramref name="root"/> carries into one mesh per material, so a figure
    /// costs a draw per joint and material instead of one per shape. Call it when the figure is built: the joints
    /// move as before, and the shapes are drawn exactly where they were. Shapes with children, other components,
    /// box mapping or a hidden or static renderer are left alone.
    /// </summary>
    public static void Merge(Transform root)
    {
        var children = new List<Transform>(root.Children);
        var groups = new List<List<MeshRenderer>>();
        foreach (var child in children)
        {
            if (LooseShape(child) is not { } shape)
            {
                Merge(child);
                continue;
            }
            var group = groups.Find(g => ReferenceEquals(g[0].Material, shape.Material) && g.Sum(r => r.Mesh.VertexCount) + shape.Mesh.VertexCount <= MaxFoldedVertices);
            if (group is null)
                groups.Add(group = new List<MeshRenderer>());
            group.Add(shape);
        }
        foreach (var group in groups)
        {
            if (group.Count > 1)
                Fold(group);
        }
    }

    // Folded meshes stay drawable in one piece with 16-bit indices.
    private const int MaxFoldedVertices = 65535;

    // Figures are rebuilt with every scene load; the same shapes fold into the same mesh, uploaded once.
    private static readonly Dictionary<FoldKey, Mesh> Folded = new();

    private static readonly List<Component> Scratch = new();

    private static MeshRenderer? LooseShape(Transform t)
    {
        var go = t.GameObject;
        if (t.ChildCount > 0 || !go.ActiveSelf || go.IsDestroyed)
            return null;
        Scratch.Clear();
        go.GetComponents(Scratch);
        if (Scratch.Count != 2 || go.GetComponent<MeshRenderer>() is not { } r)
            return null;
        return r.Enabled && !r.IsStatic && r.Mapping == UvMapping.Mesh ? r : null;
    }

    // The first shape of the group takes the merged mesh in its joint's space; the others go.
    private static void Fold(List<MeshRenderer> group)
    {
        var pieces = new (Mesh, Matrix4x4)[group.Count];
        for (var i = 0; i < group.Count; i++)
        {
            var t = group[i].Transform;
            pieces[i] = (group[i].Mesh, Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition));
        }
        var key = new FoldKey(pieces);
        if (!Folded.TryGetValue(key, out var mesh))
            Folded[key] = mesh = Build(group[0].Material.Name + " folded", pieces);
        var first = group[0];
        first.Mesh = mesh;
        first.Transform.LocalPosition = Vector3.Zero;
        first.Transform.LocalRotation = Quaternion.Identity;
        first.Transform.LocalScale = Vector3.One;
        for (var i = 1; i < group.Count; i++)
            EngineObject.Destroy(group[i].GameObject);
    }

    private static Mesh Build(string name, (Mesh Mesh, Matrix4x4 Local)[] pieces)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var shades = new List<float>();
        var indices = new List<int>();
        foreach (var (mesh, local) in pieces)
        {
            var first = positions.Count;
            // Normals go through the inverse transpose, as the shader does with the draw's matrix.
            var normalMatrix = Matrix4x4.Invert(local, out var inverse) ? Matrix4x4.Transpose(inverse) : local;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                positions.Add(Vector3.Transform(mesh.Positions[i], local));
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)));
                uvs.Add(mesh.Uvs[i]);
                shades.Add(mesh.Shades[i]);
            }
            foreach (var index in mesh.Indices)
                indices.Add(first + index);
        }
        return new Mesh(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), shades.ToArray(), indices.ToArray());
    }

    private sealed class FoldKey((Mesh, Matrix4x4)[] pieces) : IEquatable<FoldKey>
    {
        private readonly (Mesh, Matrix4x4)[] _pieces = pieces;

        public bool Equals(FoldKey? other) => other is not null && _pieces.AsSpan().SequenceEqual(other._pieces);

        public override bool Equals(object? obj) => Equals(obj as FoldKey);

        public override int GetHashCode()
        {
            var hash = new HashCode();
            foreach (var piece in _pieces)
                hash.Add(piece);
            return hash.ToHashCode();
        }
    }
}
