using Hush.Engine.Audio;

namespace Hush.Game.Options;

/// <summary>
/// Finds where the sentences of a spoken clip begin, from the clip itself: the loudness in short windows, the
/// quiet stretches between words, and the longest of those pauses taken as the breaks between sentences.
/// </summary>
public static class VoiceTiming
{
    /// <summary>The window the loudness is measured over, in seconds.</summary>
    public const float WindowSeconds = 0.02f;

    /// <summary>
    /// The start of each of <paramref name="sentences"/> sentences in <paramref name="clip"/>, in seconds from its
    /// start: the first sound, then the ends of the longest pauses in time order. With too few pauses the rest are
    /// spread evenly over what remains.
    /// </summary>
    public static float[] SentenceStarts(AudioClip clip, int sentences)
    {
        var window = Math.Max(1, (int)(clip.SampleRate * WindowSeconds));
        var count = clip.SampleCount / window;
        var loud = new float[count];
        var peak = 0f;
        for (var w = 0; w < count; w++)
        {
            var sum = 0f;
            for (var i = w * window; i < (w + 1) * window; i++)
                sum += clip.Samples[i] * clip.Samples[i];
            loud[w] = MathF.Sqrt(sum / window);
            peak = MathF.Max(peak, loud[w]);
        }
        // The hiss under the voice stays well below a tenth of the loudest speech.
        var threshold = peak * 0.12f;
        var first = Array.FindIndex(loud, v => v > threshold);
        var last = Array.FindLastIndex(loud, v => v > threshold);
        var starts = new float[sentences];
        if (first < 0)
            return starts;
        var pauses = new List<(int Length, int End)>();
        var run = 0;
        for (var w = first; w <= last; w++)
        {
            if (loud[w] <= threshold)
            {
                run++;
                continue;
            }
            if (run > 0)
                pauses.Add((run, w));
            run = 0;
        }
        pauses.Sort((a, b) => b.Length.CompareTo(a.Length));
        var breaks = pauses.Take(Math.Max(0, sentences - 1)).Select(p => p.End).Order().ToList();
        starts[0] = first * WindowSeconds;
        for (var i = 1; i < sentences; i++)
        {
            if (i - 1 < breaks.Count)
            {
                starts[i] = breaks[i - 1] * window / (float)clip.SampleRate;
                continue;
            }
            var end = (last + 1) * window / (float)clip.SampleRate;
            starts[i] = starts[i - 1] + (end - starts[i - 1]) / (sentences - i + 1);
        }
        return starts;
    }
}
