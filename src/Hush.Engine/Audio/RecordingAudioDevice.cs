namespace Hush.Engine.Audio;

/// <summary>A device for tests: plays nothing, records every command and keeps the voices it was told are live.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<AudioEvent> _events = new();
    private readonly Dictionary<int, RecordedVoice> _live = new();

    /// <summary>Every command in order.</summary>
    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>Voices started and not yet stopped, by id.</summary>
    public IReadOnlyDictionary<int, RecordedVoice> Live => _live;

    /// <summary>Frames seen.</summary>
    public int Updates { get; private set; }

    /// <inheritdoc/>
    public bool IsAvailable => true;

    /// <summary>The live voices playing the clip named <paramref name="clip"/>.</summary>
    public List<RecordedVoice> LiveOf(string clip)
    {
        var found = new List<RecordedVoice>();
        foreach (var v in _live.Values)
        {
            if (v.Clip.Name == clip)
                found.Add(v);
        }
        return found;
    }

    /// <summary>How many times the clip named <paramref name="clip"/> was started.</summary>
    public int PlaysOf(string clip)
    {
        var n = 0;
        foreach (var e in _events)
        {
            if (e.Kind == AudioEventKind.Play && e.Clip == clip)
                n++;
        }
        return n;
    }

    /// <summary>Forgets the recorded events (the live voices stay).</summary>
    public void ClearEvents() => _events.Clear();

    /// <inheritdoc/>
    public void Play(int voice, AudioClip clip, bool loop, float gain, float pan)
    {
        _live[voice] = new RecordedVoice(voice, clip, loop) { Gain = gain, Pan = pan };
        _events.Add(new AudioEvent(AudioEventKind.Play, voice, clip.Name, gain, pan, loop));
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        if (_live.Remove(voice, out var v))
            _events.Add(new AudioEvent(AudioEventKind.Stop, voice, v.Clip.Name, v.Gain, v.Pan, v.Loop));
    }

    /// <inheritdoc/>
    public void Pause(int voice) => Mark(voice, AudioEventKind.Pause, paused: true);

    /// <inheritdoc/>
    public void Resume(int voice) => Mark(voice, AudioEventKind.Resume, paused: false);

    /// <inheritdoc/>
    public void SetGain(int voice, float gain, float pan)
    {
        if (!_live.TryGetValue(voice, out var v))
            return;
        v.Gain = gain;
        v.Pan = pan;
        _events.Add(new AudioEvent(AudioEventKind.Gain, voice, v.Clip.Name, gain, pan, v.Loop));
    }

    /// <inheritdoc/>
    public void SetLowPass(int voice, float cutoff)
    {
        if (_live.TryGetValue(voice, out var v))
            v.Cutoff = cutoff;
    }

    /// <inheritdoc/>
    public void Update() => Updates++;

    /// <inheritdoc/>
    public void Dispose() => _live.Clear();

    private void Mark(int voice, AudioEventKind kind, bool paused)
    {
        if (!_live.TryGetValue(voice, out var v))
            return;
        v.Paused = paused;
        _events.Add(new AudioEvent(kind, voice, v.Clip.Name, v.Gain, v.Pan, v.Loop));
    }
}
