/*
 * Builds a spider from jointed shapes and gives it the motions that keep its legs restless. Build
 * names one joint per leg from two arrays, and Twitch, run by the idle and jump motions of
 * PropMotions.SpiderJump, turns those joints by the same names. The jump also rears the joint
 * called SpiderBody, so that name must match in both classes.
 */
using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Art;

/// <summary>A large hairy spider: body, head and eight bent legs that twitch.</summary>
public static class Spider
{
    /// <summary>Builds it under <paramref name="root"/>, about 1.2 units across, with its jump controller.</summary>
    public static Animator Build(GameObject root)
    {
        var body = Parts.Joint(root.Transform, "SpiderBody", new Vector3(0, 0.25f, 0));
        Parts.Shape(body, PrimitiveMesh.Sphere, new Vector3(0, 0.05f, -0.25f), new Vector3(0.5f, 0.4f, 0.6f), Palette.Chitin);
        Parts.Shape(body, PrimitiveMesh.Sphere, new Vector3(0, 0, 0.15f), new Vector3(0.3f, 0.22f, 0.3f), Palette.Chitin);
        for (var i = 0; i < 4; i++)
        {
            Parts.Shape(body, PrimitiveMesh.Sphere, new Vector3(-0.06f + 0.04f * i, 0.06f, 0.29f), new Vector3(0.035f), Palette.Blood);
            foreach (var side in new[] { -1f, 1f })
            {
                var leg = Parts.Joint(body, (side < 0 ? LeftLegs : RightLegs)[i], new Vector3(0.12f * side, 0, 0.2f - 0.1f * i));
                // The extra 180 degrees mirrors the left leg: for i = 0 the right yaw is 50 and
                // the left -50 + 180 = 130, so one leg shape along +X serves both sides.
                leg.LocalRotation = Rotations.Euler(0, side * (50f - 30f * i) + (side < 0 ? 180f : 0f), 0);
                Parts.Shape(leg, PrimitiveMesh.Cylinder, new Vector3(0.25f, 0.12f, 0), new Vector3(0.05f, 0.55f, 0.05f), Palette.Chitin, new Vector3(0, 0, -60));
                // The knee sits at the thigh's far end: half of 0.55, tilted 60 degrees, adds
                // about (0.24, 0.14) to its middle at (0.25, 0.12).
                var knee = Parts.Joint(leg, "Knee", new Vector3(0.48f, 0.25f, 0));
                Parts.Shape(knee, PrimitiveMesh.Cylinder, new Vector3(0.12f, -0.22f, 0), new Vector3(0.04f, 0.55f, 0.04f), Palette.Chitin, new Vector3(0, 0, 25));
            }
        }
        Parts.Merge(root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Controller = PropMotions.SpiderJump();
        return animator;
    }

    // Named once: the twitch runs every frame and must not build strings.
    private static readonly string[] LeftLegs = ["SpiderLegL0", "SpiderLegL1", "SpiderLegL2", "SpiderLegL3"];
    private static readonly string[] RightLegs = ["SpiderLegR0", "SpiderLegR1", "SpiderLegR2", "SpiderLegR3"];

    /// <summary>The legs' restless twitch.</summary>
    public static void Twitch(Pose p, float t)
    {
        for (var i = 0; i < LeftLegs.Length; i++)
        {
            // A phase step of 1.3 radians per leg, and 2 between the sides, keeps the legs from
            // moving in unison.
            p.Rotate(LeftLegs[i], 0, 0, 8f * MathF.Sin(t * 5f + i * 1.3f));
            p.Rotate(RightLegs[i], 0, 0, 8f * MathF.Sin(t * 5f + i * 1.3f + 2f));
        }
    }
}
