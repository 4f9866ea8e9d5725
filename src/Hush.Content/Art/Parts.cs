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
}
