/*
 * Tests the format 12 reader on a tiny font assembled in memory and written to a temporary file,
 * because TrueTypeCmap.Read takes a path. FontWithFormat12 writes the header, one directory record
 * and one cmap subtable at the offsets that the reader follows.
 */
using System.Buffers.Binary;

namespace Hush.Game.Tests.I18n;

public class TrueTypeCmapTests
{
    [Fact]
    public void Format12Groups_MapEveryCodePointInTheirRange()
    {
        // A font with only a cmap table holding one format 12 subtable of two groups; glyph 0 means unmapped.
        var path = Path.Combine(Path.GetTempPath(), $"cmap-{Guid.NewGuid():N}.ttf");
        // The first group covers three code points from glyph 5. The second maps 0x41 to glyph 0,
        // so 0x41 must be missing from the result.
        File.WriteAllBytes(path, FontWithFormat12((0x1F600, 0x1F602, 5), (0x41, 0x41, 0)));
        try
        {
            // The set has no promised order, so it is sorted before the comparison.
            Assert.Equal([0x1F600, 0x1F601, 0x1F602], TrueTypeCmap.Read(path).Order());
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The cmap starts at 28, after the 12-byte header and one 16-byte record. Its own header and
    /// encoding record take 12 bytes more, so with two groups the font is 28 + 12 + 16 + 24 = 80
    /// bytes long.
    /// </summary>
    private static byte[] FontWithFormat12(params (uint Start, uint End, uint Glyph)[] groups)
    {
        const int cmapAt = 12 + 16;
        var subtableLength = 16 + groups.Length * 12;
        var font = new byte[cmapAt + 12 + subtableLength];
        var span = font.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(span, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], 1);
        "cmap"u8.CopyTo(span[12..]);
        // The checksum before this offset and the length after it stay zero; the reader uses
        // neither.
        BinaryPrimitives.WriteUInt32BigEndian(span[20..], cmapAt);
        BinaryPrimitives.WriteUInt16BigEndian(span[(cmapAt + 2)..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(span[(cmapAt + 4)..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(span[(cmapAt + 6)..], 10);
        // Counted from the start of the cmap: 4 bytes of header and 8 of encoding record come
        // before the subtable.
        BinaryPrimitives.WriteUInt32BigEndian(span[(cmapAt + 8)..], 12);
        var table = span[(cmapAt + 12)..];
        BinaryPrimitives.WriteUInt16BigEndian(table, 12);
        BinaryPrimitives.WriteUInt32BigEndian(table[4..], (uint)subtableLength);
        BinaryPrimitives.WriteUInt32BigEndian(table[12..], (uint)groups.Length);
        for (var g = 0; g < groups.Length; g++)
        {
            var group = table[(16 + g * 12)..];
            BinaryPrimitives.WriteUInt32BigEndian(group, groups[g].Start);
            BinaryPrimitives.WriteUInt32BigEndian(group[4..], groups[g].End);
            BinaryPrimitives.WriteUInt32BigEndian(group[8..], groups[g].Glyph);
        }
        return font;
    }
}
