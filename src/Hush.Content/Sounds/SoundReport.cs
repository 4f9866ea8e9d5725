using System.Diagnostics;
using System.Globalization;

namespace Hush.Content.Sounds;

/// <summary>The printout of every clip with its length and levels, for checking the mix by numbers.</summary>
public static class SoundReport
{
    /// <summary>Makes every clip, prints one line each and the time it took; returns 0, or 1 if a clip could not be made.</summary>
    public static int Print(TextWriter output)
    {
        var watch = Stopwatch.StartNew();
        var failures = 0;
        output.WriteLine(Invariant($"{"clip",-22} {"length",8} {"peak",7} {"peak dB",8} {"RMS dB",8} {"made",8}  loop seam"));
        foreach (var name in SoundLibrary.Names)
        {
            try
            {
                var started = watch.Elapsed;
                var clip = SoundLibrary.Get(name);
                var made = (watch.Elapsed - started).TotalMilliseconds;
                var levels = ClipLevels.Of(clip);
                var seam = SoundLibrary.Loops.Contains(name) ? Invariant($"  {levels.SeamJump:0.0000}") : "";
                output.WriteLine(Invariant(
                    $"{name,-22} {clip.Length,7:0.00}s {levels.Peak,7:0.000} {ClipLevels.Decibels(levels.Peak),8:0.0} {ClipLevels.Decibels(levels.Rms),8:0.0} {made,6:0}ms{seam}"));
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                failures++;
                output.WriteLine($"{name,-22} could not be made: {e.Message}");
            }
        }
        output.WriteLine(Invariant($"{SoundLibrary.Names.Count} clips, made in {watch.Elapsed.TotalSeconds:0.000} s"));
        return failures == 0 ? 0 : 1;
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
