/*
 * Decodes an Ogg Vorbis file from the voice folder beside the program into a single mono buffer,
 * and wraps it as an AudioClip that keeps the file's own sample rate.
 */
using Hush.Engine.Audio;
using NVorbis;

namespace Hush.Content.Sounds;

/// <summary>Reads the recorded voice files shipped under assets/voice (Ogg Vorbis) into clips.</summary>
internal static class VoiceClips
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "voice");

    public static AudioClip Load(string name, string file)
    {
        var path = Path.Combine(Folder, file);
        if (!File.Exists(path))
            throw new FileNotFoundException($"The voice file for '{name}' is missing.", path);
        using var reader = new VorbisReader(path);
        var channels = reader.Channels;
        var frames = (int)reader.TotalSamples;
        var interleaved = new float[frames * channels];
        var read = 0;
        while (read < interleaved.Length)
        {
            // A read may return fewer samples than asked for, so it repeats from where the last
            // one ended.
            var n = reader.ReadSamples(interleaved, read, interleaved.Length - read);
            if (n <= 0)
                break;
            read += n;
        }
        // Sized by what was decoded, so a short read gives a shorter clip, not trailing silence.
        var mono = new float[read / channels];
        for (var i = 0; i < mono.Length; i++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++)
                sum += interleaved[i * channels + c];
            // Averaging keeps the level: 0.5 and 0.1 give 0.3.
            mono[i] = sum / channels;
        }
        return new AudioClip(name, mono, reader.SampleRate);
    }
}
