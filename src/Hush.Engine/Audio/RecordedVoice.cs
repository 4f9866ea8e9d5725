namespace Hush.Engine.Audio;

/// <summary>The state of one voice as the recording device last heard it.</summary>
public sealed record RecordedVoice(int Voice, AudioClip Clip, bool Loop)
{
    /// <summary>The latest gain.</summary>
    public float Gain { get; internal set; }

    /// <summary>The latest pan.</summary>
    public float Pan { get; internal set; }

    /// <summary>The latest low-pass cutoff in Hz; <see cref="Mixer.OpenCutoff"/> while unfiltered.</summary>
    public float Cutoff { get; internal set; } = Mixer.OpenCutoff;

    /// <summary>True while held.</summary>
    public bool Paused { get; internal set; }
}
