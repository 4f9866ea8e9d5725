using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Art;

/// <summary>The killer: a heavy man about four units tall in a hooded sack, coat and apron, with his weapon.</summary>
public static class Killer
{
    /// <summary>His height in units.</summary>
    public const float Height = 4f;

    private static readonly Mesh CoatTail = Taper("coat tail", 0.52f, 0.72f, 1.5f);

    /// <summary>Builds him at the origin of <paramref name="root"/>, holding the weapon of <paramref name="weaponId"/>.</summary>
    public static Animator Build(GameObject root, int weaponId)
    {
        var t = root.Transform;
        var hips = Parts.Joint(t, "Hips", new Vector3(0, 2.0f, 0));
        Parts.Shape(hips, PrimitiveMesh.Box, new Vector3(0, 0, 0), new Vector3(0.95f, 0.5f, 0.55f), Palette.Coat);
        // A long heavy coat hangs from the waist to below the knees.
        foreach (var panel in new[] { "CoatL", "CoatR", "CoatBack" })
            Parts.Model(Parts.Joint(hips, panel, Vector3.Zero), panel + "-cloth", CoatTail, Palette.Coat, new Vector3(0, -0.55f, -0.02f));
        var spine = Parts.Joint(hips, "Spine", new Vector3(0, 0.2f, 0));
        Parts.Shape(spine, PrimitiveMesh.Box, new Vector3(0, 0.6f, 0), new Vector3(1.1f, 1.25f, 0.62f), Palette.Coat);
        Parts.Shape(spine, PrimitiveMesh.Box, new Vector3(0, 0.95f, -0.08f), new Vector3(0.9f, 0.5f, 0.5f), Palette.Coat, new Vector3(-8, 0, 0));
        Parts.Shape(spine, PrimitiveMesh.Box, new Vector3(0, 0.25f, 0.33f), new Vector3(0.85f, 1.5f, 0.04f), Palette.Apron);
        var neck = Parts.Joint(spine, "Neck", new Vector3(0, 1.25f, 0.05f));
        Parts.Shape(neck, PrimitiveMesh.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.34f, 0.2f, 0.34f), Palette.Hood);
        Parts.Shape(neck, PrimitiveMesh.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.38f, 0.05f, 0.38f), Palette.DarkWood);
        var head = Parts.Joint(neck, "Head", new Vector3(0, 0.15f, 0));
        Parts.Shape(head, PrimitiveMesh.Sphere, new Vector3(0, 0.34f, 0), new Vector3(0.68f, 0.8f, 0.66f), Palette.Hood, new Vector3(0, 180, 0));
        // The sack's slack top, tied off and flopping to one side.
        Parts.Shape(head, PrimitiveMesh.Sphere, new Vector3(0.06f, 0.68f, -0.04f), new Vector3(0.42f, 0.3f, 0.4f), Palette.Hood, new Vector3(0, 0, -20));
        // Ragged eye holes cut into the sack, one a little lower than the other, and the mouth sewn shut.
        Parts.Shape(head, PrimitiveMesh.Sphere, new Vector3(-0.14f, 0.4f, 0.27f), new Vector3(0.19f, 0.13f, 0.1f), Palette.Black, new Vector3(0, 0, 18));
        Parts.Shape(head, PrimitiveMesh.Sphere, new Vector3(0.15f, 0.35f, 0.27f), new Vector3(0.16f, 0.15f, 0.1f), Palette.Black, new Vector3(0, 0, -10));
        Parts.Shape(head, PrimitiveMesh.Box, new Vector3(0.02f, 0.14f, 0.305f), new Vector3(0.22f, 0.025f, 0.03f), Palette.Black, new Vector3(0, 0, 4));
        for (var i = 0; i < 5; i++)
            Parts.Shape(head, PrimitiveMesh.Box, new Vector3(-0.08f + i * 0.045f, 0.14f, 0.31f), new Vector3(0.012f, 0.08f, 0.02f), Palette.Black, new Vector3(0, 0, 4));
        Arm(spine, "L", -1f);
        var handR = Arm(spine, "R", 1f);
        Leg(hips, "L", -1f);
        Leg(hips, "R", 1f);
        for (var i = 0; i < Weapons.Names.Length; i++)
        {
            var weapon = Weapons.Build(i, handR);
            // Held low and forward, the head of it near the floor, as if he drags it along.
            weapon.Transform.LocalRotation = Rotations.Euler(-42f, 0, 0);
            weapon.SetActive(i == weaponId);
        }
        Parts.Merge(t);
        var animator = root.AddComponent<Animator>();
        animator.Controller = KillerMotions.Controller;
        animator.SetIKChain(AvatarIKGoal.LeftHand, "ArmL", "HandL");
        animator.SetIKChain(AvatarIKGoal.RightHand, "ArmR", "HandR");
        return animator;
    }

    private static Mesh Taper(string name, float top, float bottom, float height)
    {
        var b = new MeshBuilder { Matrix = Matrix4x4.CreateScale(1f, 1f, 0.72f) };
        b.AddTaper(Vector3.Zero, bottom, top, height, 20);
        return b.Build(name);
    }

    private static Transform Arm(Transform spine, string side, float sign)
    {
        var arm = Parts.Joint(spine, "Arm" + side, new Vector3(0.66f * sign, 1.08f, 0));
        Parts.Shape(arm, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.36f, 0.36f, 0.4f), Palette.Coat);
        Parts.Shape(arm, PrimitiveMesh.Capsule, new Vector3(0, -0.42f, 0), new Vector3(0.36f, 0.98f, 0.36f), Palette.Coat);
        var forearm = Parts.Joint(arm, "Forearm" + side, new Vector3(0, -0.85f, 0));
        Parts.Shape(forearm, PrimitiveMesh.Capsule, new Vector3(0, -0.38f, 0), new Vector3(0.31f, 0.88f, 0.31f), Palette.Coat);
        var hand = Parts.Joint(forearm, "Hand" + side, new Vector3(0, -0.8f, 0));
        Parts.Shape(hand, PrimitiveMesh.Box, new Vector3(0, -0.12f, 0.02f), new Vector3(0.2f, 0.3f, 0.24f), Palette.Skin);
        return hand;
    }

    private static void Leg(Transform hips, string side, float sign)
    {
        var leg = Parts.Joint(hips, "Leg" + side, new Vector3(0.26f * sign, -0.12f, 0));
        Parts.Shape(leg, PrimitiveMesh.Capsule, new Vector3(0, -0.47f, 0), new Vector3(0.36f, 1.05f, 0.38f), Palette.Coat);
        var shin = Parts.Joint(leg, "Shin" + side, new Vector3(0, -0.93f, 0));
        Parts.Shape(shin, PrimitiveMesh.Capsule, new Vector3(0, -0.42f, 0), new Vector3(0.3f, 0.95f, 0.3f), Palette.Coat);
        var foot = Parts.Joint(shin, "Foot" + side, new Vector3(0, -0.86f, 0));
        Parts.Shape(foot, PrimitiveMesh.Box, new Vector3(0, -0.03f, 0.12f), new Vector3(0.3f, 0.16f, 0.55f), Palette.Black);
    }
}
