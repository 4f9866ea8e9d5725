using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Rendering;

namespace Hush.Content.Endings;

/// <summary>
/// Builds the endings' set pieces under one root: shapes without colliders (nobody walks into them; the player is
/// off stage while they are seen), walkable ground for the figures, and lights. Pieces that stay hidden until
/// their ending are not static, so showing them does not remake the house's merged meshes.
/// </summary>
public sealed class SetKit
{
    private readonly Transform _root;
    private readonly bool _static;

    /// <summary>A kit placing under <paramref name="root"/>; <paramref name="isStatic"/> for pieces that are always shown.</summary>
    public SetKit(Transform root, bool isStatic)
    {
        _root = root;
        _static = isStatic;
    }

    /// <summary>The root the pieces go under.</summary>
    public Transform Root => _root;

    /// <summary>A primitive of <paramref name="size"/> centred at world <paramref name="center"/>, turned by Euler degrees.</summary>
    public MeshRenderer Shape(string name, PrimitiveMesh kind, Vector3 center, Vector3 size, Material material, Vector3 euler = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(_root, worldPositionStays: false);
        go.Transform.Position = center;
        go.Transform.Rotation = Rotations.Euler(euler);
        go.Transform.LocalScale = kind == PrimitiveMesh.Capsule ? new Vector3(size.X, size.Y * 0.5f, size.Z) : size;
        var r = go.AddComponent<MeshRenderer>();
        r.SetPrimitive(kind);
        r.Material = material;
        r.Mapping = kind == PrimitiveMesh.Box ? UvMapping.Box : UvMapping.Mesh;
        r.IsStatic = _static;
        return r;
    }

    /// <summary>A box.</summary>
    public MeshRenderer Box(string name, Vector3 center, Vector3 size, Material material, Vector3 euler = default) =>
        Shape(name, PrimitiveMesh.Box, center, size, material, euler);

    /// <summary>Ground the figures can walk on: the top face of a box whose top is at <paramref name="top"/>.</summary>
    public void Walkable(string name, float x0, float x1, float z0, float z1, float top)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(_root, worldPositionStays: false);
        go.Transform.Position = new Vector3((x0 + x1) * 0.5f, top - 0.1f, (z0 + z1) * 0.5f);
        go.AddComponent<NavSurface>().Size = new Vector3(x1 - x0, 0.2f, z1 - z0);
    }

    /// <summary>A point light.</summary>
    public Light Light(string name, Vector3 at, Vector3 color, float intensity, float range, Bounds? zone = null, float flicker = 0f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(_root, worldPositionStays: false);
        go.Transform.Position = at;
        var light = go.AddComponent<Light>();
        (light.Color, light.Intensity, light.Range, light.Zone, light.Flicker) = (color, intensity, range, zone, flicker);
        return light;
    }
}
