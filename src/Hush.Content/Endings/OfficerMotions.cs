using Hush.Content.Art;
using Hush.Engine.Animation;

namespace Hush.Content.Endings;

/// <summary>The police officer's states: standing, and a steady walk with his arms swinging (bool "walk").</summary>
public static class OfficerMotions
{
    /// <summary>Seconds of one stride (two steps).</summary>
    public const float StrideLength = 1.1f;

    /// <summary>The controller of the officer.</summary>
    public static AnimatorController Controller { get; } = Make();

    private static AnimatorController Make() =>
        new AnimatorController("police", new Motion("Idle", 4f, loop: true, (p, t) => Gait.Breathe(p, t, 1f)))
            .Add(new Motion("Walk", StrideLength, loop: true, (p, t) => Walk(p, t / StrideLength)) { BlendIn = 0.25f })
            .OnBool("walk", true, "Walk", from: "Idle")
            .OnBool("walk", false, "Idle", from: "Walk");

    private static void Walk(Pose p, float phase)
    {
        // His figure has whole arms and legs (no knees or elbows): they swing from hip and shoulder.
        var s = MathF.Sin(phase * MathF.Tau);
        var c = MathF.Cos(phase * MathF.Tau);
        p.Rotate("LegL", -24f * s, 0, 0);
        p.Rotate("LegR", 24f * s, 0, 0);
        p.Rotate("ArmL", 16f * s, 0, -3f);
        p.Rotate("ArmR", -16f * s, 0, 3f);
        p.Rotate("Spine", 3f, 4f * s, 0);
        p.Move("Hips", new System.Numerics.Vector3(0, -0.06f * MathF.Abs(c), 0));
    }
}
