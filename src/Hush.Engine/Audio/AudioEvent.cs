namespace Hush.Engine.Audio;

/// <summary>One recorded device command; <see cref="Clip"/> is the voice's clip name.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, int Voice, string Clip, float Gain, float Pan, bool Loop);
