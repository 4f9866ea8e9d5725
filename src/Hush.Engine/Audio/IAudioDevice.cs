namespace Hush.Engine.Audio;

/// <summary>
/// What plays the sound. The audio system drives it once a frame with voice commands; a voice is one playback of
/// one clip, named by an id that is never reused. Gains arrive final (source volume, distance and listener volume
/// already multiplied in); pan is -1 left to 1 right.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False when there is no sound hardware and every command is ignored.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts <paramref name="clip"/> from its beginning as voice <paramref name="voice"/>.</summary>
    void Play(int voice, AudioClip clip, bool loop, float gain, float pan);

    /// <summary>Ends a voice and frees what it held; an unknown or ended voice is ignored.</summary>
    void Stop(int voice);

    /// <summary>Holds a voice where it is.</summary>
    void Pause(int voice);

    /// <summary>Goes on with a held voice.</summary>
    void Resume(int voice);

    /// <summary>Changes a playing voice's gain and pan.</summary>
    void SetGain(int voice, float gain, float pan);

    /// <summary>Dulls a playing voice: a low-pass at <paramref name="cutoff"/> Hz (<see cref="Mixer.OpenCutoff"/> or above: none). A device that cannot filter ignores it.</summary>
    void SetLowPass(int voice, float cutoff) { }

    /// <summary>Runs once a frame after the frame's commands.</summary>
    void Update();
}
