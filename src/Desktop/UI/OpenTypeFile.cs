/*
 * Parses a single font held in memory and keeps its character map, advances and vertical sizes.
 * Read is the way in: it runs Parse, which walks the table directory, takes the sizes and
 * advances, then has ReadCmap fill the character-to-glyph map that Codepoints and Advance rest on.
 * Numbers are read big-endian through U16 and U32, whose slices throw past the end of the data;
 * Read turns that into a reason. Values stay in font units, so callers divide by UnitsPerEm.
 */
using System.Buffers.Binary;

namespace Desktop.UI;

/// <summary>
/// The few tables of an OpenType or TrueType font the UI needs beyond what raylib reports: which
/// characters it has (cmap), their exact advances (hmtx) and the vertical sizes (head, hhea).
/// </summary>
internal sealed class OpenTypeFile
{
    private readonly Dictionary<int, int> _glyphOf = [];
    private ushort[] _advances = [];

    private OpenTypeFile() { }

    public int UnitsPerEm { get; private set; } = 1000;

    public int Ascender { get; private set; }

    /// <summary>Negative: below the baseline.</summary>
    public int Descender { get; private set; }

    public int LineGap { get; private set; }

    /// <summary>Every character the font maps to a glyph, ascending.</summary>
    public int[] Codepoints { get; private set; } = [];

    /// <summary>The advance of a character in font units, or null when the font lacks it.</summary>
    public int? Advance(int codepoint)
    {
        if (!_glyphOf.TryGetValue(codepoint, out int glyph)) return null;
        if (_advances.Length == 0) return null;
        // Glyphs past the end of the table share its last advance: with 3 entries, glyph 7 uses
        // entry 2.
        return _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    /// <summary>Reads the font; null (with the reason) when the bytes are not a single font it can read.</summary>
    public static OpenTypeFile? Read(byte[] data, out string? problem)
    {
        problem = null;
        try
        {
            var file = new OpenTypeFile();
            if (!file.Parse(data, out problem)) return null;
            return file;
        }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            problem = "a table runs past the end of the file";
            return null;
        }
    }

    private bool Parse(byte[] data, out string? problem)
    {
        ReadOnlySpan<byte> d = data;
        uint tag = U32(d, 0);
        if (tag == 0x74746366) // "ttcf"
        {
            problem = "it is a font collection (.ttc); extract one face";
            return false;
        }
        int tables = U16(d, 4);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            // A 12-byte header, then 16-byte records with the offset at byte 8: record 2 starts at
            // 44, its offset at 52.
            int record = 12 + i * 16;
            uint name = U32(d, record);
            int offset = (int)U32(d, record + 8);
            switch (name)
            {
                case 0x68656164: head = offset; break; // head
                case 0x68686561: hhea = offset; break; // hhea
                case 0x686D7478: hmtx = offset; break; // hmtx
                case 0x636D6170: cmap = offset; break; // cmap
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0)
        {
            problem = "it lacks one of the head, hhea, hmtx and cmap tables";
            return false;
        }
        // Kept at 1 or more, since callers divide by it.
        UnitsPerEm = Math.Max(1, (int)U16(d, head + 18));
        Ascender = (short)U16(d, hhea + 4);
        Descender = (short)U16(d, hhea + 6);
        LineGap = (short)U16(d, hhea + 8);
        int metrics = U16(d, hhea + 34);
        _advances = new ushort[metrics];
        // Each 4-byte entry holds the advance first; the side bearing after it is skipped.
        for (int i = 0; i < metrics; i++) _advances[i] = U16(d, hmtx + i * 4);
        if (!ReadCmap(d, cmap))
        {
            problem = "it has no Unicode character map";
            return false;
        }
        // Sorted because a dictionary promises no order.
        Codepoints = [.. _glyphOf.Keys.Order()];
        problem = null;
        return true;
    }

    /// <summary>
    /// Fills the map from one Unicode subtable, preferring format 12, which reaches beyond the
    /// 16-bit characters of format 4; false when neither is there.
    /// </summary>
    private bool ReadCmap(ReadOnlySpan<byte> d, int cmap)
    {
        int count = U16(d, cmap + 2);
        int format4 = -1, format12 = -1;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(d, record), encoding = U16(d, record + 2);
            int offset = cmap + (int)U32(d, record + 4);
            int format = U16(d, offset);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            if (format == 12) format12 = offset;
            else if (format == 4) format4 = offset;
        }
        if (format12 >= 0)
        {
            int groups = (int)U32(d, format12 + 12);
            for (int g = 0; g < groups; g++)
            {
                int at = format12 + 16 + g * 12;
                uint start = U32(d, at), end = U32(d, at + 4), glyph = U32(d, at + 8);
                // The cap at the last Unicode code point also keeps a huge end value from running
                // the loop on. With start 65 and glyph 36, character 67 gets glyph 38.
                for (uint c = start; c <= end && c <= 0x10FFFF; c++) Map((int)c, (int)(glyph + c - start));
            }
            return true;
        }
        if (format4 < 0) return false;
        int segments = U16(d, format4 + 6) / 2;
        // Four parallel arrays, with two padding bytes after the first: for 2 segments and format4
        // at 100 they start at 114, 120, 124 and 128.
        int ends = format4 + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(d, ends + s * 2), start = U16(d, starts + s * 2);
            short delta = (short)U16(d, deltas + s * 2);
            int rangeOffset = U16(d, ranges + s * 2);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: character 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts bytes from its own slot in the ranges array, hence the s *
                    // 2.
                    int at = ranges + s * 2 + rangeOffset + (c - start) * 2;
                    glyph = U16(d, at);
                    // Zero means no glyph and must stay zero, so delta is not added to it.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                Map(c, glyph);
            }
        }
        return true;
    }

    private void Map(int codepoint, int glyph)
    {
        // Glyph 0 stands for a missing character; leaving it out keeps it from Codepoints and
        // makes Advance return null.
        if (glyph != 0) _glyphOf[codepoint] = glyph;
    }

    private static ushort U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d[at..]);

    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d[at..]);
}
