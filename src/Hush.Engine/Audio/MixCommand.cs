namespace Hush.Engine.Audio;

/// <summary>One change to the mixer's voices, queued during a frame and applied with the frame's others at once.</summary>
internal readonly record struct MixCommand(MixCommandKind Kind, int Voice, AudioClip? Clip, bool Loop, float Gain, float Pan, float Cutoff);

/// <summary>What a <see cref="MixCommand"/> does.</summary>
internal enum MixCommandKind
{
    Play,
    Stop,
    Pause,
    Resume,
    Gain,
    LowPass,
}
