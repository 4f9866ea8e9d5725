/*
 * Builds the companion's body as a tree of named joints with simple shapes hung on them, then adds
 * an Animator that plays the motions of CompanionMotions. Build works outwards from the hips, and
 * Arm and Leg add one limb per call, mirrored by the sign they are given. The motions address
 * joints by name, so names such as "Spine" or "ForearmR" must be spelt alike in both classes.
 */
using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Art;

/// <summary>The companion: a slight young woman in a faded dress, barefoot, with long dark hair.</summary>
public static class Companion
{
    private static readonly Mesh Skirt = MakeSkirt();

    /// <summary>Builds her at the origin of <paramref name="root"/>; she starts lying down.</summary>
    public static Animator Build(GameObject root)
    {
        var body = Parts.Joint(root.Transform, "Body", Vector3.Zero);
        // The hip height follows from the leg joints: 1.65 - 0.1 - 0.78 - 0.74 leaves the foot
        // joint at 0.03, just above the floor, so a longer leg needs higher hips.
        var hips = Parts.Joint(body, "Hips", new Vector3(0, 1.65f, 0));
        Parts.Model(hips, "Skirt", Skirt, Palette.Dress, new Vector3(0, -0.35f, 0));
        var spine = Parts.Joint(hips, "Spine", new Vector3(0, 0.1f, 0));
        Parts.Shape(spine, PrimitiveMesh.Capsule, new Vector3(0, 0.45f, 0), new Vector3(0.62f, 1.05f, 0.38f), Palette.Dress);
        var neck = Parts.Joint(spine, "Neck", new Vector3(0, 0.98f, 0));
        Parts.Shape(neck, PrimitiveMesh.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.14f, 0.18f, 0.14f), Palette.Skin);
        var head = Parts.Joint(neck, "Head", new Vector3(0, 0.12f, 0));
        Parts.Shape(head, PrimitiveMesh.Sphere, new Vector3(0, 0.2f, 0.02f), new Vector3(0.34f, 0.42f, 0.38f), Palette.Skin);
        Parts.Shape(head, PrimitiveMesh.Sphere, new Vector3(0, 0.26f, -0.04f), new Vector3(0.38f, 0.42f, 0.4f), Palette.Hair);
        Parts.Shape(head, PrimitiveMesh.Box, new Vector3(0, -0.12f, -0.12f), new Vector3(0.36f, 0.6f, 0.12f), Palette.Hair, new Vector3(-8, 0, 0));
        Parts.Shape(head, PrimitiveMesh.Sphere, new Vector3(-0.07f, 0.22f, 0.18f), new Vector3(0.06f, 0.035f, 0.03f), Palette.Black);
        Parts.Shape(head, PrimitiveMesh.Sphere, new Vector3(0.07f, 0.22f, 0.18f), new Vector3(0.06f, 0.035f, 0.03f), Palette.Black);
        Arm(spine, "L", -1f);
        Arm(spine, "R", 1f);
        Leg(hips, "L", -1f);
        Leg(hips, "R", 1f);
        // Runs once the limbs are in place, because shapes added later would not be under the root
        // when it works.
        Parts.Merge(root.Transform);
        var animator = root.AddComponent<Animator>();
        // The controller is one static object shared by the companions; its first motion is "Lie",
        // hence the lying start.
        animator.Controller = CompanionMotions.Controller;
        return animator;
    }

    private static Mesh MakeSkirt()
    {
        // The matrix is set before the taper is added so that it applies to it, squeezing Z to 0.8
        // and making the skirt shallower than it is wide.
        var b = new MeshBuilder { Matrix = Matrix4x4.CreateScale(1f, 1f, 0.8f) };
        b.AddTaper(Vector3.Zero, 0.5f, 0.3f, 1.1f, 20);
        return b.Build("skirt");
    }

    /// <summary>
    /// A sign of -1 or 1 puts the shoulder at X -0.34 or 0.34. Each joint hangs from the one above,
    /// so turning the arm carries forearm and hand along.
    /// </summary>
    private static void Arm(Transform spine, string side, float sign)
    {
        var arm = Parts.Joint(spine, "Arm" + side, new Vector3(0.34f * sign, 0.86f, 0));
        Parts.Shape(arm, PrimitiveMesh.Capsule, new Vector3(0, -0.3f, 0), new Vector3(0.15f, 0.66f, 0.15f), Palette.Skin);
        var forearm = Parts.Joint(arm, "Forearm" + side, new Vector3(0, -0.6f, 0));
        Parts.Shape(forearm, PrimitiveMesh.Capsule, new Vector3(0, -0.28f, 0), new Vector3(0.13f, 0.6f, 0.13f), Palette.Skin);
        var hand = Parts.Joint(forearm, "Hand" + side, new Vector3(0, -0.58f, 0));
        Parts.Shape(hand, PrimitiveMesh.Box, new Vector3(0, -0.07f, 0), new Vector3(0.08f, 0.16f, 0.12f), Palette.Skin);
    }

    private static void Leg(Transform hips, string side, float sign)
    {
        var leg = Parts.Joint(hips, "Leg" + side, new Vector3(0.15f * sign, -0.1f, 0));
        Parts.Shape(leg, PrimitiveMesh.Capsule, new Vector3(0, -0.4f, 0), new Vector3(0.2f, 0.85f, 0.2f), Palette.Skin);
        var shin = Parts.Joint(leg, "Shin" + side, new Vector3(0, -0.78f, 0));
        Parts.Shape(shin, PrimitiveMesh.Capsule, new Vector3(0, -0.36f, 0), new Vector3(0.16f, 0.78f, 0.16f), Palette.Skin);
        var foot = Parts.Joint(shin, "Foot" + side, new Vector3(0, -0.74f, 0));
        Parts.Shape(foot, PrimitiveMesh.Box, new Vector3(0, -0.02f, 0.07f), new Vector3(0.12f, 0.07f, 0.3f), Palette.Skin);
    }
}
