/*
 * Reads a font file's character map by hand, to learn which code points have a glyph. Read finds
 * the cmap table through the font's table directory, walks its subtables and lets the reader for
 * format 4 or 12 add to one shared set, so the result is the union of them. Numbers in the file
 * are big-endian, and U16 and U32 do the reading. A code point that leads to glyph 0, the missing
 * glyph, is left out.
 */
using System.Buffers.Binary;

namespace Hush.Game.Tests.I18n;

/// <summary>The code points a TrueType font maps to glyphs, read from its cmap table (formats 4 and 12).</summary>
internal static class TrueTypeCmap
{
    public static HashSet<int> Read(string path)
    {
        var font = File.ReadAllBytes(path);
        var cmap = FindTable(font, "cmap");
        var mapped = new HashSet<int>();
        var subtables = U16(font, cmap + 2);
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(font, record);
            // Platform 0 is Unicode and 3 is Windows; the codes of other platforms need not be
            // Unicode code points.
            if (platform != 0 && platform != 3)
                continue;
            // The offset in the record counts from the start of the cmap table, not of the file.
            var subtable = cmap + (int)U32(font, record + 4);
            switch (U16(font, subtable))
            {
                case 4:
                    ReadFormat4(font, subtable, mapped);
                    break;
                case 12:
                    ReadFormat12(font, subtable, mapped);
                    break;
            }
        }
        return mapped;
    }

    /// <summary>
    /// The directory starts after a 12-byte header and has 16 bytes per table: tag, checksum,
    /// offset, length. The offset at byte 8 counts from the start of the file. A font without the
    /// table throws instead of giving an empty result.
    /// </summary>
    private static int FindTable(byte[] font, string tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
                return (int)U32(font, record + 8);
        }
        throw new InvalidDataException($"no '{tag}' table");
    }

    private static void ReadFormat4(byte[] font, int at, HashSet<int> mapped)
    {
        // The header stores twice the segment count, hence the halving.
        var segments = U16(font, at + 6) / 2;
        var ends = at + 14;
        // Two padding bytes follow the end codes. With 3 segments the ends lie at 14, the starts
        // at 22, the deltas at 28 and the offsets at 34.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var offsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
            var delta = (short)U16(font, deltas + s * 2);
            var rangeOffset = U16(font, offsets + s * 2);
            // 0xFFFF belongs to the segment that closes the table and is not a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Without an offset the glyph is the code plus the delta, modulo 65536: code 0x41
                // with delta -62 gives glyph 3.
                if (rangeOffset == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from the offset entry itself, as the format defines it.
                    var glyphAt = offsets + s * 2 + rangeOffset + (c - start) * 2;
                    glyph = U16(font, glyphAt);
                    // A 0 in the glyph array means missing and must stay 0; adding the delta would
                    // make it look mapped.
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    mapped.Add(c);
            }
        }
    }

    private static void ReadFormat12(byte[] font, int at, HashSet<int> mapped)
    {
        var groups = U32(font, at + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = at + 16 + (int)g * 12;
            uint start = U32(font, group), end = U32(font, group + 4), glyph = U32(font, group + 8);
            for (var c = start; c <= end; c++)
            {
                // Glyphs count up through the group, so a start glyph of 0 leaves out only the
                // first code point: 0x41 to 0x43 from glyph 0 maps 0x42 and 0x43.
                if (glyph + (c - start) != 0)
                    mapped.Add((int)c);
            }
        }
    }

    private static ushort U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
