using Hush.Engine.Audio;

namespace Hush.Content.Sounds;

/// <summary>Measured levels of a clip: what a listener would notice as silent, clipped, harsh or clicking.</summary>
public readonly record struct ClipLevels(float Peak, float Rms, float SeamJump, float StepRms)
{
    /// <summary>A value of 1 read as decibels below full scale; silence reads as -inf.</summary>
    public static float Decibels(float value) => value <= 0f ? float.NegativeInfinity : 20f * MathF.Log10(value);

    /// <summary>Measures <paramref name="clip"/>; the seam jump is the step from its last sample back to its first, the step RMS the typical step between neighbours.</summary>
    public static ClipLevels Of(AudioClip clip)
    {
        var s = clip.Samples;
        if (s.Length == 0)
            return default;
        var peak = 0f;
        double sum = 0;
        double steps = 0;
        for (var i = 0; i < s.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(s[i]));
            sum += s[i] * s[i];
            if (i > 0)
                steps += (s[i] - s[i - 1]) * (s[i] - s[i - 1]);
        }
        var stepRms = s.Length > 1 ? (float)Math.Sqrt(steps / (s.Length - 1)) : 0f;
        return new ClipLevels(peak, (float)Math.Sqrt(sum / s.Length), MathF.Abs(s[0] - s[^1]), stepRms);
    }
}
