using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using static Hush.Content.Art.Loft;

namespace Hush.Content.Art;

/// <summary>
/// The companion: a slight young woman in a thin, filthy dress bloodied at the side, barefoot, bruised, with long
/// dark hair hanging lank over her shoulders. Every limb is a smooth tube that runs on past its joint into the
/// next, with a round at the elbow and knee, so she bends without gaps or pegs. The bandage she is given when
/// healed is "Bandage", hidden until then.
/// </summary>
public static class Companion
{
    private static readonly Material DressCloth = new("soiled-dress", new Vector4(1f, 1f, 1f, 1f)) { MainPicture = Textures.SoiledDress, Tiling = 1f, Gloss = 0.05f };
    private static readonly Material SkinTone = new("bruised-skin", new Vector4(1f, 0.97f, 0.95f, 1f)) { MainPicture = Textures.BruisedSkin, Tiling = 1f, Gloss = 0.2f };
    private static readonly Material HairLank = new("lank-hair", new Vector4(0.07f, 0.05f, 0.04f, 1f)) { MainPicture = Textures.Fabric, Tiling = 3f, Gloss = 0.55f };
    private static readonly Material EyeDark = new("eye-socket", new Vector4(0.16f, 0.1f, 0.1f, 1f)) { Gloss = 0.1f };
    private static readonly Material EyeWet = new("eye-wet", new Vector4(0.05f, 0.04f, 0.04f, 1f)) { Gloss = 1f };
    private static readonly Material Lips = new("lips", new Vector4(0.42f, 0.25f, 0.25f, 1f)) { Gloss = 0.4f };
    private static readonly Material Gauze = new("bandage", new Vector4(0.82f, 0.8f, 0.74f, 1f)) { MainPicture = Textures.Fabric, Tiling = 2f };
    private static readonly Material Wound = new("fresh-blood", new Vector4(0.38f, 0.02f, 0.02f, 1f)) { Gloss = 0.8f };

    // Built once per run and shared.
    private static readonly Mesh Bodice = Tube("companion bodice",
    [
        new(1.02f, 0.1f, 0.09f),
        new(0.94f, 0.3f, 0.16f, 0f, 0.02f),
        new(0.82f, 0.36f, 0.19f, 0.01f, 0.02f),
        new(0.62f, 0.33f, 0.2f, 0.03f),
        new(0.4f, 0.27f, 0.17f, 0.02f),
        new(0.18f, 0.25f, 0.16f),
        new(-0.05f, 0.29f, 0.19f),
    ], 20, capTop: true, capBottom: true);

    private static readonly Mesh Skirt = Tube("companion skirt",
    [
        new(0.12f, 0.28f, 0.2f), new(-0.2f, 0.36f, 0.26f), new(-0.6f, 0.44f, 0.32f, 0.01f), new(-1.0f, 0.5f, 0.37f, 0.02f), new(-1.25f, 0.53f, 0.4f, 0.02f),
    ], 22, wobble: Tatters);

    private static readonly Mesh Sleeve = Tube("companion sleeve",
        [new(0.1f, 0.13f, 0.13f), new(-0.08f, 0.14f, 0.14f), new(-0.3f, 0.11f, 0.11f)], 12, capTop: true, wobble: Tatters);

    private static readonly Mesh UpperArm = Tube("companion upper arm",
        [new(0.02f, 0.075f, 0.075f), new(-0.3f, 0.07f, 0.068f), new(-0.62f, 0.058f, 0.058f)], 12, capTop: true, capBottom: true);

    private static readonly Mesh Forearm = Tube("companion forearm",
        [new(0.02f, 0.058f, 0.058f), new(-0.2f, 0.06f, 0.056f), new(-0.56f, 0.04f, 0.035f)], 12, capTop: true, capBottom: true);

    private static readonly Mesh Thigh = Tube("companion thigh",
        [new(0.05f, 0.13f, 0.13f), new(-0.4f, 0.11f, 0.11f), new(-0.8f, 0.08f, 0.08f)], 12, capTop: true, capBottom: true);

    private static readonly Mesh Calf = Tube("companion calf",
        [new(0.02f, 0.078f, 0.078f), new(-0.22f, 0.08f, 0.085f, -0.01f), new(-0.6f, 0.052f, 0.052f), new(-0.76f, 0.048f, 0.05f)], 12, capTop: true, capBottom: true);

    private static readonly Mesh Foot = Tube("companion foot",
        [new(0.04f, 0.05f, 0.07f, 0.02f), new(-0.02f, 0.06f, 0.13f, 0.07f), new(-0.06f, 0.055f, 0.15f, 0.1f)], 12, capTop: true, capBottom: true);

    // Lank hair from the crown down her back, open at the face.
    private static readonly Mesh HairBack = Tube("companion hair",
    [
        new(0.44f, 0.05f, 0.05f, -0.03f), new(0.38f, 0.17f, 0.19f, -0.03f), new(0.22f, 0.21f, 0.22f, -0.04f), new(0.02f, 0.2f, 0.2f, -0.07f),
        new(-0.25f, 0.19f, 0.14f, -0.14f), new(-0.6f, 0.2f, 0.1f, -0.2f), new(-0.85f, 0.18f, 0.06f, -0.22f),
    ], 18, 70f, 290f, capTop: true, wobble: Strands);

    /// <summary>Builds her at the origin of <paramref name="root"/>; she starts lying down.</summary>
    public static Animator Build(GameObject root)
    {
        var body = Parts.Joint(root.Transform, "Body", Vector3.Zero);
        var hips = Parts.Joint(body, "Hips", new Vector3(0, 1.65f, 0));
        Parts.Model(hips, "Skirt", Skirt, DressCloth, new Vector3(0, 0.05f, 0));
        var spine = Parts.Joint(hips, "Spine", new Vector3(0, 0.1f, 0));
        Parts.Model(spine, "Bodice", Bodice, DressCloth);
        var neck = Parts.Joint(spine, "Neck", new Vector3(0, 0.98f, 0));
        Parts.Shape(neck, PrimitiveMesh.Capsule, new Vector3(0, 0.06f, 0), new Vector3(0.13f, 0.3f, 0.13f), SkinTone);
        var head = Parts.Joint(neck, "Head", new Vector3(0, 0.12f, 0));
        Head(head);
        Arm(spine, "L", -1f);
        Arm(spine, "R", 1f);
        Leg(hips, "L", -1f);
        Leg(hips, "R", 1f);
        Parts.Merge(root.Transform);
        Bandage(root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Controller = CompanionMotions.Controller;
        return animator;
    }

    private static void Head(Transform head)
    {
        // A narrow face, the chin small, the cheeks hollow.
        Parts.Shape(head, PrimitiveMesh.Sphere, new Vector3(0, 0.22f, 0f), new Vector3(0.33f, 0.4f, 0.36f), SkinTone);
        Parts.Shape(head, PrimitiveMesh.Sphere, new Vector3(0, 0.08f, 0.05f), new Vector3(0.22f, 0.2f, 0.24f), SkinTone);
        Parts.Shape(head, PrimitiveMesh.Capsule, new Vector3(0, 0.19f, 0.17f), new Vector3(0.04f, 0.07f, 0.04f), SkinTone, new Vector3(-18f, 0, 0));
        foreach (var x in new[] { -0.075f, 0.075f })
        {
            // Sunken, shadowed eyes that catch a little light.
            Parts.Shape(head, PrimitiveMesh.Sphere, new Vector3(x, 0.255f, 0.145f), new Vector3(0.085f, 0.06f, 0.04f), EyeDark);
            Parts.Shape(head, PrimitiveMesh.Sphere, new Vector3(x, 0.255f, 0.155f), new Vector3(0.035f, 0.03f, 0.02f), EyeWet);
            Parts.Shape(head, PrimitiveMesh.Capsule, new Vector3(x, 0.305f, 0.155f), new Vector3(0.02f, 0.07f, 0.02f), HairLank, new Vector3(0, 0, 90f + x * 90f));
        }
        Parts.Shape(head, PrimitiveMesh.Capsule, new Vector3(0, 0.09f, 0.165f), new Vector3(0.025f, 0.08f, 0.02f), Lips, new Vector3(0, 0, 90f));
        // A cut at the brow, dried.
        Parts.Shape(head, PrimitiveMesh.Capsule, new Vector3(0.1f, 0.36f, 0.14f), new Vector3(0.02f, 0.09f, 0.02f), Wound, new Vector3(0, 0, 60f));
        Parts.Model(head, "Hair", HairBack, HairLank);
        // A fringe and two lank locks either side of the face, down over the collarbones.
        Parts.Shape(head, PrimitiveMesh.Sphere, new Vector3(0, 0.36f, 0.07f), new Vector3(0.34f, 0.16f, 0.28f), HairLank, new Vector3(14f, 0, 0));
        foreach (var x in new[] { -0.15f, 0.15f })
            Parts.Shape(head, PrimitiveMesh.Capsule, new Vector3(x, -0.05f, 0.07f), new Vector3(0.08f, 0.62f, 0.07f), HairLank, new Vector3(6f, 0, x * 30f));
    }

    private static void Arm(Transform spine, string side, float sign)
    {
        var arm = Parts.Joint(spine, "Arm" + side, new Vector3(0.33f * sign, 0.86f, 0));
        Parts.Shape(arm, PrimitiveMesh.Sphere, new Vector3(0.01f * sign, 0f, 0), new Vector3(0.17f, 0.17f, 0.17f), DressCloth);
        Parts.Model(arm, "Sleeve", Sleeve, DressCloth);
        Parts.Model(arm, "UpperArm", UpperArm, SkinTone);
        var forearm = Parts.Joint(arm, "Forearm" + side, new Vector3(0, -0.6f, 0));
        // The elbow's round closes the bend.
        Parts.Shape(forearm, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.12f, 0.12f, 0.12f), SkinTone);
        Parts.Model(forearm, "Forearm", Forearm, SkinTone);
        var hand = Parts.Joint(forearm, "Hand" + side, new Vector3(0, -0.58f, 0));
        // A thin hand, the fingers together and a little curled, the thumb apart.
        Parts.Shape(hand, PrimitiveMesh.Sphere, new Vector3(0, -0.05f, 0.005f), new Vector3(0.08f, 0.13f, 0.05f), SkinTone);
        Parts.Shape(hand, PrimitiveMesh.Capsule, new Vector3(0, -0.15f, 0.015f), new Vector3(0.07f, 0.14f, 0.04f), SkinTone, new Vector3(12f, 0, 0));
        Parts.Shape(hand, PrimitiveMesh.Capsule, new Vector3(-0.03f * sign, -0.06f, 0.04f), new Vector3(0.03f, 0.09f, 0.03f), SkinTone, new Vector3(30f, 0, 20f * sign));
    }

    private static void Leg(Transform hips, string side, float sign)
    {
        var leg = Parts.Joint(hips, "Leg" + side, new Vector3(0.15f * sign, -0.1f, 0));
        Parts.Model(leg, "Thigh", Thigh, SkinTone);
        var shin = Parts.Joint(leg, "Shin" + side, new Vector3(0, -0.78f, 0));
        Parts.Shape(shin, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.16f, 0.16f, 0.16f), SkinTone);
        Parts.Model(shin, "Calf", Calf, SkinTone);
        var foot = Parts.Joint(shin, "Foot" + side, new Vector3(0, -0.74f, 0));
        Parts.Model(foot, "Foot", Foot, SkinTone);
    }

    // Given when the kit heals her: a wrap round the left forearm ("Bandage") and a wad over the cut on her side
    // ("BandagePad"), both hidden until then.
    private static void Bandage(Transform root)
    {
        if (root.FindDescendant("ForearmL") is not { } forearm || root.FindDescendant("Spine") is not { } spine)
            return;
        var wrap = Parts.Joint(forearm, "Bandage", Vector3.Zero);
        for (var i = 0; i < 3; i++)
            Parts.Shape(wrap, PrimitiveMesh.Cylinder, new Vector3(0, -0.16f - i * 0.08f, 0), new Vector3(0.135f, 0.07f, 0.13f), Gauze, new Vector3(i * 7f - 7f, 0, i * 9f - 9f));
        var pad = Parts.Joint(spine, "BandagePad", Vector3.Zero);
        Parts.Shape(pad, PrimitiveMesh.Cylinder, new Vector3(0.05f, 0.42f, 0f), new Vector3(0.6f, 0.12f, 0.4f), Gauze);
        wrap.GameObject.SetActive(false);
        pad.GameObject.SetActive(false);
    }


    // The hem and the sleeves torn ragged.
    private static float Tatters(float a, float v) => 1f + v * v * (0.06f * MathF.Sin(a * 9f + 0.7f) + 0.04f * MathF.Sin(a * 23f));

    // Hair hangs in clumps, not a smooth sheet.
    private static float Strands(float a, float v) => 1f + (0.05f + 0.1f * v) * MathF.Sin(a * 17f) * MathF.Sin(a * 5f + v * 4f);
}
