namespace Hush.Engine.Audio;

/// <summary>A device that plays nothing: headless runs and machines without sound hardware.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <inheritdoc/>
    public bool IsAvailable => false;

    /// <inheritdoc/>
    public void Play(int voice, AudioClip clip, bool loop, float gain, float pan) { }

    /// <inheritdoc/>
    public void Stop(int voice) { }

    /// <inheritdoc/>
    public void Pause(int voice) { }

    /// <inheritdoc/>
    public void Resume(int voice) { }

    /// <inheritdoc/>
    public void SetGain(int voice, float gain, float pan) { }

    /// <inheritdoc/>
    public void Update() { }

    /// <inheritdoc/>
    public void Dispose() { }
}
