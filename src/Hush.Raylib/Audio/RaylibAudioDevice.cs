/*
 * Tracks each sounding voice by the caller's number in one of two maps: an alias for a single
 * play, a channel number for a loop. Play fills the maps; Stop, Pause, Resume and SetGain look
 * among the aliases first, then the loops, and reach no sound when the voice is in neither. Update
 * must run regularly, because it hands finished single plays to Stop, which frees their aliases.
 * Loaded sounds and streams outlast the voices that used them and are reused until Dispose.
 */
using Hush.Engine;
using Hush.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hush.Raylib.Audio;

/// <summary>
/// Plays voices through Raylib: one-shots and other single plays as aliases of one loaded sound per clip, so any
/// number overlap; loops on callback-fed streams, which wrap without a gap. Open it after the window. Without
/// sound hardware it logs one line and stays silent.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<int, Sound> _aliases = new();
    private readonly Dictionary<int, int> _loopVoices = new();
    /// <summary>
    /// The voice on each loop channel, with 0 marking a free one, so a looping voice needs a
    /// non-zero number.
    /// </summary>
    private readonly int[] _channelVoice = new int[LoopChannels.Count];
    private readonly AudioStream[] _streams = new AudioStream[LoopChannels.Count];
    /// <summary>
    /// The rate each channel's stream was made with; 0 means none was made yet, so there is nothing
    /// to unload.
    /// </summary>
    private readonly int[] _streamRates = new int[LoopChannels.Count];
    private readonly List<int> _ended = new();
    private readonly HashSet<int> _paused = new();
    private bool _disposed;

    /// <summary>Opens the default sound output.</summary>
    public RaylibAudioDevice()
    {
        InitAudioDevice();
        IsAvailable = IsAudioDeviceReady();
        if (!IsAvailable)
            Log.Warning("No sound output could be opened; the game runs silent.");
    }

    public bool IsAvailable { get; }

    public void Play(int voice, AudioClip clip, bool loop, float gain, float pan)
    {
        // A clip without samples is dropped before its voice is recorded, so later calls for that
        // voice find no sound.
        if (!IsAvailable || clip.SampleCount == 0)
            return;
        if (loop)
            PlayLoop(voice, clip, gain, pan);
        else
            PlayOnce(voice, clip, gain, pan);
    }

    public void Stop(int voice)
    {
        _paused.Remove(voice);
        if (_aliases.Remove(voice, out var alias))
        {
            StopSound(alias);
            UnloadSoundAlias(alias);
        }
        else if (_loopVoices.Remove(voice, out var channel))
        {
            StopAudioStream(_streams[channel]);
            // Dropping the samples also rewinds the slot; the stream itself stays loaded for the
            // channel's next loop.
            LoopChannels.Feed(channel, null, false);
            _channelVoice[channel] = 0;
        }
    }

    public void Pause(int voice)
    {
        // Update relies on this mark to tell a paused alias from a finished one.
        _paused.Add(voice);
        if (_aliases.TryGetValue(voice, out var alias))
            PauseSound(alias);
        else if (_loopVoices.TryGetValue(voice, out var channel))
            PauseAudioStream(_streams[channel]);
    }

    public void Resume(int voice)
    {
        _paused.Remove(voice);
        if (_aliases.TryGetValue(voice, out var alias))
            ResumeSound(alias);
        else if (_loopVoices.TryGetValue(voice, out var channel))
            ResumeAudioStream(_streams[channel]);
    }

    public void SetGain(int voice, float gain, float pan)
    {
        if (_aliases.TryGetValue(voice, out var alias))
        {
            SetSoundVolume(alias, gain);
            // A pan of -1 (left) becomes 1, 0 becomes 0.5 and 1 (right) becomes 0.
            SetSoundPan(alias, RaylibPan(pan));
        }
        else if (_loopVoices.TryGetValue(voice, out var channel))
        {
            SetAudioStreamVolume(_streams[channel], gain);
            SetAudioStreamPan(_streams[channel], RaylibPan(pan));
        }
    }

    public void Update()
    {
        // Aliases that ran out are freed here; the audio system stops them too, a moment later by its own clock.
        _ended.Clear();
        foreach (var (voice, alias) in _aliases)
        {
            // A paused alias reports "not playing" too, but it has not ended.
            if (!IsSoundPlaying(alias) && !_paused.Contains(voice))
                _ended.Add(voice);
        }
        // Stop removes entries from the alias map, so the ended voices are gathered first and
        // stopped after the walk over it.
        foreach (var voice in _ended)
            Stop(voice);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (!IsAvailable)
            return;
        // Aliases share the sample data of the sound they came from, so they go before the sounds,
        // and the device closes last.
        foreach (var alias in _aliases.Values)
            UnloadSoundAlias(alias);
        _aliases.Clear();
        for (var i = 0; i < LoopChannels.Count; i++)
        {
            LoopChannels.Feed(i, null, false);
            if (_streamRates[i] != 0)
                UnloadAudioStream(_streams[i]);
        }
        foreach (var sound in _sounds.Values)
            UnloadSound(sound);
        _sounds.Clear();
        CloseAudioDevice();
    }

    // Raylib puts 0.5 in the middle and 1.0 on the left (checked on a recorded output).
    private static float RaylibPan(float pan) => Math.Clamp(0.5f - 0.5f * pan, 0f, 1f);

    private void PlayOnce(int voice, AudioClip clip, float gain, float pan)
    {
        var alias = LoadSoundAlias(SoundOf(clip));
        SetSoundVolume(alias, gain);
        SetSoundPan(alias, RaylibPan(pan));
        PlaySound(alias);
        _aliases[voice] = alias;
    }

    private void PlayLoop(int voice, AudioClip clip, float gain, float pan)
    {
        // Takes the lowest free channel; the search gives -1 when all of them hold a voice.
        var channel = Array.IndexOf(_channelVoice, 0);
        if (channel < 0)
        {
            Log.Warning($"Every loop channel is busy; '{clip.Name}' is not played.");
            return;
        }
        var stream = StreamFor(channel, clip.SampleRate);
        // The samples are in place before the stream starts, so its callback begins at the top of
        // this clip.
        LoopChannels.Feed(channel, clip.Samples, loop: true);
        SetAudioStreamVolume(stream, gain);
        SetAudioStreamPan(stream, RaylibPan(pan));
        PlayAudioStream(stream);
        _channelVoice[channel] = voice;
        _loopVoices[voice] = channel;
    }

    private AudioStream StreamFor(int channel, int sampleRate)
    {
        // A stream's rate is fixed when it is made: a channel last used at 44100 keeps its stream
        // for another 44100 clip, but a 22050 clip makes it unload that stream and load a new one.
        if (_streamRates[channel] == sampleRate)
            return _streams[channel];
        if (_streamRates[channel] != 0)
            UnloadAudioStream(_streams[channel]);
        // 32 bits and one channel match the mono floats that the channel's callback writes.
        var stream = LoadAudioStream((uint)sampleRate, 32, 1);
        SetAudioStreamCallback(stream, LoopChannels.Callbacks[channel]);
        _streams[channel] = stream;
        _streamRates[channel] = sampleRate;
        return stream;
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
            return sound;
        // The samples are pinned only for the load, which copies them into Raylib's own buffer, so
        // the pointer is not needed afterwards.
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            sound = LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }
}
