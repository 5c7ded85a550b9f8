using System.Buffers.Binary;
using System.Text;

namespace WordSplash.AppIcons;

/// <summary>
/// Writes a macOS icon family: the "icns" magic and total length, then one element per size, each a
/// four-letter type, its length and a PNG (the PNG-carrying types macOS reads since 10.7), up to the 1024 px
/// one (ic10, 512 pt at Retina density) that the Finder and the App Store show.
/// </summary>
internal static class IcnsFile
{
    private static readonly (string Type, int Size)[] Types =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
    ];

    public static byte[] Encode(IReadOnlyDictionary<int, byte[]> pngs)
    {
        using var body = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        foreach ((string type, int size) in Types)
        {
            if (!pngs.TryGetValue(size, out byte[]? png)) continue;
            body.Write(Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteInt32BigEndian(length, png.Length + 8);
            body.Write(length);
            body.Write(png);
        }
        using var icns = new MemoryStream();
        icns.Write("icns"u8);
        BinaryPrimitives.WriteInt32BigEndian(length, (int)body.Length + 8);
        icns.Write(length);
        body.Position = 0;
        body.CopyTo(icns);
        return icns.ToArray();
    }
}
