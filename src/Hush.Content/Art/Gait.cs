using Hush.Engine.Animation;

namespace Hush.Content.Art;

/// <summary>Walking and running as swings of legs and arms: the shared base of the figures' cycles.</summary>
public static class Gait
{
    /// <summary>One stride cycle at <paramref name="phase"/> 0..1, with swing amplitudes in degrees.</summary>
    public static void Stride(Pose pose, float phase, float legSwing, float armSwing, float lean, float bob)
    {
        var s = MathF.Sin(phase * MathF.Tau);
        var c = MathF.Cos(phase * MathF.Tau);
        // Negative pitch brings a hanging limb forward.
        pose.Rotate("LegL", -legSwing * s, 0, 0);
        pose.Rotate("LegR", legSwing * s, 0, 0);
        pose.Rotate("ShinL", legSwing * 1.2f * MathF.Max(0f, -c), 0, 0);
        pose.Rotate("ShinR", legSwing * 1.2f * MathF.Max(0f, c), 0, 0);
        pose.Rotate("ArmL", armSwing * s, 0, -4);
        pose.Rotate("ArmR", -armSwing * s, 0, 4);
        pose.Rotate("ForearmL", -armSwing * 0.8f - armSwing * 0.4f * MathF.Max(0f, s), 0, 0);
        pose.Rotate("ForearmR", -armSwing * 0.8f - armSwing * 0.4f * MathF.Max(0f, -s), 0, 0);
        pose.Rotate("Spine", lean, 6f * s, 0);
        pose.Move("Hips", new System.Numerics.Vector3(0, -bob * MathF.Abs(c), 0));
    }

    /// <summary>Standing still and breathing.</summary>
    public static void Breathe(Pose pose, float t, float depth)
    {
        var b = MathF.Sin(t * 1.6f);
        pose.Rotate("Spine", -1.5f * depth * b, 0, 0);
        pose.Rotate("Head", 2f * depth * b, 0, 0);
        pose.Rotate("ArmL", 0, 0, -3f - depth * b);
        pose.Rotate("ArmR", 0, 0, 3f + depth * b);
    }

    /// <summary>0..1 eased.</summary>
    public static float Ease(float x)
    {
        var t = Math.Clamp(x, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
