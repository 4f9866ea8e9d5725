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

    // The way through the house, traced every TraceEvery seconds while the source sounds.
    private const float TraceEvery = 0.2f;
    private const float Glide = 0.12f;
    private bool _placed;
    private float _traceIn;
    private float _detour;
    private float _targetLoss = 1f;
    private float _targetCutoff = Mixer.OpenCutoff;
    private float _loss = 1f;
    private float _cutoff = Mixer.OpenCutoff;
    private bool _viaOpening;
    private Vector3 _arrival;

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
        _placed = false;
    }

    /// <summary>Advances the voices by <paramref name="dt"/> real seconds and tells the device what changed.</summary>
    internal void Sync(AudioSystem system, IAudioDevice device, float dt, AudioListener? listener)
    {
        if (_main is null && _oneShots.Count == 0)
        {
            // The next sound of this source is placed afresh, not glided from where an old one was.
            _placed = false;
            return;
        }
        var (gain, pan, cutoff) = Placement(system, listener, dt);
        gain *= _volume * AudioListener.GainFor(IsMusic);
        if (_main is not null && !system.Sync(_main, device, dt, gain, pan, cutoff))
        {
            system.Release(_main);
            _main = null;
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var v = _oneShots[i];
            if (system.Sync(v, device, dt, gain, pan, cutoff))
                continue;
            system.Release(v);
            _oneShots.RemoveAt(i);
        }
    }

    // Gain, pan and cutoff from the way to the listener: the straight line, or the way through the house's rooms
    // when the world has them, traced a few times a second and glided towards in between.
    private (float Gain, float Pan, float Cutoff) Placement(AudioSystem system, AudioListener? listener, float dt)
    {
        if (_spatialBlend <= 0f || listener is null)
            return (1f, 0f, Mixer.OpenCutoff);
        var position = Transform.Position;
        var ear = listener.Transform.Position;
        var offset = position - ear;
        var straight = offset.Length();
        if (system.Paths.RoomCount == 0)
            return (Spread(straight, 1f), Pan(offset, straight, listener), Mixer.OpenCutoff);
        _traceIn -= dt;
        if (!_placed || _traceIn <= 0f)
        {
            var way = system.Paths.Trace(position, ear, MinDistance, MaxDistance);
            _detour = MathF.Max(way.Distance - straight, 0f);
            (_targetLoss, _targetCutoff, _viaOpening, _arrival) = (way.Loss, way.Cutoff, way.ThroughOpening, way.Arrival);
            _traceIn = TraceEvery;
            if (AudioSystem.TraceWays)
                Log.Info($"audio: {Hush.Engine.Core.Time.RealTime:0.00} s '{GameObject.Name}' straight {straight:0.0}, way {way.Distance:0.0}{(way.ThroughOpening ? " through openings" : "")}, {20f * MathF.Log10(MathF.Max(way.Loss, 1e-6f)):0.0} dB, below {way.Cutoff:0} Hz");
            if (!_placed)
                (_loss, _cutoff) = (_targetLoss, _targetCutoff);
        }
        var k = 1f - MathF.Exp(-dt / Glide);
        _loss += (_targetLoss - _loss) * k;
        _cutoff *= MathF.Pow(_targetCutoff / _cutoff, k);
        var distance = straight + _detour;
        var cutoff = _cutoff;
        if (_viaOpening)
        {
            offset = _arrival - ear;
            straight = offset.Length();
        }
        _placed = true;
        // A part-spatial source keeps that part of its top too.
        if (_spatialBlend < 1f && cutoff < Mixer.OpenCutoff)
            cutoff = Mixer.OpenCutoff * MathF.Pow(cutoff / Mixer.OpenCutoff, _spatialBlend);
        return (Spread(distance, _loss), Pan(offset, straight, listener), cutoff);
    }

    // The level a spatial source keeps at this distance along its way, with what the way lets through.
    private float Spread(float distance, float loss) =>
        1f + (Attenuation.Gain(distance, MinDistance, MaxDistance) * loss - 1f) * _spatialBlend;

    // Towards the ear on the side the sound comes from (its offset from the ear, of the given length).
    private float Pan(Vector3 offset, float length, AudioListener listener) => length > 1e-4f
        ? Vector3.Dot(offset / length, listener.Transform.Right) * Attenuation.MaxPan * _spatialBlend
        : 0f;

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
