/*
 * Defines the companion's motions as functions that pose named joints for a given time, and joins
 * them into one controller with triggers, a "run" flag and timed events. Make wires the states;
 * the pose methods below it hold no state and work out the pose from the time or phase passed in.
 * Lying is used twice, by the "Lie" loop and as the fading start of StandUp. The joint names must
 * match those Companion.Build creates.
 */
using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;

namespace Hush.Content.Art;

/// <summary>The companion's states: lying, standing up, standing, running, and her ending performances.</summary>
public static class CompanionMotions
{
    /// <summary>Seconds of the stand-up; its end calls StandUpCallBack.</summary>
    public const float StandUpLength = 2.6f;

    /// <summary>The controller shared by every companion.</summary>
    public static AnimatorController Controller { get; } = Make();

    private static AnimatorController Make()
    {
        // StandUp needs no blend because it opens in the Lying pose itself. The run's step sounds
        // lie 0.35 s apart, half of the 0.7 s stride, giving one per foot. "death" names no
        // following motion, while "attack" and "StandUp" go on to "Idle".
        var controller = new AnimatorController("companion", new Motion("Lie", 5f, loop: true, (p, t) => Lying(p, t, 1f)))
            .Add(new Motion("StandUp", StandUpLength, loop: false, StandUp) { BlendIn = 0f }.AddEvent(StandUpLength, "StandUpCallBack").Then("Idle"))
            .Add(new Motion("Idle", 4f, loop: true, Frightened))
            .Add(new Motion("Run", 0.7f, loop: true, (p, t) => Gait.Stride(p, t / 0.7f, 40f, 35f, 14f, 0.12f)) { BlendIn = 0.15f }
                .AddEvent(0.05f, "PlayStepSound").AddEvent(0.4f, "PlayStepSound"))
            .Add(new Motion("stealth", 1.6f, loop: true, (p, t) => Stealth(p, t / 1.6f)))
            .Add(new Motion("attack", 0.8f, loop: false, Stab).Then("Idle"))
            .Add(new Motion("death", 1.5f, loop: false, Collapse) { BlendIn = 0.1f })
            .OnTrigger("standup", "StandUp", from: "Lie")
            .OnBool("run", true, "Run", from: "Idle")
            .OnBool("run", false, "Idle", from: "Run")
            .OnTrigger("stealth", "stealth")
            .OnTrigger("attack", "attack")
            .OnTrigger("death", "death");
        return controller;
    }

    /// <summary>
    /// The amount scales the whole pose, breathing included: 1 is fully lying and 0 leaves only
    /// zero angles and offsets, which lets StandUp fade it out.
    /// </summary>
    private static void Lying(Pose p, float t, float amount)
    {
        var breath = MathF.Sin(t * 1.2f) * amount;
        // Flat on her back with the head towards -Z, one knee drawn up, turned a little onto her side.
        p.Set("Body", new Vector3(0, 0.22f * amount, 0), Rotations.Euler(-90f * amount, 0, 12f * amount));
        p.Rotate("Spine", -2f * breath, 0, 0);
        p.Rotate("Head", -10f * amount, 35f * amount, 0);
        p.Rotate("ArmL", -20f * amount, 0, -25f * amount);
        p.Rotate("ArmR", -150f * amount, 0, 30f * amount);
        p.Rotate("ForearmR", -60f * amount, 0, 0);
        p.Rotate("LegR", -45f * amount, 0, 0);
        p.Rotate("ShinR", 80f * amount, 0, 0);
    }

    private static void StandUp(Pose p, float t)
    {
        // Roll to sitting, then push up through a crouch.
        var sit = Gait.Ease(t / 1.2f);
        // The two parts last 1.2 s and 1.4 s, which add up to StandUpLength; change them together.
        var rise = Gait.Ease((t - 1.2f) / 1.4f);
        if (t < 1.2f)
        {
            // A time of 0 makes the breathing sine zero, so only the fading pose is left.
            Lying(p, 0f, 1f - sit);
            p.Rotate("LegL", -80f * sit, 0, 0);
            p.Rotate("LegR", -80f * sit, 0, 0);
            p.Rotate("ShinL", 150f * sit, 0, 0);
            p.Rotate("ShinR", 150f * sit, 0, 0);
            p.Move("Body", new Vector3(0, -1.0f * sit, 0));
            return;
        }
        // Takes over the legs, shins and body drop where the first part left them: with sit at 1
        // and rise at 0 both give -80, 150 and -1.
        p.Rotate("LegL", -80f * (1f - rise), 0, 0);
        p.Rotate("LegR", -80f * (1f - rise), 0, 0);
        p.Rotate("ShinL", 150f * (1f - rise), 0, 0);
        p.Rotate("ShinR", 150f * (1f - rise), 0, 0);
        p.Rotate("Spine", 35f * (1f - rise), 0, 0);
        p.Move("Body", new Vector3(0, -1.0f * (1f - rise), 0));
    }

    private static void Frightened(Pose p, float t)
    {
        Gait.Breathe(p, t * 1.6f, 1.2f);
        // Arms wrapped round herself, glancing about.
        p.Rotate("ArmL", -40f, 25f, 0);
        p.Rotate("ArmR", -40f, -25f, 0);
        p.Rotate("ForearmL", -100f, 0, 0);
        p.Rotate("ForearmR", -100f, 0, 0);
        p.Rotate("Head", 10f, 25f * MathF.Sin(t * 0.9f), 0);
        p.Rotate("Spine", 8f, 0, 0);
    }

    private static void Stealth(Pose p, float phase)
    {
        // The phase is a fraction of the stride, not seconds; the lowered hips and the held right
        // arm then turn the walk into a crouch.
        Gait.Stride(p, phase, 15f, 5f, 20f, 0.05f);
        p.Move("Hips", new Vector3(0, -0.25f, 0));
        p.Rotate("ArmR", -60f, 0, 0);
        p.Rotate("ForearmR", -40f, 0, 0);
    }

    private static void Stab(Pose p, float t)
    {
        // k goes up over the first 0.3 s and comes back from 0.35 s to 0.8 s, the motion's full
        // length; at 0.575 s the return is halfway.
        var k = t < 0.3f ? Gait.Ease(t / 0.3f) : 1f - Gait.Ease((t - 0.35f) / 0.45f);
        p.Rotate("ArmR", -160f * k, 0, 10f);
        p.Rotate("ForearmR", -30f * k, 0, 0);
        p.Rotate("Spine", 15f * k, 0, 0);
    }

    private static void Collapse(Pose p, float t)
    {
        // The fall is timed over 1.2 s of the 1.5 s motion. The body pitches by +88 degrees, the
        // opposite way to Lying's -90.
        var k = Gait.Ease(t / 1.2f);
        p.Set("Body", new Vector3(0, 0.22f * k, 0.4f * k), Rotations.Euler(88f * k, 0, 0));
        p.Rotate("Head", 20f * k, -30f * k, 0);
        p.Rotate("ArmL", -60f * k, 0, -40f * k);
        p.Rotate("ArmR", -90f * k, 0, 50f * k);
    }
}
