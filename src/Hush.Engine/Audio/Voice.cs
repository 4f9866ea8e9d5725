namespace Hush.Engine.Audio;

/// <summary>One playback of a clip on a source: what the game asked for and what the device was last told.</summary>
internal sealed class Voice
{
    public int Id;
    public AudioClip Clip = null!;
    public bool Loop;
    public float Scale = 1f;
    public double Time;
    public bool Paused;
    public bool Started;
    public bool PausePushed;
    public float PushedGain;
    public float PushedPan;
    public float PushedCutoff = Mixer.OpenCutoff;

    public bool Finished => !Loop && Time >= Clip.Length;

    public void Reset(int id, AudioClip clip, bool loop, float scale, bool paused)
    {
        Id = id;
        Clip = clip;
        Loop = loop;
        Scale = scale;
        Time = 0;
        Paused = paused;
        Started = false;
        PausePushed = false;
        PushedGain = -1f;
        PushedPan = 0f;
        PushedCutoff = Mixer.OpenCutoff;
    }
}
