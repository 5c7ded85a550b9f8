/*
 * Builds a complete PNG in memory from a texture's RGBA rows. The rows are compressed first,
 * because a chunk states its length before its data; then the signature, header, data and end
 * chunks are written in the order the format demands. Chunk adds the checksum to each, using a
 * table computed once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using WordSplash.Platform;

namespace WordSplash.AppIcons;

/// <summary>Writes a texture as an 8-bit RGBA PNG: one IDAT of zlib-compressed rows, each with filter 0.</summary>
internal static class PngFile
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(Texture2D texture)
    {
        // Each row takes one extra leading byte, left at zero as its filter type: a 16-pixel row
        // fills 65 bytes.
        var raw = new byte[(texture.Width * 4 + 1) * texture.Height];
        for (int y = 0; y < texture.Height; y++)
            texture.Rgba.Slice(y * texture.Width * 4, texture.Width * 4).CopyTo(raw.AsSpan(y * (texture.Width * 4 + 1) + 1));
        using var packed = new MemoryStream();
        // The compressor must be disposed before packed is read, since that writes its last bytes;
        // leaveOpen keeps packed usable afterwards.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(raw);

        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay zero: standard compression, standard filtering, no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), texture.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length, so the running value is carried
        // from one array to the next and inverted only at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
