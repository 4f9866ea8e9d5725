/*
 * Assembles the police officer, the deer head, keys, the bear trap and the safe digits from joints
 * and primitive shapes. The two animated figures are built on a root the caller supplies and
 * return the Animator added to it; the props create their own joint under a parent and return its
 * GameObject. Mirrored parts come from loops over a sign of -1 and 1. Except for the digits, which
 * are a single model, the builders call Parts.Merge after their last shape.
 */
using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Art;

/// <summary>The smaller figures and props: the police officer, the deer head, keys, the bear trap and the safe digits.</summary>
public static class Figures
{
    /// <summary>A police officer in a dark uniform and cap, standing, about 3.8 units tall.</summary>
    public static Animator Police(GameObject root)
    {
        var t = root.Transform;
        // The heights are chained: 1.9 - 0.1 - 1.75 puts the centre of the shoe at 0.05, so the
        // sole meets the floor. Moving the hips means changing the legs too.
        var hips = Parts.Joint(t, "Hips", new Vector3(0, 1.9f, 0));
        Parts.Shape(hips, PrimitiveMesh.Box, Vector3.Zero, new Vector3(0.8f, 0.45f, 0.45f), Palette.Uniform);
        Parts.Shape(hips, PrimitiveMesh.Box, new Vector3(0, 0.15f, 0), new Vector3(0.84f, 0.12f, 0.5f), Palette.Black);
        var spine = Parts.Joint(hips, "Spine", new Vector3(0, 0.2f, 0));
        Parts.Shape(spine, PrimitiveMesh.Box, new Vector3(0, 0.55f, 0), new Vector3(0.9f, 1.1f, 0.5f), Palette.Uniform);
        Parts.Shape(spine, PrimitiveMesh.Box, new Vector3(-0.22f, 0.85f, 0.26f), new Vector3(0.14f, 0.16f, 0.02f), Palette.Brass);
        var head = Parts.Joint(spine, "Head", new Vector3(0, 1.25f, 0));
        Parts.Shape(head, PrimitiveMesh.Sphere, new Vector3(0, 0.2f, 0), new Vector3(0.42f, 0.52f, 0.46f), Palette.Skin);
        Parts.Shape(head, PrimitiveMesh.Cylinder, new Vector3(0, 0.48f, 0), new Vector3(0.5f, 0.18f, 0.5f), Palette.Uniform);
        Parts.Shape(head, PrimitiveMesh.Box, new Vector3(0, 0.4f, 0.25f), new Vector3(0.4f, 0.03f, 0.2f), Palette.Black);
        // The sign only mirrors X. Arm and leg are one capsule each, without elbow or knee, so a
        // motion can swing them but not bend them.
        foreach (var (side, sign) in new[] { ("L", -1f), ("R", 1f) })
        {
            var arm = Parts.Joint(spine, "Arm" + side, new Vector3(0.55f * sign, 1.0f, 0));
            Parts.Shape(arm, PrimitiveMesh.Capsule, new Vector3(0, -0.7f, 0), new Vector3(0.24f, 1.5f, 0.24f), Palette.Uniform);
            var leg = Parts.Joint(hips, "Leg" + side, new Vector3(0.22f * sign, -0.1f, 0));
            Parts.Shape(leg, PrimitiveMesh.Capsule, new Vector3(0, -0.9f, 0), new Vector3(0.3f, 1.85f, 0.3f), Palette.Uniform);
            Parts.Shape(leg, PrimitiveMesh.Box, new Vector3(0, -1.75f, 0.1f), new Vector3(0.26f, 0.16f, 0.48f), Palette.Black);
        }
        Parts.Merge(t);
        var animator = root.AddComponent<Animator>();
        // A new controller is made on each call, unlike the companion's shared one; its only
        // motion is a 4 s breathing loop with no transitions.
        animator.Controller = new AnimatorController("police", new Motion("Idle", 4f, true, (p, time) => Gait.Breathe(p, time, 1f)));
        return animator;
    }

    /// <summary>A mounted deer's head with glassy eyes and antlers; its first child is the point to look at.</summary>
    public static Animator DeerHead(GameObject root)
    {
        // Must be made before the head, since callers are promised that the look point is the
        // first child of the root.
        Parts.Joint(root.Transform, "LookPoint", new Vector3(0, 0.1f, 0.4f));
        var head = Parts.Joint(root.Transform, "DeerHead", Vector3.Zero);
        Parts.Shape(head, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.7f, 0.75f, 0.8f), Palette.Fur);
        Parts.Shape(head, PrimitiveMesh.Capsule, new Vector3(0, -0.15f, 0.45f), new Vector3(0.36f, 0.8f, 0.4f), Palette.Fur, new Vector3(80, 0, 0));
        Parts.Shape(head, PrimitiveMesh.Sphere, new Vector3(0, -0.2f, 0.82f), new Vector3(0.16f, 0.12f, 0.1f), Palette.Black);
        // Mirroring across X flips turns about Z but not about X, so in the rotations below only
        // the Z angle is multiplied by the sign.
        foreach (var sign in new[] { -1f, 1f })
        {
            Parts.Shape(head, PrimitiveMesh.Sphere, new Vector3(0.26f * sign, 0.08f, 0.25f), new Vector3(0.11f), Palette.Black);
            Parts.Shape(head, PrimitiveMesh.Capsule, new Vector3(0.4f * sign, 0.2f, -0.05f), new Vector3(0.12f, 0.45f, 0.06f), Palette.Fur, new Vector3(0, 0, -60 * sign));
            var antler = Parts.Joint(head, "Antler", new Vector3(0.15f * sign, 0.35f, -0.05f));
            Parts.Shape(antler, PrimitiveMesh.Cylinder, new Vector3(0.15f * sign, 0.4f, 0), new Vector3(0.06f, 0.9f, 0.06f), Palette.Bone, new Vector3(0, 0, -25 * sign));
            Parts.Shape(antler, PrimitiveMesh.Cylinder, new Vector3(0.35f * sign, 0.75f, 0.1f), new Vector3(0.045f, 0.5f, 0.045f), Palette.Bone, new Vector3(25, 0, -55 * sign));
            Parts.Shape(antler, PrimitiveMesh.Cylinder, new Vector3(0.2f * sign, 0.9f, -0.05f), new Vector3(0.04f, 0.45f, 0.04f), Palette.Bone, new Vector3(-20, 0, 10 * sign));
        }
        Parts.Shape(head, PrimitiveMesh.Cylinder, new Vector3(0, -0.45f, -0.1f), new Vector3(0.5f, 0.3f, 0.5f), Palette.Blood);
        Parts.Merge(root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Controller = PropMotions.HeadPulse();
        return animator;
    }

    /// <summary>An old brass key lying flat, about 0.6 long.</summary>
    public static GameObject Key(Transform parent, Material? metal = null)
    {
        // Without a given metal the key is brass; the same material goes on all four shapes.
        var m = metal ?? Palette.Brass;
        var root = Parts.Joint(parent, "Key", Vector3.Zero);
        // The bow starts at Z -0.3 and the last tooth ends at 0.32, which gives the length of
        // about 0.6. The teeth stick out towards +X only.
        Parts.Shape(root, PrimitiveMesh.Cylinder, new Vector3(0, 0, -0.2f), new Vector3(0.2f, 0.03f, 0.2f), m);
        Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, 0, 0.08f), new Vector3(0.04f, 0.03f, 0.45f), m);
        Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0.05f, 0, 0.24f), new Vector3(0.08f, 0.03f, 0.05f), m);
        Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0.05f, 0, 0.3f), new Vector3(0.1f, 0.03f, 0.04f), m);
        Parts.Merge(root);
        return root.GameObject;
    }

    /// <summary>An open bear trap: a rusty plate and two toothed jaws laid flat, about 1.4 across.</summary>
    public static GameObject BearTrap(Transform parent)
    {
        var root = Parts.Joint(parent, "BearTrap", Vector3.Zero);
        // The plate and the bar under the jaws have the same places and sizes as in
        // BossTrapPool.Look; change both if the traps should stay alike.
        Parts.Shape(root, PrimitiveMesh.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(0.5f, 0.05f, 0.5f), Palette.RustyMetal);
        Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, 0.03f, 0), new Vector3(1.6f, 0.05f, 0.12f), Palette.RustyMetal);
        foreach (var sign in new[] { -1f, 1f })
        {
            var jaw = Parts.Joint(root, "Jaw", new Vector3(0, 0.05f, 0));
            for (var i = 0; i < 9; i++)
            {
                // Nine steps spread a from -85.5 to 85.5 degrees, with i = 4 at 0, so a jaw is
                // slightly less than a half circle and the two do not touch at the ends.
                var a = (i / 8f - 0.5f) * MathF.PI * 0.95f;
                // Sine gives X and cosine gives Z on a circle of radius 0.7; i = 4 lands at (0, 0,
                // 0.7) or (0, 0, -0.7) depending on the jaw's sign.
                var at = new Vector3(MathF.Sin(a) * 0.7f, 0, sign * MathF.Cos(a) * 0.7f);
                Parts.Shape(jaw, PrimitiveMesh.Box, at, new Vector3(0.18f, 0.05f, 0.05f), Palette.RustyMetal, new Vector3(0, a * 180f / MathF.PI + 90f, 0));
                // The tooth sits a little inside the rim, at radius 0.651, and 0.06 above it.
                // Scaling is harmless to the height because at.Y is 0. Angles are turned from
                // radians to degrees for the shape.
                Parts.Shape(jaw, PrimitiveMesh.Box, at * 0.93f + new Vector3(0, 0.06f, 0), new Vector3(0.04f, 0.12f, 0.04f), Palette.Steel, new Vector3(0, a * 180f / MathF.PI, 45));
            }
        }
        Parts.Merge(root);
        return root.GameObject;
    }

    /// <summary>The safe-code digit <paramref name="digit"/> 0..9 as a painted wooden numeral about 1 unit tall, face towards -Z.</summary>
    public static GameObject Digit(Transform parent, int digit, Material? material = null)
    {
        // Checked before the joint is made, so a bad digit leaves nothing behind under the parent;
        // DigitMeshes.Get would otherwise index outside its ten entries.
        if (digit is < 0 or > 9)
            throw new ArgumentOutOfRangeException(nameof(digit), "A digit is 0 to 9.");
        var root = Parts.Joint(parent, "Digit" + digit, Vector3.Zero);
        // The mesh comes from a cache and is shared by numerals of the same digit, so it must not
        // be altered for one of them; the material can differ per numeral.
        Parts.Model(root, "Digit" + digit + "-model", DigitMeshes.Get(digit), material ?? Palette.Blood);
        return root.GameObject;
    }
}
