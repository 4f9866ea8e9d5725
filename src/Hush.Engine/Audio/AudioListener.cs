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

    /// <summary>The volume 0..1 of the sources marked as music, under <see cref="Volume"/>; 1 in every new loop.</summary>
    public static float MusicVolume
    {
        get => AudioSystem.Active.MusicVolume;
        set => AudioSystem.Active.MusicVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The volume 0..1 of every other source (effects, voices), under <see cref="Volume"/>; 1 in every new loop.</summary>
    public static float EffectsVolume
    {
        get => AudioSystem.Active.EffectsVolume;
        set => AudioSystem.Active.EffectsVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When true, every source falls silent while the window has lost the focus; off in every new loop.</summary>
    public static bool MuteWithoutFocus
    {
        get => AudioSystem.Active.MuteWithoutFocus;
        set => AudioSystem.Active.MuteWithoutFocus = value;
    }

    /// <summary>What the global, group and focus settings leave of a source's volume.</summary>
    internal static float GainFor(bool music)
    {
        var system = AudioSystem.Active;
        if (system.MuteWithoutFocus && !Screen.HasFocus)
            return 0f;
        return system.ListenerVolume * (music ? system.MusicVolume : system.EffectsVolume);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => AudioSystem.Active.AddListener(this);

    /// <inheritdoc/>
    protected override void OnDisable() => AudioSystem.Active.RemoveListener(this);
}
