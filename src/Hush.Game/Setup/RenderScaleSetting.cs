using Hush.Engine.Storage;

namespace Hush.Game.Setup;

/// <summary>
/// The player's choice of picture sharpness: automatic (the picture is shaded at full size and steps down only
/// when frames run over their time) or a fixed scale of the window's side. Stored with the other preferences.
/// </summary>
public static class RenderScaleSetting
{
    /// <summary>The stored value that means automatic.</summary>
    public const float Automatic = 0f;

    /// <summary>The smallest fixed scale.</summary>
    public const float Min = 0.5f;

    /// <summary>The fixed scales a settings page offers, largest first (automatic comes before them).</summary>
    public static readonly float[] FixedChoices = [1f, 5f / 6f, 3f / 4f, 2f / 3f, 1f / 2f];

    /// <summary>The stored choice: <see cref="Automatic"/>, or a fixed scale in 0.5..1. A damaged value reads as automatic.</summary>
    public static float Get() => Sanitise(PlayerPrefs.GetFloat(StoredKeys.RenderScale));

    /// <summary>Stores <paramref name="scale"/> (<see cref="Automatic"/> or a fixed scale, clamped to 0.5..1).</summary>
    public static void Set(float scale) => PlayerPrefs.SetFloat(StoredKeys.RenderScale, Sanitise(scale));

    /// <summary>True when the stored choice is automatic.</summary>
    public static bool IsAutomatic => Get() == Automatic;

    private static float Sanitise(float value) =>
        float.IsFinite(value) && value > 0f ? Math.Clamp(value, Min, 1f) : Automatic;
}
