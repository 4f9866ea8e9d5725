using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hush.Engine;
using Hush.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hush.Raylib.Audio;

/// <summary>
/// The sound card, fed by one stream of the game's own mix: 48 kHz float stereo, pulled by Raylib's audio thread
/// through a static callback (a managed delegate handed to native code could be collected). Open it after the
/// window. Without sound hardware it logs one line and <see cref="Open"/> gives null: the game runs silent.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IDisposable
{
    private static IMixSource? s_source;
    private AudioStream _stream;
    private bool _disposed;

    private RaylibAudioOutput(AudioStream stream) => _stream = stream;

    /// <summary>Opens the default sound output playing <paramref name="source"/>, or null when there is none.</summary>
    public static RaylibAudioOutput? Open(IMixSource source)
    {
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            Log.Warning("No sound output could be opened; the game runs silent.");
            return null;
        }
        Volatile.Write(ref s_source, source);
        var stream = LoadAudioStream(Mixer.SampleRate, 32, 2);
        SetAudioStreamCallback(stream, &Fill);
        // Raylib pans every stream, ours too, centred; its centre level is undone so that the card plays the mix
        // as it was made (and as --record-audio writes it).
        SetAudioStreamVolume(stream, 1f / Mixer.CentreLevel);
        PlayAudioStream(stream);
        return new RaylibAudioOutput(stream);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Volatile.Write(ref s_source, null);
        StopAudioStream(_stream);
        UnloadAudioStream(_stream);
        CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (Volatile.Read(ref s_source) is { } source)
                source.Render(output);
            else
                output.Clear();
        }
        catch
        {
            // An exception must not cross into the native audio thread; a broken block is heard as silence.
            output.Clear();
        }
    }
}
