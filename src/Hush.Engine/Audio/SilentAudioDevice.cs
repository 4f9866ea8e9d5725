namespace Hush.Engine.Audio;

/// <summary>A device that plays nothing: headless runs and machines without sound hardware.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAvailable => false;

    public void Play(int voice, AudioClip clip, bool loop, float gain, float pan) { }

    public void Stop(int voice) { }

    public void Pause(int voice) { }

    public void Resume(int voice) { }

    public void SetGain(int voice, float gain, float pan) { }

    public void Update() { }

    public void Dispose() { }
}
