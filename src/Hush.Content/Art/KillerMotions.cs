using System.Numerics;
using Hush.Engine.Animation;

namespace Hush.Content.Art;

/// <summary>The killer's states: patrol walk, look-around, the two attack swings and the ending performances.</summary>
public static class KillerMotions
{
    /// <summary>Seconds of one walking stride (two steps).</summary>
    public const float StrideLength = 1.2f;

    /// <summary>Seconds of one running stride (two steps).</summary>
    public const float RunStrideLength = 0.8f;

    /// <summary>Seconds of the look-around; its end sends him on.</summary>
    public const float LookLength = 4f;

    /// <summary>Seconds of the look-around left when he breaks it off to walk on.</summary>
    public const float LookBreakOff = 0.25f;

    /// <summary>The controller shared by every killer.</summary>
    public static AnimatorController Controller { get; } = Make();

    /// <summary>The controller of the camera mount on him: still, or one of the two kills it carries the view through.</summary>
    public static AnimatorController MountController { get; } = MakeMount();

    private static AnimatorController Make()
    {
        var walk = new Motion("Walk", StrideLength, loop: true, (p, t) => Stalk(p, t / StrideLength))
            .AddEvent(0.05f, "PlayStepSound").AddEvent(StrideLength * 0.5f + 0.05f, "PlayStepSound");
        var run = new Motion("Run", RunStrideLength, loop: true, (p, t) => Hunt(p, t / RunStrideLength))
            .AddEvent(0.04f, "PlayStepSound").AddEvent(RunStrideLength * 0.5f + 0.04f, "PlayStepSound");
        var controller = new AnimatorController("killer", walk)
            .Add(run)
            .Add(new Motion("Idle", 4f, loop: true, (p, t) => Gait.Breathe(p, t, 1.5f)) { BlendIn = 0.35f })
            .Add(new Motion("Look", LookLength, loop: false, LookAround) { BlendIn = 0.4f }.AddEvent(LookLength, "WaitLookAroundCallback").Then("Walk"))
            .Add(new Motion("attack", 1.2f, loop: false, Chop) { BlendIn = 0.1f }.Then("Idle"))
            .Add(new Motion("attack2", 1.8f, loop: false, Slam) { BlendIn = 0.1f }.Then("Idle"))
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

    private static AnimatorController MakeMount() =>
        new AnimatorController("kill-camera", new Motion("Hold", 1f, loop: true))
            .Add(new Motion("dead1", 1.5f, loop: false, CutDown) { BlendIn = 0.05f }.AddEvent(0.68f, "KillBlow").AddEvent(1.25f, "BodyFall"))
            .Add(new Motion("dead2", 2.5f, loop: false, Crushed) { BlendIn = 0.05f }.AddEvent(1.1f, "KillBlow").AddEvent(1.55f, "BodyFall"))
            .OnTrigger("dead1", "dead1").OnTrigger("dead2", "dead2");

    // The patrol: long heavy strides, shoulders rolling, head low and the weapon arm hanging.
    private static void Stalk(Pose p, float phase)
    {
        Gait.Stride(p, phase, 26f, 12f, 9f, 0.1f);
        var s = MathF.Sin(phase * MathF.Tau);
        p.Rotate("Neck", 14f, -4f * s, 0);
        p.Rotate("Head", -6f, 6f * s, 0);
        p.Rotate("ArmR", -10f * s - 8f, 0, 6f);
        Coat(p, s, 0.55f, 4f);
    }

    // The hunt: bent forward, arms pumping, the weapon carried up and ready, the coat flying behind.
    private static void Hunt(Pose p, float phase)
    {
        Gait.Stride(p, phase, 40f, 34f, 24f, 0.18f);
        var s = MathF.Sin(phase * MathF.Tau);
        p.Rotate("Neck", 6f, 0, 0);
        p.Rotate("Head", -22f, 5f * s, 0);
        p.Rotate("ArmR", -55f - 20f * s, 0, 10f);
        p.Rotate("ForearmR", -50f, 0, 0);
        Coat(p, s, 0.7f, 14f);
    }

    // The coat's three panels follow the legs and trail behind at speed.
    private static void Coat(Pose p, float s, float follow, float trail)
    {
        p.Rotate("CoatL", -26f * follow * s + trail * 0.5f, 0, -3f);
        p.Rotate("CoatR", 26f * follow * s + trail * 0.5f, 0, 3f);
        p.Rotate("CoatBack", trail + 5f * MathF.Abs(s), 4f * s, 0);
    }

    // The machete: the view gapes up at him and the raised blade, is struck sideways and falls to the boards.
    private static void CutDown(Pose p, float t)
    {
        var near = Gait.Ease(t / 0.5f);
        var hit = Gait.Ease((t - 0.64f) / 0.08f);
        var fall = Gait.Ease((t - 0.72f) / 0.55f);
        var tremble = MathF.Sin(t * 70f) * 0.6f * (1f - hit);
        var settle = MathF.Sin(MathF.Max(0f, t - 1.27f) * 30f) * 3f * MathF.Exp(-MathF.Max(0f, t - 1.27f) * 8f) * fall;
        p.Move("", new Vector3(0.15f * hit + 0.7f * fall, -0.45f * hit - 2.75f * fall, -0.2f * near + 0.6f * fall));
        p.Rotate("", -12f * near + tremble + 16f * hit - 6f * fall + settle, 22f * hit + 10f * fall, 34f * hit + 48f * fall);
    }

    // The sledgehammer: the view follows the hammer up over his head, is driven down by it and lies looking up.
    private static void Crushed(Pose p, float t)
    {
        var up = Gait.Ease(t / 0.9f);
        var hit = Gait.Ease((t - 1.02f) / 0.1f);
        var fall = Gait.Ease((t - 1.12f) / 0.45f);
        var tremble = MathF.Sin(t * 60f) * (0.3f + 0.9f * up) * (1f - hit);
        var shake = MathF.Sin(t * 45f) * 4f * MathF.Exp(-MathF.Max(0f, t - 1.12f) * 4f) * hit;
        p.Move("", new Vector3(0f, -1.5f * hit - 1.75f * fall, 0.2f * up + 0.3f * fall));
        p.Rotate("", -24f * up + tremble + 50f * hit - 80f * fall + shake, 0, 18f * hit - 8f * fall);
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
        // Wind up high over the shoulder, the blade laid back over his head where the one he kills sees it, then a
        // fast diagonal chop.
        var raise = t < 0.5f ? Gait.Ease(t / 0.5f) : 1f - Gait.Ease((t - 0.5f) / 0.25f);
        var follow = t < 0.5f ? 0f : Gait.Ease((t - 0.5f) / 0.25f) * (1f - Gait.Ease((t - 0.85f) / 0.35f));
        p.Rotate("ArmR", -165f * raise - 60f * follow, 0, 18f * raise);
        p.Rotate("ForearmR", -62f * raise, 0, 0);
        p.Rotate("HandR", -70f * raise, 0, 0);
        p.Rotate("Spine", 20f * follow - 8f * raise, -25f * raise + 20f * follow, 0);
        p.Rotate("ArmL", -30f * raise, 0, -10f);
    }

    private static void Slam(Pose p, float t)
    {
        var raise = t < 0.9f ? Gait.Ease(t / 0.9f) : 1f - Gait.Ease((t - 0.9f) / 0.25f);
        var down = t < 0.9f ? 0f : Gait.Ease((t - 0.9f) / 0.25f) * (1f - Gait.Ease((t - 1.3f) / 0.5f));
        // Both hands on the haft high over his head, the hammer's head up over them and tipped towards the one he
        // kills, so it is seen before it falls; then down.
        p.Rotate("ArmR", -150f * raise - 70f * down, 0, -22f * raise);
        p.Rotate("ArmL", -150f * raise - 70f * down, 0, 22f * raise);
        p.Rotate("ForearmR", -20f * raise, 0, 0);
        p.Rotate("ForearmL", -20f * raise, 0, 0);
        p.Rotate("HandR", 125f * raise, 0, 0);
        p.Rotate("HandL", 125f * raise, 0, 0);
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
