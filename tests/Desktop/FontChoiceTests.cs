/*
 * Checks how a font's character coverage is read from its bytes and how a font is then picked by
 * it. FontWith builds a tiny font in memory, FontCoverage.Read turns it into a set of characters
 * or null, and FontChoice.Pick compares such sets with the needed characters, logging what each
 * rejected font lacks. No real font file is opened.
 */
using System.Buffers.Binary;
using WordSplash.Desktop;
using WordSplash.Platform;

namespace WordSplash.Tests.Desktop;

public class FontChoiceTests
{
    /// <summary>The smallest font file the reader accepts: one "cmap" table, format 4, one segment per range.</summary>
    private static byte[] FontWith(params (int First, int Last)[] ranges)
    {
        // Format 4 must end with a segment for 0xFFFF, hence one more than the ranges given.
        int segments = ranges.Length + 1;
        int subtableLength = 16 + segments * 8;
        // The sizes are the file header, one table record, the cmap header, one encoding record
        // and the subtable. Bytes not written below stay zero, the table's checksum and length
        // among them.
        var b = new byte[12 + 16 + 4 + 8 + subtableLength];
        void U16(int at, int v) => BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(at), (ushort)v);
        void U32(int at, uint v) => BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(at), v);
        U32(0, 0x00010000);
        U16(4, 1);
        U32(12, 0x636D6170); // "cmap"
        U32(20, 28);
        int cmap = 28;
        U16(cmap + 2, 1);
        U16(cmap + 4, 3);
        U16(cmap + 6, 1);
        // This offset counts from the start of the cmap table, not of the file, so it still holds
        // when the font is moved into a collection.
        U32(cmap + 8, 12);
        int t = cmap + 12;
        U16(t, 4);
        U16(t + 2, subtableLength);
        U16(t + 6, segments * 2);
        // The four arrays follow one another, two bytes per segment, with a two-byte pad between
        // the ends and the starts.
        int ends = t + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, offsets = deltas + segments * 2;
        int glyph = 1;
        for (int i = 0; i < segments; i++)
        {
            (int first, int last) = i < ranges.Length ? ranges[i] : (0xFFFF, 0xFFFF);
            U16(ends + i * 2, last);
            U16(starts + i * 2, first);
            // A character's glyph is its code plus the delta, modulo 65536. For 0x20 with glyph 1
            // the delta is 0xFFE1, and 0x20 + 0xFFE1 wraps to 1. The closing segment's delta of 1
            // takes 0xFFFF to glyph 0, the missing glyph, so that code must not count as covered.
            U16(deltas + i * 2, i < ranges.Length ? (glyph - first) & 0xFFFF : 1);
            U16(offsets + i * 2, 0);
            glyph += last - first + 1;
        }
        return b;
    }

    [Fact]
    public void The_glyph_table_of_a_font_file_gives_the_characters_it_has_and_a_damaged_file_gives_none()
    {
        HashSet<int>? latin = FontCoverage.Read(FontWith((0x20, 0x7E), (0xC0, 0xFF)));
        Assert.NotNull(latin);
        Assert.Contains('A', latin);
        Assert.Contains('é', latin);
        Assert.DoesNotContain('α', latin);
        Assert.DoesNotContain(0xFFFF, latin);

        // The subtable starts at byte 40, so this cut keeps the headers that point to it and
        // removes all of its data.
        Assert.Null(FontCoverage.Read(FontWith((0x20, 0x7E)).AsSpan(0, 40)));
        Assert.Null(FontCoverage.Read("not a font at all"u8));
    }

    [Fact]
    public void The_glyph_table_of_the_first_font_of_a_collection_is_read_as_the_loader_takes_it()
    {
        byte[] single = FontWith((0x20, 0x7E), (0x370, 0x3FF));
        var collection = new byte[16 + single.Length];
        BinaryPrimitives.WriteUInt32BigEndian(collection, 0x74746366); // "ttcf"
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(12), 16);
        single.CopyTo(collection, 16);
        // Table offsets count from the start of the collection file.
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(16 + 20), 16 + 28);

        HashSet<int>? greek = FontCoverage.Read(collection);
        Assert.NotNull(greek);
        Assert.Contains('α', greek);
        Assert.DoesNotContain('é', greek);
    }

    [Fact]
    public void A_font_that_lacks_a_script_is_reported_and_the_next_one_that_has_everything_is_used()
    {
        var fonts = new Dictionary<string, HashSet<int>?>
        {
            ["latin.ttf"] = FontCoverage.Read(FontWith((0x20, 0x7E), (0xC0, 0xFF))),
            ["broken.ttf"] = null,
            ["greek.ttf"] = FontCoverage.Read(FontWith((0x20, 0x7E), (0xC0, 0xFF), (0x370, 0x3FF))),
        };
        int[] needed = [.. "Aé άλφα".Select(c => (int)c)];
        var log = new CaptureLog();

        // Fonts are tried in the order given, so the log has latin.ttf first, then broken.ttf, and
        // nothing for the font chosen.
        Assert.Equal("greek.ttf", FontChoice.Pick(fonts.Keys, p => fonts[p], needed, log));
        Assert.Equal(2, log.Errors.Count);
        Assert.Equal("Font latin.ttf lacks Greek (ά λ φ α); trying the next font.", log.Errors[0]);
        Assert.Contains("broken.ttf cannot be read", log.Errors[1], StringComparison.Ordinal);

        // With no font that has them all, the one that lacks the fewest is used and what it lacks is said.
        log.Clear();
        Assert.Equal("latin.ttf", FontChoice.Pick(["latin.ttf", "broken.ttf"], p => fonts[p], needed, log));
        Assert.EndsWith("using latin.ttf, which lacks Greek (ά λ φ α).", log.Errors[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void What_a_font_lacks_is_named_script_by_script()
    {
        // Hebrew comes first here but Cyrillic is expected first: scripts are ordered by name,
        // while characters keep their input order within a script.
        List<int> missing = [.. "שלוםґїıő".Select(c => (int)c)];
        Assert.Equal("Cyrillic (ґ ї), Hebrew (ש ל ו ם), Latin (ı ő)", FontChoice.Describe(missing));
    }
}
