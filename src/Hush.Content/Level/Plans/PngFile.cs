/*
 * Encodes the whole picture in memory and hands it to SafeFile in one call, so an encoding failure
 * comes before the target path is used. Write emits the signature, then the header, pixel and end
 * chunks in the order PNG requires. Chunk frames each one and checksums it through Crc and its
 * shared table.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Hush.Engine.Storage;

namespace Hush.Content.Level.Plans;

/// <summary>Writes an RGBA picture as a PNG file: one IDAT of zlib-deflated scanlines without filters.</summary>
public static class PngFile
{
    private static readonly uint[] CrcTable = MakeTable();

    /// <summary>
    /// Writes <paramref name="rgba"/> (<paramref name="width"/> by <paramref name="height"/>, 4 bytes a pixel) to
    /// <paramref name="path"/>, whole or not at all; an <see cref="IOException"/> says why not.
    /// </summary>
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // 8 bits a channel, colour type 6 (RGBA); the three bytes left zero mean deflate, standard
        // filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        using var packed = new MemoryStream();
        // Must be disposed before packed is read, since that writes the final deflate data and
        // checksum.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                // Each row opens with its filter type, 0 for none, so a 2-pixel row takes 9 bytes.
                z.WriteByte(0);
                z.Write(rgba, y * width * 4, width * 4);
            }
        }
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        // GetBuffer can be longer than the data, hence the slice.
        SafeFile.Write(path, file.GetBuffer().AsSpan(0, (int)file.Length));
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        var name = new byte[] { (byte)type[0], (byte)type[1], (byte)type[2], (byte)type[3] };
        s.Write(name);
        s.Write(data);
        // Covers name and data, not the length; Crc returns raw state so calls chain, and
        // inversion comes last.
        var crc = Crc(Crc(0xFFFFFFFFu, name), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            // For n = 128, seven shifts give 1 and the eighth yields 0xEDB88320.
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
