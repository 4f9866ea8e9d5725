using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Raylib.Audio;

namespace Hush;

/// <summary>Picks what plays a run's sound: the game's mix on the sound card, into a file, both, or nothing.</summary>
public static class AudioChoice
{
    /// <summary>Why a recording cannot be written to <paramref name="file"/>, or null when it can (the file is then made, empty).</summary>
    public static string? Problem(string file)
    {
        try
        {
            new WavWriter(file).Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// The device for <paramref name="options"/>. A headless run without a recording mixes nothing; a window mixes
    /// on the sound card's thread; a recording is mixed on the game's thread, frame by frame, and the window plays
    /// the same samples. A sound card that cannot be opened leaves the run silent (and the recording whole).
    /// </summary>
    public static IAudioDevice Open(LaunchOptions options)
    {
        var mixer = new Mixer();
        if (options.RecordAudioFile is not { } file)
        {
            if (options.Headless)
                return new SilentAudioDevice();
            var output = RaylibAudioOutput.Open(mixer);
            if (output is null)
                return new SilentAudioDevice();
            var live = new MixingAudioDevice(mixer);
            live.PlayThrough(output);
            return live;
        }
        var wav = new WavWriter(file);
        if (options.Headless)
            return new MixingAudioDevice(mixer, wav);
        var ring = new MixRing();
        var device = new MixingAudioDevice(mixer, wav, ring);
        if (RaylibAudioOutput.Open(ring) is { } card)
            device.PlayThrough(card);
        Log.Info($"Recording the mix to '{file}'.");
        return device;
    }
}
