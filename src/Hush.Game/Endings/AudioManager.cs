using Hush.Engine.Audio;
using Hush.Engine.Core;

namespace Hush.Game.Endings;

/// <summary>The house's music: calm ambience, the chase, and the stings of an ending.</summary>
public sealed class AudioManager : Component
{
    public AudioSource? atmosphere;
    public AudioSource? action;
    public AudioClip? ending;
    public AudioClip? endingLast;
    public AudioClip? takeItem;
    public bool inProgress;

    /// <summary>Cross-fades to the chase music.</summary>
    public void PlayAction() => Pending.Todo("AudioManager.PlayAction");

    /// <summary>Cross-fades back to the ambience.</summary>
    public void PlayAtmosphere() => Pending.Todo("AudioManager.PlayAtmosphere");

    /// <summary>The sting at the start of an ending.</summary>
    public void PlayEnding() => Pending.Todo("AudioManager.PlayEnding");

    /// <summary>The sting when the ending window shows.</summary>
    public void PlayLastEnd() => Pending.Todo("AudioManager.PlayLastEnd");
}
