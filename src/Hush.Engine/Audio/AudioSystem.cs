using Hush.Engine.Core;

namespace Hush.Engine.Audio;

/// <summary>
/// Keeps the sources and listeners of the world and, after every LateUpdate, moves their voices on and pushes
/// what changed to the device. Game code never talks to the device, so a frame's plays and stops reach it at
/// one point, in order.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>Gain changes smaller than this are not sent (they cannot be heard, and fades would flood the device).</summary>
    private const float GainEpsilon = 0.002f;

    /// <summary>The least change of a cutoff, as a natural log ratio, that is sent.</summary>
    private const float CutoffEpsilon = 0.03f;

    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioListener> _listeners = new();
    private readonly List<Voice> _live = new();
    private readonly Stack<Voice> _pool = new();
    private readonly List<int> _pendingStops = new();
    private int _nextVoice = 1;

    /// <summary>A system that drives <paramref name="device"/>.</summary>
    public AudioSystem(IAudioDevice device)
    {
        Device = device;
        // Without a source there is nothing to play: the frame need not call it.
        StartAsleep();
    }

    /// <summary>The device this system drives.</summary>
    public IAudioDevice Device { get; }

    /// <summary>The world's sound system (silent unless the program or a test put one with a device in place).</summary>
    public static AudioSystem Active => World.Current.Systems.Audio;

    /// <summary>The global volume 0..1 behind <see cref="AudioListener.Volume"/>.</summary>
    internal float ListenerVolume = 1f;

    /// <summary>The music's volume 0..1 under the global one, behind <see cref="AudioListener.MusicVolume"/>.</summary>
    internal float MusicVolume = 1f;

    /// <summary>The effects' volume 0..1 under the global one, behind <see cref="AudioListener.EffectsVolume"/>.</summary>
    internal float EffectsVolume = 1f;

    /// <summary>Behind <see cref="AudioListener.MuteWithoutFocus"/>.</summary>
    internal bool MuteWithoutFocus;

    /// <summary>Called whenever a source starts a clip (its own or a one-shot): captions listen here.</summary>
    public Action<AudioSource, AudioClip>? ClipStarted;

    /// <summary>With HUSH_AUDIO_TRACE=1, every sounding spatial source logs the way it takes each time it is traced.</summary>
    public static readonly bool TraceWays = Environment.GetEnvironmentVariable("HUSH_AUDIO_TRACE") == "1";

    /// <summary>The rooms and openings that spatial sounds travel through to the listener; empty: straight lines.</summary>
    public SoundPaths Paths { get; } = new();

    /// <summary>The listener in use: the most recently enabled one, or null.</summary>
    public AudioListener? Listener => _listeners.Count == 0 ? null : _listeners[^1];

    /// <summary>Voices playing or waiting to start.</summary>
    public int LiveVoices => _live.Count;

    /// <inheritdoc/>
    public override void AfterLateUpdate()
    {
        FlushStops();
        var dt = Time.UnscaledDeltaTime;
        var listener = Listener;
        for (var i = 0; i < _sources.Count; i++)
            _sources[i].Sync(this, Device, dt, listener);
        FlushStops();
        Device.Update();
    }

    /// <inheritdoc/>
    public override void Reset()
    {
        // A new world: whatever the old one left playing must fall silent.
        foreach (var v in _live)
        {
            if (v.Started)
                Device.Stop(v.Id);
        }
        FlushStops();
        _live.Clear();
        _sources.Clear();
        _listeners.Clear();
        Paths.Clear();
    }

    /// <inheritdoc/>
    public override void SceneUnloaded() => Paths.Clear();

    internal void AddSource(AudioSource source)
    {
        Wake();
        if (!_sources.Contains(source))
            _sources.Add(source);
    }

    internal void RemoveSource(AudioSource source) => _sources.Remove(source);

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    internal Voice Rent(AudioClip clip, bool loop, float scale, bool paused)
    {
        Wake();
        var v = _pool.Count > 0 ? _pool.Pop() : new Voice();
        v.Reset(_nextVoice++, clip, loop, scale, paused);
        _live.Add(v);
        return v;
    }

    internal void Release(Voice v)
    {
        if (v.Started)
            _pendingStops.Add(v.Id);
        _live.Remove(v);
        _pool.Push(v);
    }

    /// <summary>Moves one voice on and updates the device; false once it has run out.</summary>
    internal bool Sync(Voice v, IAudioDevice device, float dt, float gain, float pan, float cutoff)
    {
        gain *= v.Scale;
        if (!v.Started)
        {
            v.Started = true;
            device.Play(v.Id, v.Clip, v.Loop, gain, pan);
            v.PushedGain = gain;
            v.PushedPan = pan;
            v.PushedCutoff = Mixer.OpenCutoff;
        }
        else if (!v.Paused && !v.PausePushed)
        {
            v.Time += dt;
            if (v.Finished)
                return false;
            if (v.Loop && v.Time >= v.Clip.Length)
                v.Time %= v.Clip.Length;
        }
        if (v.Paused != v.PausePushed)
        {
            v.PausePushed = v.Paused;
            if (v.Paused)
                device.Pause(v.Id);
            else
                device.Resume(v.Id);
        }
        if (MathF.Abs(gain - v.PushedGain) > GainEpsilon || MathF.Abs(pan - v.PushedPan) > GainEpsilon
            || (gain == 0f) != (v.PushedGain == 0f))
        {
            v.PushedGain = gain;
            v.PushedPan = pan;
            device.SetGain(v.Id, gain, pan);
        }
        // Cutoffs are heard on a ratio scale: a change of a few per cent is the least worth sending.
        if (cutoff != v.PushedCutoff && MathF.Abs(MathF.Log(cutoff / v.PushedCutoff)) > CutoffEpsilon)
        {
            v.PushedCutoff = cutoff;
            device.SetLowPass(v.Id, cutoff);
        }
        return true;
    }

    private void FlushStops()
    {
        for (var i = 0; i < _pendingStops.Count; i++)
            Device.Stop(_pendingStops[i]);
        _pendingStops.Clear();
    }
}
