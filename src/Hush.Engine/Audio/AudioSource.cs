using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Audio;

/// <summary>
/// Plays clips at an object. <see cref="Play"/> restarts the source's own clip; <see cref="PlayOneShot"/> adds a
/// voice that overlaps whatever else plays. Spatial sources (<see cref="SpatialBlend"/> above 0) fade with distance
/// from the listener. Playback runs in real time, so a time scale of 0 does not hold it: pause it instead.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _spatialBlend;
    private Voice? _main;
    private List<Voice> _oneShots = new();
    private bool _paused;

    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume 0..1; changes reach voices already playing.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True for music, which <see cref="AudioListener.MusicVolume"/> scales; effects follow <see cref="AudioListener.EffectsVolume"/>.</summary>
    public bool IsMusic { get; set; }

    /// <summary>Whether <see cref="Play"/> loops the clip; read when playback starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Starts the clip when the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 plays flat wherever the source is; 1 fades and pans fully with the listener's distance and side.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Distance within which a spatial source plays at full volume.</summary>
    public float MinDistance { get; set; } = 3f;

    /// <summary>Distance at which a spatial source has faded out.</summary>
    public float MaxDistance { get; set; } = 40f;

    /// <summary>True while the clip or a one-shot sounds and the source is not paused.</summary>
    public bool IsPlaying => !_paused && (_main is not null || _oneShots.Count > 0);

    /// <summary>Seconds of the source's own clip played so far; 0 when it is not playing.</summary>
    public float Time => _main is null ? 0f : (float)_main.Time;

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing its earlier playback; one-shots go on. A disabled source stays silent.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
            return;
        var system = AudioSystem.Active;
        if (_main is not null)
            system.Release(_main);
        _main = null;
        if (Clip is null)
            return;
        _paused = false;
        UnPauseOneShots();
        _main = system.Rent(Clip, Loop, 1f, paused: false);
        system.ClipStarted?.Invoke(this, Clip);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing, at <paramref name="volumeScale"/> of the volume. A disabled source stays silent.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
            return;
        var system = AudioSystem.Active;
        _oneShots.Add(system.Rent(clip, false, Math.Max(volumeScale, 0f), _paused));
        system.ClipStarted?.Invoke(this, clip);
    }

    /// <summary>Holds every voice of the source where it is.</summary>
    public void Pause() => SetPaused(true);

    /// <summary>Goes on after <see cref="Pause"/>.</summary>
    public void UnPause() => SetPaused(false);

    /// <summary>Ends the clip and every one-shot.</summary>
    public void Stop()
    {
        var system = AudioSystem.Active;
        if (_main is not null)
            system.Release(_main);
        _main = null;
        for (var i = 0; i < _oneShots.Count; i++)
            system.Release(_oneShots[i]);
        _oneShots.Clear();
        _paused = false;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        AudioSystem.Active.AddSource(this);
        if (PlayOnAwake)
            Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Stop();
        AudioSystem.Active.RemoveSource(this);
    }

    /// <inheritdoc/>
    protected override void OnCloned()
    {
        // A copy starts silent; it must not share the original's voices.
        _main = null;
        _oneShots = new List<Voice>();
        _paused = false;
    }

    /// <summary>Advances the voices by <paramref name="dt"/> real seconds and tells the device what changed.</summary>
    internal void Sync(AudioSystem system, IAudioDevice device, float dt, AudioListener? listener)
    {
        var (gain, pan) = Placement(listener);
        gain *= _volume * AudioListener.GainFor(IsMusic);
        if (_main is not null && !system.Sync(_main, device, dt, gain, pan))
        {
            system.Release(_main);
            _main = null;
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var v = _oneShots[i];
            if (system.Sync(v, device, dt, gain, pan))
                continue;
            system.Release(v);
            _oneShots.RemoveAt(i);
        }
    }

    private (float Gain, float Pan) Placement(AudioListener? listener)
    {
        if (_spatialBlend <= 0f || listener is null)
            return (1f, 0f);
        var offset = Transform.Position - listener.Transform.Position;
        var distance = offset.Length();
        var gain = 1f + (Attenuation.Gain(distance, MinDistance, MaxDistance) - 1f) * _spatialBlend;
        var pan = 0f;
        if (distance > 1e-4f)
            pan = Vector3.Dot(offset / distance, listener.Transform.Right) * Attenuation.MaxPan * _spatialBlend;
        return (gain, pan);
    }

    private void SetPaused(bool paused)
    {
        _paused = paused;
        if (_main is not null)
            _main.Paused = paused;
        for (var i = 0; i < _oneShots.Count; i++)
            _oneShots[i].Paused = paused;
    }

    private void UnPauseOneShots()
    {
        for (var i = 0; i < _oneShots.Count; i++)
            _oneShots[i].Paused = false;
    }
}
