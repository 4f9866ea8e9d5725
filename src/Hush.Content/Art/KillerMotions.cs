using System.Numerics;
using Hush.Engine.Animation;

namespace Hush.Content.Art;

/// <summary>The killer's states: patrol walk, look-around, the two attack swings and the ending performances.</summary>
public static class KillerMotions
{
    /// <summary>Seconds of one walking stride (two steps).</summary>
    public const float StrideLength = 1.2f;

    /// <summary>The controller shared by every killer.</summary>
    public static AnimatorController Controller { get; } = Make();

    private static AnimatorController Make()
    {
        var walk = new Motion("Walk", StrideLength, loop: true, (p, t) => Gait.Stride(p, t / StrideLength, 24f, 14f, 6f, 0.08f))
            .AddEvent(0.05f, "PlayStepSound").AddEvent(StrideLength * 0.5f + 0.05f, "PlayStepSound");
        var controller = new AnimatorController("killer", walk)
            .Add(new Motion("Idle", 4f, loop: true, (p, t) => Gait.Breathe(p, t, 1.5f)))
            .Add(new Motion("Look", 4f, loop: false, LookAround).AddEvent(4f, "WaitLookAroundCallback").Then("Walk"))
            .Add(new Motion("attack", 1.2f, loop: false, Chop).Then("Walk"))
            .Add(new Motion("attack2", 1.8f, loop: false, Slam).Then("Walk"))
            .Add(new Motion("rage", 2.5f, loop: false, Rage).Then("Walk"))
            .Add(new Motion("sad", 1.8f, loop: true, (p, t) => Sad(p, t / 1.8f)))
            .Add(new Motion("death", 1.6f, loop: false, FallBack) { BlendIn = 0.1f })
            .Add(new Motion("death2", 1.4f, loop: false, FallToKnees) { BlendIn = 0.1f })
            .Add(new Motion("trap", 1.0f, loop: true, Trapped));
        controller.OnTrigger("Look", "Look").OnTrigger("look", "Look").OnTrigger("walk", "Walk");
        foreach (var name in new[] { "attack", "attack2", "rage", "sad", "death", "death2", "trap" })
            controller.OnTrigger(name, name);
        return controller;
    }

    private static void LookAround(Pose p, float t)
    {
        Gait.Breathe(p, t, 1f);
        // Left, hold, right, hold, back: the head leads and the chest follows half way.
        var yaw = t < 1f ? -60f * Gait.Ease(t) : t < 1.6f ? -60f : t < 2.8f ? -60f + 120f * Gait.Ease((t - 1.6f) / 1.2f) : t < 3.3f ? 60f : 60f * (1f - Gait.Ease((t - 3.3f) / 0.7f));
        p.Rotate("Head", 8f, yaw * 0.6f, 0);
        p.Rotate("Neck", 0, yaw * 0.4f, 0);
        p.Rotate("Spine", 4f, yaw * 0.3f, 0);
    }

    private static void Chop(Pose p, float t)
    {
        // Wind up high behind the shoulder, then a fast diagonal chop.
        var raise = t < 0.5f ? Gait.Ease(t / 0.5f) : 1f - Gait.Ease((t - 0.5f) / 0.25f);
        var follow = t < 0.5f ? 0f : Gait.Ease((t - 0.5f) / 0.25f) * (1f - Gait.Ease((t - 0.85f) / 0.35f));
        p.Rotate("ArmR", -200f * raise - 60f * follow, 0, 25f * raise);
        p.Rotate("ForearmR", -40f * raise, 0, 0);
        p.Rotate("Spine", 20f * follow - 8f * raise, -25f * raise + 20f * follow, 0);
        p.Rotate("ArmL", -30f * raise, 0, -10f);
    }

    private static void Slam(Pose p, float t)
    {
        var raise = t < 0.9f ? Gait.Ease(t / 0.9f) : 1f - Gait.Ease((t - 0.9f) / 0.25f);
        var down = t < 0.9f ? 0f : Gait.Ease((t - 0.9f) / 0.25f) * (1f - Gait.Ease((t - 1.3f) / 0.5f));
        p.Rotate("ArmR", -190f * raise - 70f * down, 0, -15f * raise);
        p.Rotate("ArmL", -190f * raise - 70f * down, 0, 15f * raise);
        p.Rotate("ForearmR", -30f * raise, 0, 0);
        p.Rotate("ForearmL", -30f * raise, 0, 0);
        p.Rotate("Spine", -15f * raise + 35f * down, 0, 0);
        p.Move("Hips", new Vector3(0, -0.25f * down, 0));
    }

    private static void Rage(Pose p, float t)
    {
        var shake = MathF.Sin(t * 40f) * (1f - t / 2.5f);
        p.Rotate("Spine", -18f, shake * 4f, 0);
        p.Rotate("Head", -25f, shake * 8f, 0);
        p.Rotate("ArmL", -20f, 0, -50f + shake * 10f);
        p.Rotate("ArmR", -20f, 0, 50f - shake * 10f);
        p.Rotate("ForearmL", -70f, 0, 0);
        p.Rotate("ForearmR", -70f, 0, 0);
    }

    private static void Sad(Pose p, float phase)
    {
        Gait.Stride(p, phase, 14f, 4f, 14f, 0.04f);
        p.Rotate("Head", 30f, 0, 0);
    }

    private static void FallBack(Pose p, float t)
    {
        var k = Gait.Ease(t / 1.2f);
        p.Rotate("", -88f * k, 0, 0);
        p.Move("", new Vector3(0, 0.35f * k, -0.2f * k));
        p.Rotate("ArmL", -40f * k, 0, -60f * k);
        p.Rotate("ArmR", -30f * k, 0, 70f * k);
        p.Rotate("Head", -20f * k, 30f * k, 0);
    }

    private static void FallToKnees(Pose p, float t)
    {
        var k = Gait.Ease(t / 0.9f);
        p.Move("Hips", new Vector3(0, -1.0f * k, 0));
        p.Rotate("LegL", -80f * k, 0, 0);
        p.Rotate("LegR", -80f * k, 0, 0);
        p.Rotate("ShinL", 160f * k, 0, 0);
        p.Rotate("ShinR", 160f * k, 0, 0);
        p.Rotate("Spine", 30f * k, 0, 0);
        p.Rotate("Head", 35f * k, 0, 0);
    }

    private static void Trapped(Pose p, float t)
    {
        var tug = MathF.Sin(t * MathF.Tau);
        p.Rotate("LegR", -10f, 0, 0);
        p.Rotate("LegL", -25f - 15f * tug, 0, 0);
        p.Rotate("Spine", 25f + 8f * tug, 0, 0);
        p.Rotate("ArmL", -60f - 10f * tug, 0, 0);
        p.Rotate("ArmR", -60f + 10f * tug, 0, 0);
        p.Rotate("Head", 30f, 0, 0);
    }
}
