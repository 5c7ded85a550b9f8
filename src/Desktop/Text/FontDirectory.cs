using System.Buffers.Binary;

namespace WordSplash.Desktop;

/// <summary>
/// The table directory of a TrueType or OpenType file (of the first font of a collection): where it starts
/// and how many tables it lists, checked to lie inside the file. The file check and the coverage reader both
/// find their tables through it.
/// </summary>
internal static class FontDirectory
{
    private const uint TrueType = 0x00010000, AppleTrue = 0x74727565 /* true */, OpenTypeCff = 0x4F54544F /* OTTO */, Collection = 0x74746366 /* ttcf */;

    /// <summary>What is wrong with the file's header, or null with the directory's start and its table count.</summary>
    public static string? Open(ReadOnlySpan<byte> file, out int offset, out int tables)
    {
        offset = 0;
        tables = 0;
        if (file.Length < 12) return "it is too short to be a font";
        uint start = 0;
        uint tag = U32(file, 0);
        if (tag == Collection)
        {
            if (file.Length < 16 || U32(file, 8) == 0) return "its font collection header is damaged";
            start = U32(file, 12);
            if (start > file.Length - 12) return "its font collection points past the end of the file";
            tag = U32(file, (int)start);
        }
        if (tag != TrueType && tag != AppleTrue && tag != OpenTypeCff) return "it is not a TrueType or OpenType font";
        int count = U16(file, (int)start + 4);
        if (count == 0 || count > 512) return "its table directory is damaged";
        if (start + 12L + 16L * count > file.Length) return "its table directory runs past the end of the file";
        offset = (int)start;
        tables = count;
        return null;
    }

    /// <summary>Where the directory's record <paramref name="index"/> starts (tag, checksum, offset, length).</summary>
    public static int Record(int offset, int index) => offset + 12 + 16 * index;

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b[at..]);

    private static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);
}
