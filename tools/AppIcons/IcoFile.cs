namespace WordSplash.AppIcons;

/// <summary>
/// Writes a Windows icon whose images are PNG files, as Windows has read them since Vista: a 6-byte header,
/// one 16-byte entry per image (a size of 256 is written as 0), then the images.
/// </summary>
internal static class IcoFile
{
    public static byte[] Encode(IReadOnlyList<int> sizes, Func<int, byte[]> png)
    {
        using var ico = new MemoryStream();
        var w = new BinaryWriter(ico);
        w.Write((ushort)0);
        w.Write((ushort)1); // icon
        w.Write((ushort)sizes.Count);
        int offset = 6 + 16 * sizes.Count;
        foreach (int size in sizes)
        {
            byte[] image = png(size);
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // colour planes
            w.Write((ushort)32); // bits per pixel
            w.Write(image.Length);
            w.Write(offset);
            offset += image.Length;
        }
        foreach (int size in sizes) w.Write(png(size));
        // BinaryWriter writes little-endian on every platform, as the format wants.
        w.Flush();
        return ico.ToArray();
    }
}
