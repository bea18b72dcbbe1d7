/*
 * Parses a font's bytes into the set of code points that map to a glyph other than 0, the missing
 * glyph. Read finds the cmap table, walks its subtable records and hands each Unicode one to the
 * reader for its format; the results are merged in one set. Numbers are big-endian, and a read
 * past the end of the array throws, so a truncated file can fail with an exception.
 */
using System.Buffers.Binary;

namespace Sortie.Desktop.Text;

/// <summary>
/// The character map of a TrueType/OpenType font file: which code points have a glyph. Reads the
/// Unicode subtables of formats 4 (BMP) and 12 (full range).
/// </summary>
public sealed class TrueTypeCmap
{
    private readonly HashSet<int> codepoints = new();

    private TrueTypeCmap() { }

    public int Count => codepoints.Count;

    public bool HasGlyph(int codepoint) => codepoints.Contains(codepoint);

    public static TrueTypeCmap Read(byte[] font)
    {
        var map = new TrueTypeCmap();
        int cmap = FindTable(font, "cmap") ?? throw new InvalidDataException("the font has no cmap table");
        int subtables = U16(font, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(font, record), encoding = U16(font, record + 2);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 is the BMP and 10 the
            // full range.
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            // Subtable offsets count from the start of cmap, not of the file.
            int at = cmap + (int)U32(font, record + 4);
            switch (U16(font, at))
            {
                case 4: map.ReadFormat4(font, at); break;
                case 12: map.ReadFormat12(font, at); break;
            }
        }
        return map;
    }

    private static int? FindTable(byte[] font, string tag)
    {
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            // A 12-byte header precedes 16-byte records of tag, checksum, offset and length.
            int record = 12 + i * 16;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
                return (int)U32(font, record + 8);
        }
        return null;
    }

    private void ReadFormat4(byte[] f, int at)
    {
        int segments = U16(f, at + 6) / 2;
        // Parallel arrays, with two padding bytes after the ends: 3 segments at 0 put them at 14,
        // 22, 28 and 34.
        int ends = at + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, offsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(f, ends + s * 2), start = U16(f, starts + s * 2);
            int delta = (short)U16(f, deltas + s * 2), rangeOffset = U16(f, offsets + s * 2);
            // 0xFFFF belongs to the closing segment and is no character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph numbers wrap at 16 bits: 65 with delta -29 gives 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own place in the offsets array; a 0 found
                    // there means no glyph, so delta is not added.
                    int g = U16(f, offsets + s * 2 + rangeOffset + (c - start) * 2);
                    glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                }
                if (glyph != 0) codepoints.Add(c);
            }
        }
    }

    private void ReadFormat12(byte[] f, int at)
    {
        uint groups = U32(f, at + 12);
        for (uint g = 0; g < groups; g++)
        {
            int group = at + 16 + (int)g * 12;
            uint start = U32(f, group), end = U32(f, group + 4), glyph = U32(f, group + 8);
            // The upper limit also ends the loop for an end of 0xFFFFFFFF, where c would wrap
            // round to 0.
            for (uint c = start; c <= end && c <= 0x10FFFF; c++)
                if (glyph + (c - start) != 0) codepoints.Add((int)c);
        }
    }

    private static int U16(byte[] f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(at, 2));
    private static uint U32(byte[] f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(at, 4));
}
