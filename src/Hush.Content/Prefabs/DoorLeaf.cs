using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;

namespace Hush.Content.Prefabs;

/// <summary>A panelled door leaf with its knobs, hung on a hinge object that it runs from along local +X.</summary>
public static class DoorLeaf
{
    /// <summary>Hangs a leaf <paramref name="width"/> by <paramref name="height"/> on <paramref name="hinge"/> and makes the hinge solid where the leaf is.</summary>
    public static Transform Build(Transform hinge, float width, float height, Material material)
    {
        var leaf = Parts.Joint(hinge, "Leaf", new Vector3(width * 0.5f, height * 0.5f, 0f));
        var slab = Parts.Shape(leaf, PrimitiveMesh.Box, Vector3.Zero, new Vector3(width - 0.04f, height - 0.04f, 0.14f), material);
        slab.Mapping = UvMapping.Box;
        // Raised panels on both faces.
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 2; i++)
            {
                var y = (i == 0 ? -0.25f : 0.22f) * height;
                var panel = Parts.Shape(leaf, PrimitiveMesh.Box, new Vector3(0, y, 0.08f * side), new Vector3(width * 0.62f, height * 0.36f, 0.03f), material);
                panel.Mapping = UvMapping.Box;
            }
            Parts.Shape(leaf, PrimitiveMesh.Sphere, new Vector3(width * 0.36f, -0.1f, 0.14f * side), new Vector3(0.16f), Palette.Brass);
        }
        // The solid part runs a little into the jambs: a sight line that grazes the edge of a shut door
        // must not slip through the hair's gap the drawn leaf leaves.
        var box = hinge.GameObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(width + 0.08f, height - 0.04f, 0.16f);
        box.Center = leaf.LocalPosition;
        return leaf;
    }
}
