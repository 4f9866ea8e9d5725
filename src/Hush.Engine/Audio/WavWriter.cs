using System.Buffers.Binary;

namespace Hush.Engine.Audio;

/// <summary>
/// Writes the mix to a 16-bit stereo WAV file as it comes. The header's lengths are brought up to date every
/// second, so a run that is killed still leaves a file that plays up to then.
/// </summary>
public sealed class WavWriter : IMixSink, IDisposable
{
    private const int HeaderBytes = 44;
    private readonly FileStream _file;
    private readonly byte[] _bytes = new byte[8192];
    private long _dataBytes;
    private long _sinceHeader;

    /// <summary>Creates (or replaces) <paramref name="path"/>; throws when it cannot be written.</summary>
    public WavWriter(string path)
    {
        Path = path;
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        WriteHeader();
    }

    /// <summary>The file written.</summary>
    public string Path { get; }

    /// <inheritdoc/>
    public void Write(ReadOnlySpan<float> stereo)
    {
        while (!stereo.IsEmpty)
        {
            var n = Math.Min(stereo.Length, _bytes.Length / 2);
            for (var i = 0; i < n; i++)
            {
                var v = (short)MathF.Round(Math.Clamp(stereo[i], -1f, 1f) * short.MaxValue);
                BinaryPrimitives.WriteInt16LittleEndian(_bytes.AsSpan(2 * i), v);
            }
            _file.Write(_bytes, 0, 2 * n);
            _dataBytes += 2 * n;
            _sinceHeader += n;
            stereo = stereo[n..];
        }
        if (_sinceHeader >= 2 * Mixer.SampleRate)
        {
            _sinceHeader = 0;
            WriteHeader();
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        WriteHeader();
        _file.Dispose();
    }

    private void WriteHeader()
    {
        const int channels = 2;
        const int bytesPerFrame = channels * 2;
        Span<byte> h = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], (uint)Math.Min(36 + _dataBytes, uint.MaxValue));
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], Mixer.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], Mixer.SampleRate * bytesPerFrame);
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], bytesPerFrame);
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], (uint)Math.Min(_dataBytes, uint.MaxValue - 36));
        var end = _file.Position;
        _file.Position = 0;
        _file.Write(h);
        _file.Position = end == 0 ? HeaderBytes : end;
    }
}
