/*
 * Compares a figure whose shapes went through Parts.Merge with an identical one left loose, to
 * show that merging changes what is drawn in number only, not in look. Arm builds both copies,
 * Merge runs on one, both are posed alike, and WorldSurface then puts the vertices of a material
 * into world space so that they can be matched index by index. Further tests check which shapes a
 * merge must leave alone, and that finished figures hold no two drawn renderers with the same
 * parent and material. Each test creates a GameLoop on a headless platform before it makes a
 * GameObject.
 */
using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Engine.Rendering;
using Xunit;

namespace Hush.Content.Tests.Art;

public class PartsTests
{
    /// <summary>
    /// Both arms share these instances. WorldSurface picks renderers by reference, so an equal but
    /// separate material would match nothing.
    /// </summary>
    private static readonly Material Cloth = new("cloth", Vector4.One);
    private static readonly Material Metal = new("metal", Vector4.One);

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(35f, 0f, -70f)]
    [InlineData(-20f, 90f, 15f)]
    [InlineData(170f, -45f, 120f)]
    public void Merge_DrawsTheSameSurfacesAsTheLooseShapes_InAnyPose(float armX, float armZ, float forearmX)
    {
        _ = new GameLoop(new HeadlessPlatform());
        var loose = Arm("Loose");
        var merged = Arm("Merged");

        // Merging comes before posing, so the joints must still turn afterwards. Had the forearm
        // been folded into the upper arm, its own rotation below would pull the two surfaces
        // apart.
        Parts.Merge(merged);
        foreach (var root in new[] { loose, merged })
        {
            root.GetChild(0).LocalRotation = Rotations.Euler(armX, 0, armZ);
            // The forearm is taken as the last child because its index may differ: it is child 4
            // in the loose arm, behind four shapes, while a merge can change how many come before
            // it.
            root.GetChild(0).GetChild(root.GetChild(0).ChildCount - 1).LocalRotation = Rotations.Euler(forearmX, 0, 0);
        }

        foreach (var material in new[] { Cloth, Metal })
        {
            var expected = WorldSurface(loose, material);
            var actual = WorldSurface(merged, material);
            // Equal counts are checked first, or the loop could run past the shorter list or leave
            // surplus vertices unseen. Matching by index also demands that a merge keep the
            // vertices in drawing order.
            Assert.Equal(expected.Count, actual.Count);
            for (var i = 0; i < expected.Count; i++)
            {
                Assert.True(Vector3.Distance(expected[i].Position, actual[i].Position) < 1e-4f, $"{material.Name} vertex {i} is at {actual[i].Position}, not {expected[i].Position}");
                Assert.True(Vector3.Distance(expected[i].Normal, actual[i].Normal) < 1e-4f, $"{material.Name} normal {i} is {actual[i].Normal}, not {expected[i].Normal}");
            }
        }
        // Two joints with two materials each make four renderers, down from the six shapes that
        // Arm creates.
        Assert.Equal(4, Drawn(merged).Count);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("static")]
    [InlineData("box-mapped")]
    [InlineData("disabled")]
    public void Merge_LeavesAShapeItCannotFoldAsItWas(string oddity)
    {
        _ = new GameLoop(new HeadlessPlatform());
        var root = new GameObject("Root").Transform;
        var joint = Parts.Joint(root, "Joint", Vector3.Zero);
        Parts.Shape(joint, PrimitiveMesh.Box, Vector3.Zero, Vector3.One, Cloth);
        Parts.Shape(joint, PrimitiveMesh.Box, Vector3.UnitX, Vector3.One, Cloth);
        // The two boxes before this one can be folded together; this shape shares their joint and
        // material, so only the oddity set below can keep it apart.
        var odd = Parts.Shape(joint, PrimitiveMesh.Sphere, new Vector3(0, 2, 0), new Vector3(0.5f, 1, 0.5f), Cloth);
        switch (oddity)
        {
            case "hidden": odd.GameObject.SetActive(false); break;
            case "static": odd.IsStatic = true; break;
            case "box-mapped": odd.Mapping = UvMapping.Box; break;
            default: odd.Enabled = false; break;
        }

        Parts.Merge(root);

        Assert.False(odd.IsDestroyed);
        // Compared by reference: the renderer must still use the shared primitive, not a copy with
        // the same vertices.
        Assert.Same(Primitives.Get(PrimitiveMesh.Sphere), odd.Mesh);
        Assert.Equal(new Vector3(0, 2, 0), odd.Transform.LocalPosition);
        var live = new List<MeshRenderer>();
        // Inactive objects are included, or the "hidden" case would lose the odd shape from the
        // count.
        root.GameObject.GetComponentsInChildren(live, includeInactive: true);
        // One renderer for the two folded boxes and one for the odd shape. Three would mean that
        // the oddity had stopped the whole joint from merging.
        Assert.Equal(2, live.Count);
    }

    [Theory]
    [InlineData("Maniac")]
    [InlineData("Eliza")]
    [InlineData("Police")]
    [InlineData("Spider")]
    public void Figures_DrawEachJointOnceForEachMaterial(string figure)
    {
        _ = new GameLoop(new HeadlessPlatform());
        var root = new GameObject(figure);
        _ = figure switch
        {
            "Maniac" => Killer.Build(root, 0),
            "Eliza" => Hush.Content.Art.Companion.Build(root),
            "Police" => Figures.Police(root),
            _ => Spider.Build(root),
        };

        // A group of two or more means shapes of one material left unmerged under one joint. The
        // joint and material names are there for the failure message.
        var doubled = Drawn(root.Transform)
            .GroupBy(r => (r.Transform.Parent, r.Material))
            .Where(g => g.Count() > 1)
            .Select(g => $"{g.Key.Parent!.GameObject.Name}/{g.Key.Material.Name}");
        Assert.Empty(doubled);
    }

    // An upper arm with three cloth pieces and a metal band, and a forearm (its last child) with one of each.
    private static Transform Arm(string name)
    {
        var root = new GameObject(name).Transform;
        var arm = Parts.Joint(root, "Arm", new Vector3(0.5f, 1f, 0));
        // Unequal scales combined with turns make normals sensitive to how they are transformed: a
        // merge that turned them by the plain matrix would fail the comparison.
        Parts.Shape(arm, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.4f, 0.3f, 0.5f), Cloth, new Vector3(10, 20, 30));
        Parts.Shape(arm, PrimitiveMesh.Capsule, new Vector3(0, -0.4f, 0), new Vector3(0.3f, 0.9f, 0.35f), Cloth);
        Parts.Shape(arm, PrimitiveMesh.Cylinder, new Vector3(0, -0.6f, 0), new Vector3(0.33f, 0.05f, 0.33f), Metal, new Vector3(0, 0, 12));
        Parts.Shape(arm, PrimitiveMesh.Box, new Vector3(0.1f, -0.2f, 0.15f), new Vector3(0.05f, 0.3f, 0.02f), Cloth, new Vector3(-8, 0, 45));
        // Has to stay the last child added to the arm, since the pose test finds it by that
        // position.
        var forearm = Parts.Joint(arm, "Forearm", new Vector3(0, -0.85f, 0));
        Parts.Shape(forearm, PrimitiveMesh.Capsule, new Vector3(0, -0.35f, 0), new Vector3(0.28f, 0.8f, 0.28f), Cloth);
        Parts.Shape(forearm, PrimitiveMesh.Box, new Vector3(0, -0.8f, 0), new Vector3(0.2f, 0.3f, 0.24f), Metal);
        return root;
    }

    private static List<MeshRenderer> Drawn(Transform root)
    {
        var all = new List<MeshRenderer>();
        root.GameObject.GetComponentsInChildren(all);
        // Drops renderers that are switched off themselves although their object is active.
        return all.Where(r => r.IsActiveAndEnabled).ToList();
    }

    // Every vertex of a material in world space, in drawing order, with its normal as the shader turns it.
    private static List<(Vector3 Position, Vector3 Normal)> WorldSurface(Transform root, Material material)
    {
        var surface = new List<(Vector3, Vector3)>();
        foreach (var r in Drawn(root).Where(r => ReferenceEquals(r.Material, material)))
        {
            var world = r.Transform.LocalToWorldMatrix;
            Assert.True(Matrix4x4.Invert(world, out var inverse));
            // The inverse transpose keeps normals perpendicular under unequal scales. It exists
            // only for an invertible matrix, so a shape with a zero scale fails the assertion
            // above. The translation ends up in the fourth column, which TransformNormal ignores.
            var normals = Matrix4x4.Transpose(inverse);
            for (var i = 0; i < r.Mesh.VertexCount; i++)
                surface.Add((Vector3.Transform(r.Mesh.Positions[i], world), Vector3.Normalize(Vector3.TransformNormal(r.Mesh.Normals[i], normals))));
        }
        return surface;
    }
}
