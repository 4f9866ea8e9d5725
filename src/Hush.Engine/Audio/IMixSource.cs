namespace Hush.Engine.Audio;

/// <summary>Gives the next stretch of the mix to whatever plays it; may be called on the audio thread.</summary>
public interface IMixSource
{
    /// <summary>Fills <paramref name="stereo"/> (interleaved left, right) with the next frames of the mix.</summary>
    void Render(Span<float> stereo);
}
