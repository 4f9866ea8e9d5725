namespace Hush.Engine.Audio;

/// <summary>A command that reached the device.</summary>
public enum AudioEventKind
{
    /// <summary>A voice started.</summary>
    Play,

    /// <summary>A voice ended (stopped or ran out).</summary>
    Stop,

    /// <summary>A voice was held.</summary>
    Pause,

    /// <summary>A held voice went on.</summary>
    Resume,

    /// <summary>A voice's gain or pan changed.</summary>
    Gain,
}
