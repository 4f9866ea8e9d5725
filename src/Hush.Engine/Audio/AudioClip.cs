namespace Hush.Engine.Audio;

/// <summary>A named buffer of mono samples in -1..1, made in code or decoded from a file.</summary>
public sealed class AudioClip
{
    /// <summary>Wraps <paramref name="samples"/> (not copied) played at <paramref name="sampleRate"/> samples a second.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The catalogue name, for example "door-open".</summary>
    public string Name { get; }

    /// <summary>The samples; treat as read-only once the clip is in use.</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The number of samples.</summary>
    public int SampleCount => Samples.Length;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <inheritdoc/>
    public override string ToString() => $"AudioClip '{Name}' ({Length:0.00} s)";
}
