using Hush.Engine.Audio;
using Hush.Engine.Core;

namespace Hush.Game.Maniac;

/// <summary>A named group of footstep clips for one kind of floor.</summary>
[Serializable]
public sealed class StepSound
{
    /// <summary>The group's name (the floor it belongs to).</summary>
    public string name = "";

    /// <summary>The clips; slot 0 holds the one played last.</summary>
    public AudioClip[] clips = Array.Empty<AudioClip>();

    /// <summary>
    /// Draws a clip from slots 1 and up, swaps it into slot 0 and returns it, so the same clip never plays
    /// twice in a row. Needs at least two clips.
    /// </summary>
    public AudioClip Next()
    {
        var n = Rng.Range(1, clips.Length);
        var clip = clips[n];
        clips[n] = clips[0];
        clips[0] = clip;
        return clip;
    }
}
