namespace WordSplash.Desktop;

/// <summary>
/// A texture's mipmaps made on the CPU (any thread): each level the box average of the one above, down to
/// 1 × 1, all levels one after the other in one buffer, as raylib uploads them. Made beside the painting on
/// worker threads, they spare the window's thread the driver's mipmap pass, which on a software GL takes
/// tens of milliseconds for a large texture at the first frame.
/// </summary>
internal static class MipChain
{
    /// <summary>How many levels a texture of this size has, itself included.</summary>
    public static int Levels(int width, int height) => WordSplash.Platform.Texture2D.MipLevels(width, height);

    /// <summary>The level-0 RGBA pixels followed by every smaller level.</summary>
    public static byte[] Build(byte[] rgba, int width, int height)
    {
        byte[] chain = WithRoom(rgba, width, height);
        FillLevels(chain, width, height);
        return chain;
    }

    /// <summary>A copy of the level-0 pixels with room after them for the smaller levels.</summary>
    public static byte[] WithRoom(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var chain = new byte[WordSplash.Platform.Texture2D.ChainLength(width, height)];
        rgba[..(width * height * 4)].CopyTo(chain);
        return chain;
    }

    /// <summary>Makes every level after the first from the one above it (RGBA).</summary>
    public static void FillLevels(byte[] chain, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(chain);
        FillLevels(chain, width, height, 4);
    }

    /// <summary>Makes every level after the first from the one above it, at <paramref name="channels"/> bytes a pixel.</summary>
    public static void FillLevels(Span<byte> chain, int width, int height, int channels)
    {
        int src = 0, sw = width, sh = height;
        int dst = width * height * channels;
        while (sw > 1 || sh > 1)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            for (int y = 0; y < dh; y++)
            {
                int y0 = Math.Min(sh - 1, y * 2), y1 = Math.Min(sh - 1, y * 2 + 1);
                for (int x = 0; x < dw; x++)
                {
                    int x0 = Math.Min(sw - 1, x * 2), x1 = Math.Min(sw - 1, x * 2 + 1);
                    int a = src + (y0 * sw + x0) * channels, b = src + (y0 * sw + x1) * channels;
                    int c = src + (y1 * sw + x0) * channels, d = src + (y1 * sw + x1) * channels;
                    int o = dst + (y * dw + x) * channels;
                    for (int k = 0; k < channels; k++)
                        chain[o + k] = (byte)((chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) >> 2);
                }
            }
            src = dst;
            dst += dw * dh * channels;
            sw = dw;
            sh = dh;
        }
    }
}
