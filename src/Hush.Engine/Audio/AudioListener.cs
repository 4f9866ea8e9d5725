using Hush.Engine.Core;

namespace Hush.Engine.Audio;

/// <summary>The ears of the scene, usually on the main camera; the most recently enabled one is used.</summary>
public sealed class AudioListener : Component
{
    /// <summary>The global volume 0..1 that scales every source; 1 in every new loop.</summary>
    public static float Volume
    {
        get => AudioSystem.Active.ListenerVolume;
        set => AudioSystem.Active.ListenerVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => AudioSystem.Active.AddListener(this);

    /// <inheritdoc/>
    protected override void OnDisable() => AudioSystem.Active.RemoveListener(this);
}
