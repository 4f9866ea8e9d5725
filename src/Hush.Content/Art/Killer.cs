using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using static Hush.Content.Art.Loft;

namespace Hush.Content.Art;

/// <summary>
/// The killer: a big hunched man about four units tall. Heavy shoulders and a back bowed under a long wool coat that
/// hangs open in three panels and swings with his stride, a leather apron, arms long enough to reach his knees and
/// big bare hands, heavy boots, and his head in a stitched sack tied off at the crown, the eye holes cut ragged.
/// </summary>
public static class Killer
{
    /// <summary>His height in units.</summary>
    public const float Height = 4f;

    // Built once per run: every killer (the house's, the menu's, an ending's) shares the meshes.
    private static readonly Mesh Torso = Tube("killer torso",
    [
        new(1.34f, 0.2f, 0.19f, -0.02f),
        new(1.24f, 0.5f, 0.32f, -0.05f, 0.1f),
        new(1.1f, 0.82f, 0.42f, -0.06f, 0.22f),
        new(0.88f, 0.78f, 0.44f, -0.03f, 0.17f),
        new(0.55f, 0.66f, 0.42f, 0f, 0.08f),
        new(0.2f, 0.57f, 0.42f, 0.02f),
        new(-0.12f, 0.54f, 0.39f),
    ], 22, capTop: true, capBottom: true);

    private static readonly Mesh Apron = Tube("killer apron",
    [
        new(0.86f, 0.7f, 0.47f, 0f), new(0.6f, 0.69f, 0.46f, 0.01f), new(0.2f, 0.6f, 0.46f, 0.02f), new(-0.1f, 0.57f, 0.43f),
    ], 10, -38f, 38f);

    private static readonly Mesh ApronLow = Tube("killer apron hem",
    [
        new(0.1f, 0.57f, 0.43f), new(-0.6f, 0.63f, 0.49f, 0.02f), new(-1.25f, 0.72f, 0.55f, 0.05f),
    ], 8, -30f, 30f);

    private static readonly Ring[] CoatRings =
    [
        new(0.12f, 0.56f, 0.42f), new(-0.3f, 0.6f, 0.47f), new(-0.8f, 0.7f, 0.54f), new(-1.25f, 0.8f, 0.62f), new(-1.55f, 0.86f, 0.68f),
    ];

    private static readonly Mesh CoatBack = Tube("coat back", CoatRings, 14, 100f, 260f, wobble: Hem);
    private static readonly Mesh CoatRight = Tube("coat right", CoatRings, 8, 14f, 104f, wobble: Hem);
    private static readonly Mesh CoatLeft = Tube("coat left", CoatRings, 8, 256f, 346f, wobble: Hem);

    private static readonly Mesh UpperSleeve = Tube("upper sleeve",
        [new(0.12f, 0.25f, 0.26f), new(-0.2f, 0.24f, 0.24f), new(-0.6f, 0.2f, 0.2f), new(-0.95f, 0.17f, 0.17f)], 14, capTop: true, capBottom: true);

    private static readonly Mesh LowerSleeve = Tube("lower sleeve",
        [new(0.05f, 0.18f, 0.18f), new(-0.4f, 0.16f, 0.15f), new(-0.78f, 0.14f, 0.13f), new(-0.86f, 0.17f, 0.16f)], 14, capTop: true, capBottom: true);

    private static readonly Mesh Thigh = Tube("thigh",
        [new(0.1f, 0.27f, 0.28f), new(-0.4f, 0.25f, 0.25f), new(-0.95f, 0.19f, 0.2f)], 14, capTop: true, capBottom: true);

    private static readonly Mesh Shin = Tube("shin",
        [new(0.04f, 0.19f, 0.2f), new(-0.4f, 0.17f, 0.18f, 0.01f), new(-0.5f, 0.2f, 0.21f, 0.01f)], 14, capTop: true, capBottom: true);

    private static readonly Mesh BootShaft = Tube("boot shaft",
        [new(0.42f, 0.21f, 0.22f, 0.01f), new(0.2f, 0.19f, 0.2f), new(0.02f, 0.18f, 0.2f, 0.03f)], 14, capTop: true, wobble: Creases);

    private static readonly Mesh BootFoot = Tube("boot foot",
        [new(0.16f, 0.17f, 0.2f, 0.1f), new(0.08f, 0.19f, 0.33f, 0.16f), new(-0.06f, 0.2f, 0.38f, 0.17f)], 16, capTop: true, capBottom: true);

    private static readonly Mesh Sack = Tube("sack hood",
    [
        new(0.8f, 0.06f, 0.06f, -0.02f),
        new(0.76f, 0.18f, 0.17f, -0.01f),
        new(0.66f, 0.31f, 0.31f),
        new(0.5f, 0.39f, 0.37f, 0.02f, 0.02f),
        new(0.32f, 0.4f, 0.39f, 0.03f, 0.03f),
        new(0.14f, 0.37f, 0.37f, 0.03f),
        new(-0.02f, 0.32f, 0.34f, 0.02f),
        new(-0.12f, 0.25f, 0.27f),
        new(-0.2f, 0.34f, 0.33f, -0.01f),
        new(-0.27f, 0.46f, 0.42f, -0.02f),
    ], 24, capTop: true, wobble: Lumps);

    private static readonly Mesh SackTail = Tube("sack tail",
        [new(0.3f, 0.02f, 0.02f), new(0.22f, 0.09f, 0.07f), new(0.1f, 0.1f, 0.09f), new(0f, 0.06f, 0.06f)], 10, capTop: true, wobble: Lumps);

    /// <summary>Builds him at the origin of <paramref name="root"/>, holding the weapon of <paramref name="weaponId"/> (-1: none shown).</summary>
    public static Animator Build(GameObject root, int weaponId)
    {
        var t = root.Transform;
        var hips = Parts.Joint(t, "Hips", new Vector3(0, 2.0f, 0));
        Parts.Shape(hips, PrimitiveMesh.Cylinder, new Vector3(0, 0.08f, 0.01f), new Vector3(1.2f, 0.12f, 0.86f), Palette.Leather);
        Parts.Shape(hips, PrimitiveMesh.Box, new Vector3(0, 0.08f, 0.43f), new Vector3(0.18f, 0.14f, 0.04f), Palette.RustyMetal);
        Panel(hips, "CoatBack", CoatBack, Palette.Coat);
        Panel(hips, "CoatL", CoatLeft, Palette.Coat);
        Panel(hips, "CoatR", CoatRight, Palette.Coat);
        Panel(hips, "ApronLow", ApronLow, Palette.Leather);

        // He stands bowed: back bent, neck thrust forward, the head tipped up to look out from under it.
        var spine = Parts.Joint(hips, "Spine", new Vector3(0, 0.2f, 0));
        spine.LocalRotation = Rotations.Euler(5f, 0, 0);
        Parts.Model(spine, "Torso", Torso, Palette.Coat);
        Parts.Model(spine, "Apron", Apron, Palette.Leather);
        // Collar turned up round the thick neck.
        Parts.Shape(spine, PrimitiveMesh.Cylinder, new Vector3(0, 1.3f, -0.04f), new Vector3(0.6f, 0.2f, 0.52f), Palette.Coat, new Vector3(-8, 0, 0));

        var neck = Parts.Joint(spine, "Neck", new Vector3(0, 1.14f, -0.1f));
        neck.LocalRotation = Rotations.Euler(14f, 0, 0);
        Parts.Shape(neck, PrimitiveMesh.Cylinder, new Vector3(0, 0.08f, 0), new Vector3(0.44f, 0.3f, 0.44f), Palette.Coat);
        var head = Parts.Joint(neck, "Head", new Vector3(0, 0.15f, 0.02f));
        head.LocalRotation = Rotations.Euler(-15f, 0, 0);
        Hood(head);

        Arm(spine, "L", -1f);
        var handR = Arm(spine, "R", 1f);
        Leg(hips, "L", -1f);
        Leg(hips, "R", 1f);
        for (var i = 0; i < Weapons.Names.Length; i++)
        {
            var weapon = Weapons.Build(i, handR);
            // Held low and forward, the head of it near the floor, as if he drags it along.
            weapon.Transform.LocalRotation = Rotations.Euler(-42f, 0, 0);
            weapon.Transform.LocalPosition = new Vector3(0, -0.2f, 0.04f);
            weapon.SetActive(i == weaponId);
        }
        Parts.Merge(t);
        var animator = root.AddComponent<Animator>();
        animator.Controller = KillerMotions.Controller;
        animator.SetIKChain(AvatarIKGoal.LeftHand, "ArmL", "HandL");
        animator.SetIKChain(AvatarIKGoal.RightHand, "ArmR", "HandR");
        return animator;
    }

    // A coat panel hangs from its own joint at the waist, so his stride can swing it.
    private static void Panel(Transform hips, string name, Mesh mesh, Material material) =>
        Parts.Model(Parts.Joint(hips, name, new Vector3(0, 0.1f, 0)), name + "-cloth", mesh, material, new Vector3(0, -0.1f, 0));

    // The hem hangs uneven and the wool folds.
    private static float Hem(float a, float v) => 1f + v * (0.05f * MathF.Sin(a * 7f + 1.3f) + 0.03f * MathF.Sin(a * 13f));

    private static float Creases(float a, float v) => 1f + 0.04f * MathF.Sin(a * 9f) * MathF.Sin(v * 9f);

    // A sack stuffed with a head: lumpy, sagging between the bones, folds gathered to the tie.
    private static float Lumps(float a, float v) =>
        1f + 0.035f * MathF.Sin(a * 5f + v * 11f) + 0.025f * MathF.Sin(a * 11f - v * 7f) + (v < 0.25f ? 0.06f * MathF.Sin(a * 9f) : 0f);

    private static void Hood(Transform head)
    {
        // The whole hood sits a little askew, as if pulled on in a hurry.
        var hood = Parts.Joint(head, "Hood", Vector3.Zero);
        hood.LocalRotation = Rotations.Euler(4f, -3f, -5f);
        Parts.Model(hood, "Sack", Sack, Palette.KillerHood, new Vector3(0, 0.06f, 0));
        // Tied off at the crown with rope, the loose end flopping over.
        Parts.Shape(hood, PrimitiveMesh.Cylinder, new Vector3(0, 0.86f, -0.02f), new Vector3(0.16f, 0.06f, 0.16f), Palette.Rope);
        Parts.Model(hood, "SackTail", SackTail, Palette.KillerHood, new Vector3(0.02f, 0.86f, -0.02f), new Vector3(-10, 0, -55));
        Parts.Shape(hood, PrimitiveMesh.Cylinder, new Vector3(0, -0.06f, 0.02f), new Vector3(0.56f, 0.05f, 0.58f), Palette.Rope, new Vector3(6, 0, 0));
        // Ragged eye holes, one higher and wider than the other, and something wet looking out of each.
        Hole(hood, new Vector3(-0.15f, 0.44f, 0.375f), new Vector3(0.17f, 0.1f, 0.05f), 14f);
        Hole(hood, new Vector3(0.155f, 0.4f, 0.38f), new Vector3(0.13f, 0.12f, 0.05f), -20f);
        Parts.Shape(hood, PrimitiveMesh.Sphere, new Vector3(-0.12f, 0.425f, 0.397f), new Vector3(0.022f, 0.016f, 0.01f), Palette.EyeGlint);
        Parts.Shape(hood, PrimitiveMesh.Sphere, new Vector3(0.17f, 0.385f, 0.402f), new Vector3(0.018f, 0.016f, 0.01f), Palette.EyeGlint);
        // The mouth: a slit sewn shut with coarse cross-stitches, blood run down from it.
        Parts.Shape(hood, PrimitiveMesh.Box, new Vector3(0.02f, 0.16f, 0.41f), new Vector3(0.26f, 0.022f, 0.03f), Palette.Black, new Vector3(-10, 8, 5));
        for (var i = 0; i < 6; i++)
        {
            var x = -0.1f + i * 0.042f;
            var z = 0.415f - MathF.Abs(x) * 0.25f;
            Parts.Shape(hood, PrimitiveMesh.Box, new Vector3(x + 0.02f, 0.16f, z), new Vector3(0.012f, 0.09f, 0.015f), Palette.Rope, new Vector3(-10, 8, 30));
            Parts.Shape(hood, PrimitiveMesh.Box, new Vector3(x + 0.02f, 0.16f, z), new Vector3(0.012f, 0.09f, 0.015f), Palette.Rope, new Vector3(-10, 8, -30));
        }
        Parts.Shape(hood, PrimitiveMesh.Box, new Vector3(0.06f, 0.06f, 0.385f), new Vector3(0.018f, 0.18f, 0.01f), Palette.Blood, new Vector3(-14, 0, 6));
        Parts.Shape(hood, PrimitiveMesh.Box, new Vector3(-0.04f, 0.08f, 0.39f), new Vector3(0.014f, 0.12f, 0.01f), Palette.Blood, new Vector3(-12, 0, -4));
        Parts.Shape(hood, PrimitiveMesh.Box, new Vector3(0.12f, 0.1f, 0.375f), new Vector3(0.012f, 0.09f, 0.01f), Palette.Blood, new Vector3(-12, 0, 10));
    }

    // A hole hacked with a knife: overlapping dark cuts, a scorched rim, and the glint of an eye low in one corner.
    private static void Hole(Transform hood, Vector3 at, Vector3 size, float roll)
    {
        Parts.Shape(hood, PrimitiveMesh.Sphere, at, size, Palette.Black, new Vector3(-8, 0, roll));
        Parts.Shape(hood, PrimitiveMesh.Sphere, at + new Vector3(size.X * 0.3f, -size.Y * 0.3f, 0.004f), size * new Vector3(0.6f, 0.7f, 1f), Palette.Black, new Vector3(-8, 0, roll + 35f));
        Parts.Shape(hood, PrimitiveMesh.Sphere, at + new Vector3(-size.X * 0.35f, size.Y * 0.25f, 0.004f), size * new Vector3(0.5f, 0.55f, 1f), Palette.Black, new Vector3(-8, 0, roll - 25f));
        Parts.Shape(hood, PrimitiveMesh.Sphere, at + new Vector3(0, 0, -0.006f), size * new Vector3(1.35f, 1.4f, 1f), Palette.Blood, new Vector3(-8, 0, roll + 10f));
        for (var i = 0; i < 6; i++)
        {
            var a = i * 1.1f + roll * 0.05f;
            var edge = at + new Vector3(MathF.Cos(a) * size.X * 0.55f, MathF.Sin(a) * size.Y * 0.55f, 0.012f);
            Parts.Shape(hood, PrimitiveMesh.Box, edge, new Vector3(0.008f, 0.05f, 0.008f), Palette.Rope, new Vector3(0, 0, a * 57.3f + 90f));
        }
    }

    private static Transform Arm(Transform spine, string side, float sign)
    {
        var arm = Parts.Joint(spine, "Arm" + side, new Vector3(0.8f * sign, 1.02f, -0.06f));
        // The arms hang straight down from the bowed back, a little out from the bulk of him.
        arm.LocalRotation = Rotations.Euler(-7f, 0, 6f * sign);
        // Heavy shoulders: a thick pad of coat over each.
        Parts.Shape(arm, PrimitiveMesh.Sphere, new Vector3(-0.04f * sign, 0.06f, 0), new Vector3(0.56f, 0.5f, 0.6f), Palette.Coat);
        Parts.Model(arm, "Sleeve" + side, UpperSleeve, Palette.Coat);
        var forearm = Parts.Joint(arm, "Forearm" + side, new Vector3(0, -0.95f, 0));
        Parts.Model(forearm, "Cuff" + side, LowerSleeve, Palette.Coat);
        var hand = Parts.Joint(forearm, "Hand" + side, new Vector3(0, -0.86f, 0));
        Hand(hand, sign);
        return hand;
    }

    // A big broad hand, fingers hooked as if about to grab, knuckles crusted.
    private static void Hand(Transform hand, float sign)
    {
        Parts.Shape(hand, PrimitiveMesh.Sphere, new Vector3(0, -0.14f, 0.02f), new Vector3(0.25f, 0.34f, 0.14f), Palette.KillerSkin);
        for (var f = 0; f < 4; f++)
        {
            var x = (-0.09f + f * 0.06f) * sign;
            var length = f is 1 or 2 ? 0.2f : 0.16f;
            var finger = Parts.Joint(hand, "Finger" + f, new Vector3(x, -0.28f, 0.04f));
            finger.LocalRotation = Rotations.Euler(-32f, 0, 0);
            Parts.Shape(finger, PrimitiveMesh.Capsule, new Vector3(0, -length * 0.5f, 0), new Vector3(0.055f, length, 0.055f), Palette.KillerSkin);
            Parts.Shape(finger, PrimitiveMesh.Capsule, new Vector3(0, -length, 0.05f), new Vector3(0.05f, length * 0.8f, 0.05f), Palette.KillerSkin, new Vector3(-65, 0, 0));
            Parts.Shape(finger, PrimitiveMesh.Sphere, new Vector3(0, 0, 0.025f), new Vector3(0.06f, 0.05f, 0.03f), Palette.Blood);
        }
        Parts.Shape(hand, PrimitiveMesh.Capsule, new Vector3(-0.13f * sign, -0.15f, 0.08f), new Vector3(0.065f, 0.2f, 0.065f), Palette.KillerSkin, new Vector3(-30, 0, 35 * sign));
    }

    private static void Leg(Transform hips, string side, float sign)
    {
        var leg = Parts.Joint(hips, "Leg" + side, new Vector3(0.28f * sign, -0.12f, 0));
        Parts.Model(leg, "Thigh" + side, Thigh, Palette.Coat);
        var shin = Parts.Joint(leg, "Shin" + side, new Vector3(0, -0.93f, 0));
        Parts.Model(shin, "Shin" + side + "-cloth", Shin, Palette.Coat);
        var foot = Parts.Joint(shin, "Foot" + side, new Vector3(0, -0.86f, 0));
        Parts.Model(foot, "Boot" + side, BootShaft, Palette.Leather);
        Parts.Model(foot, "BootFoot" + side, BootFoot, Palette.Leather);
        // Thick soles with a heel.
        Parts.Shape(foot, PrimitiveMesh.Box, new Vector3(0, -0.05f, 0.16f), new Vector3(0.42f, 0.08f, 0.8f), Palette.Black);
    }
}
