namespace Hush.Engine.Audio;

/// <summary>Takes the finished mix as it is made: interleaved stereo at <see cref="Mixer.SampleRate"/>.</summary>
public interface IMixSink
{
    /// <summary>Takes the next <paramref name="stereo"/> frames (left, right, left, ...); called on the game's thread.</summary>
    void Write(ReadOnlySpan<float> stereo);
}
