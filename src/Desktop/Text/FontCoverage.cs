using System.Buffers.Binary;

namespace WordSplash.Desktop;

/// <summary>
/// Which characters a TrueType or OpenType file maps to glyphs, read from its "cmap" table (Unicode
/// subtables of format 4 and 12; the first font of a collection) without raylib, so a font that lacks a script can be passed over before
/// it is loaded, and a damaged file is never handed to raylib's loader.
/// </summary>
internal static class FontCoverage
{
    /// <summary>The characters with a glyph, or null when the file is no font we can read.</summary>
    public static HashSet<int>? Read(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
        return Read(data);
    }

    public static HashSet<int>? Read(ReadOnlySpan<byte> font)
    {
        try
        {
            return ReadCmap(font);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A table that points past the end of the file: a damaged font.
            return null;
        }
    }

    private static HashSet<int>? ReadCmap(ReadOnlySpan<byte> font)
    {
        // The first font of a collection, as raylib's loader takes it.
        if (FontDirectory.Open(font, out int directory, out int tables) != null) return null;
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            int record = FontDirectory.Record(directory, i);
            if (U32(font, record) == 0x636D6170) cmap = (int)U32(font, record + 8);
        }
        if (cmap < 0) return null;
        int subtables = U16(font, cmap + 2);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(font, record), encoding = U16(font, record + 2);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int offset = cmap + (int)U32(font, record + 4);
            int format = U16(font, offset);
            // Format 12 covers every plane; format 4 only the first, so 12 wins when both are there.
            if (format == 12 || (format == 4 && bestFormat != 12))
            {
                best = offset;
                bestFormat = format;
            }
        }
        if (best < 0) return null;
        return bestFormat == 12 ? Format12(font, best) : Format4(font, best);
    }

    private static HashSet<int> Format4(ReadOnlySpan<byte> font, int at)
    {
        var set = new HashSet<int>();
        int segments = U16(font, at + 6) / 2;
        int ends = at + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
            short delta = (short)U16(font, deltas + s * 2);
            int rangeOffset = U16(font, ranges + s * 2);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    int g = U16(font, ranges + s * 2 + rangeOffset + (c - start) * 2);
                    glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                }
                if (glyph != 0) set.Add(c);
            }
        }
        return set;
    }

    private static HashSet<int> Format12(ReadOnlySpan<byte> font, int at)
    {
        var set = new HashSet<int>();
        uint groups = U32(font, at + 12);
        for (uint g = 0; g < groups; g++)
        {
            int group = at + 16 + (int)g * 12;
            uint start = U32(font, group), end = U32(font, group + 4), glyph = U32(font, group + 8);
            // Nothing we show lies beyond the first planes; a damaged group must not run for ever.
            if (end > 0x10FFFF || end < start) continue;
            for (uint c = start; c <= end; c++)
                if (glyph + (c - start) != 0) set.Add((int)c);
        }
        return set;
    }

    private static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));
}
