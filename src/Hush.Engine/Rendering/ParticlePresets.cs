/*
 * Copies a kind's fixed numbers into an effect's properties for ParticleEffect.Use; it starts
 * nothing, and the effect reads them as it plays.
 */
using System.Numerics;

namespace Hush.Engine.Rendering;

/// <summary>The settings behind each <see cref="ParticleKind"/>.</summary>
internal static class ParticlePresets
{
    public static void Apply(ParticleEffect e, ParticleKind kind)
    {
        switch (kind)
        {
            // 30 at once plus 40 a second for 0.6 s gives about 54 drops, within the effect's 64
            // slots.
            case ParticleKind.Blood:
                (e.Rate, e.Burst, e.Duration, e.Looping) = (40f, 30, 0.6f, false);
                (e.Lifetime, e.Speed, e.Spread, e.Gravity) = (1.1f, 2.6f, 0.45f, 9f);
                (e.Size, e.Color, e.Glows) = (new Vector2(0.09f, 0.05f), new Vector4(0.32f, 0.01f, 0.02f, 1f), false);
                break;
            case ParticleKind.MuzzleFlash:
                (e.Rate, e.Burst, e.Duration, e.Looping) = (0f, 14, 0.06f, false);
                (e.Lifetime, e.Speed, e.Spread, e.Gravity) = (0.08f, 3f, 0.25f, 0f);
                (e.Size, e.Color, e.Glows) = (new Vector2(0.35f, 0.1f), new Vector4(1f, 0.78f, 0.4f, 1f), true);
                // Showing the object does not fire the flash; Play must be called.
                e.PlayOnEnable = false;
                break;
            // Negative gravity lifts the motes slightly. Looping does not repeat the burst, so 6 a
            // second living about 6 s settles near 36.
            case ParticleKind.Dust:
                (e.Rate, e.Burst, e.Duration, e.Looping) = (6f, 20, 4f, true);
                (e.Lifetime, e.Speed, e.Spread, e.Gravity) = (6f, 0.08f, 1f, -0.01f);
                (e.Size, e.Color, e.Glows) = (new Vector2(0.03f, 0.03f), new Vector4(0.8f, 0.75f, 0.65f, 0.35f), false);
                e.Area = new Vector3(3f, 2f, 3f);
                break;
        }
    }
}
