namespace Hush.Engine.Audio;

/// <summary>How a spatial sound fades and pans with its place relative to the listener.</summary>
public static class Attenuation
{
    /// <summary>How fast the level falls past the near distance: 0.5 halves it at three near distances.</summary>
    public const float Rolloff = 0.5f;

    /// <summary>The widest pan a spatial sound gets; never fully in one ear, which sounds wrong on speakers.</summary>
    public const float MaxPan = 0.8f;

    /// <summary>
    /// Gain 1 within <paramref name="near"/>, then an inverse fall-off, faded linearly to 0 at <paramref name="far"/>
    /// so that sounds on the other side of the house are gone rather than faint.
    /// </summary>
    public static float Gain(float distance, float near, float far)
    {
        near = MathF.Max(near, 0.01f);
        if (distance <= near)
            return 1f;
        if (distance >= far)
            return 0f;
        var inverse = 1f / (1f + Rolloff * (distance - near) / near);
        var fade = (far - distance) / (far - near);
        return inverse * fade;
    }
}
