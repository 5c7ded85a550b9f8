using System.Buffers.Binary;

namespace WordSplash.Desktop;

/// <summary>
/// Checks a TrueType or OpenType font file in managed code before raylib's font loader sees it, since that
/// loader trusts every offset in the file and crashes on a damaged or cut one. Checked: the table directory
/// (of the first font of a collection), that the tables the loader reads are there (cmap, head, hhea, hmtx,
/// maxp, and glyf with loca or CFF), that every table lies inside the file, and that the glyph index
/// (loca) and the metrics the loader walks fit inside their tables. It does not prove a font well made;
/// it keeps a cut or scrambled file from being handed over.
/// </summary>
internal static class FontFileCheck
{
    /// <summary>What is wrong with the font file's bytes, or null when raylib may load it.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        string? header = FontDirectory.Open(file, out int offset, out int tables);
        if (header != null) return header;

        Table cmap = default, head = default, hhea = default, hmtx = default, maxp = default, loca = default, glyf = default, cff = default;
        for (int i = 0; i < tables; i++)
        {
            int record = FontDirectory.Record(offset, i);
            var table = new Table(U32(file, record + 8), U32(file, record + 12));
            if (table.Offset + (long)table.Length > file.Length)
                return "its table '" + TagText(file.Slice(record, 4)) + "' runs past the end of the file (the file is cut short or damaged)";
            switch (U32(file, record))
            {
                case 0x636D6170: cmap = table; break;  // cmap
                case 0x68656164: head = table; break;  // head
                case 0x68686561: hhea = table; break;  // hhea
                case 0x686D7478: hmtx = table; break;  // hmtx
                case 0x6D617870: maxp = table; break;  // maxp
                case 0x6C6F6361: loca = table; break;  // loca
                case 0x676C7966: glyf = table; break;  // glyf
                case 0x43464620: cff = table; break;   // "CFF "
            }
        }
        if (cmap.Length < 4) return Missing("cmap");
        if (head.Length < 54) return Missing("head");
        if (hhea.Length < 36) return Missing("hhea");
        if (maxp.Length < 6) return Missing("maxp");
        if (glyf.Length == 0 && cff.Length == 0) return "it has no glyph outlines (neither a glyf nor a CFF table)";

        int glyphs = U16(file, (int)maxp.Offset + 4);
        if (glyphs == 0) return "it holds no glyphs";
        int longMetrics = U16(file, (int)hhea.Offset + 34);
        if (longMetrics == 0 || longMetrics > glyphs || hmtx.Length < 4L * longMetrics) return "its horizontal metrics (hmtx) are damaged";
        string? cmapProblem = CheckCmap(file, cmap);
        if (cmapProblem != null) return cmapProblem;
        if (glyf.Length > 0) return CheckLoca(file, head, loca, glyf, glyphs);
        return null;
    }

    private static string? CheckCmap(ReadOnlySpan<byte> file, Table cmap)
    {
        ReadOnlySpan<byte> t = file.Slice((int)cmap.Offset, (int)cmap.Length);
        int subtables = U16(t, 2);
        if (subtables == 0 || 4L + 8L * subtables > t.Length) return "its character map (cmap) is damaged";
        for (int i = 0; i < subtables; i++)
        {
            uint at = U32(t, 4 + 8 * i + 4);
            if (at > t.Length - 4L) return "its character map (cmap) points past its end";
            int format = U16(t, (int)at);
            long length = format switch
            {
                0 or 2 or 4 or 6 => U16(t, (int)at + 2),
                8 or 10 or 12 or 13 => at + 8 <= t.Length ? U32(t, (int)at + 4) : long.MaxValue,
                _ => 0,
            };
            if (at + length > t.Length) return "its character map (cmap) runs past its end";
        }
        return null;
    }

    private static string? CheckLoca(ReadOnlySpan<byte> file, Table head, Table loca, Table glyf, int glyphs)
    {
        int format = (short)U16(file, (int)head.Offset + 50);
        if (format is not (0 or 1)) return "its font header (head) is damaged";
        long entry = format == 0 ? 2 : 4;
        if (loca.Length < entry * (glyphs + 1)) return Missing("loca");
        ReadOnlySpan<byte> t = file.Slice((int)loca.Offset, (int)loca.Length);
        long last = 0;
        for (int i = 0; i <= glyphs; i++)
        {
            long at = format == 0 ? 2L * U16(t, 2 * i) : U32(t, 4 * i);
            if (at < last || at > glyf.Length) return "its glyph index (loca) points outside the glyphs (the file is damaged)";
            last = at;
        }
        return null;
    }

    private static string Missing(string table) => "its '" + table + "' table is missing or too short";

    private static string TagText(ReadOnlySpan<byte> tag)
    {
        Span<char> text = stackalloc char[4];
        for (int i = 0; i < 4; i++) text[i] = tag[i] is >= 32 and < 127 ? (char)tag[i] : '?';
        return new string(text);
    }

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b[at..]);

    private static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);

    private readonly record struct Table(uint Offset, uint Length);
}
