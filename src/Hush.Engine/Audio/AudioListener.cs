using Hush.Engine.Core;

namespace Hush.Engine.Audio;

/// <summary>The ears of the scene, usually on the main camera; the most recently enabled one is used.</summary>
public sealed class AudioListener : Component
{
    private static float _volume = 1f;

    /// <summary>The global volume 0..1 that scales every source.</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    internal static void ResetVolume() => _volume = 1f;

    protected override void OnEnable() => AudioSystem.Active.AddListener(this);

    protected override void OnDisable() => AudioSystem.Active.RemoveListener(this);
}
