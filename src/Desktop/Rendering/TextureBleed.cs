/*
 * Spreads colour outward from pixels with non-zero alpha, one ring per pass, by averaging the
 * known pixels among a clear pixel's eight neighbours. Bleed does this on a clone, while
 * BleedInPlace overwrites the caller's buffer. Pixels are four bytes each, row by row, with alpha
 * last.
 */
namespace WordSplash.Desktop;

/// <summary>
/// Gives fully transparent pixels the colour of their visible neighbours (alpha stays 0), so filtering and
/// mipmaps do not pull a dark fringe in around the edges of a picture.
/// </summary>
internal static class TextureBleed
{
    /// <summary>
    /// Clear pixels more than 8 steps from a visible one, a diagonal counting as one step, keep
    /// their old colour.
    /// </summary>
    public const int Passes = 8;

    public static byte[] Bleed(byte[] rgba, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        byte[] result = (byte[])rgba.Clone();
        BleedInPlace(result, width, height);
        return result;
    }

    /// <summary>Bleeds the first width × height pixels of the buffer where they stand.</summary>
    public static void BleedInPlace(byte[] result, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(result);
        byte[] rgba = result;
        var known = new bool[width * height];
        bool anyHidden = false;
        for (int i = 0; i < known.Length; i++)
        {
            known[i] = rgba[i * 4 + 3] != 0;
            anyHidden |= !known[i];
        }
        if (!anyHidden) return;
        var next = new bool[known.Length];
        for (int pass = 0; pass < Passes; pass++)
        {
            // After the swap next holds an older state, so it must be refreshed or pixels filled
            // earlier would be forgotten.
            Array.Copy(known, next, known.Length);
            bool changed = false;
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    int i = y * width + x;
                    if (known[i]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        int ny = y + dy;
                        if (ny < 0 || ny >= height) continue;
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx;
                            // Testing known, not next, keeps colours written during this pass out
                            // of the averages, so scan order does not matter.
                            if (nx < 0 || nx >= width || !known[ny * width + nx]) continue;
                            int j = (ny * width + nx) * 4;
                            r += result[j];
                            g += result[j + 1];
                            b += result[j + 2];
                            n++;
                        }
                    }
                    if (n == 0) continue;
                    // Division rounds down: reds 255, 100 and 100 give 455 / 3 = 151.
                    result[i * 4] = (byte)(r / n);
                    result[i * 4 + 1] = (byte)(g / n);
                    result[i * 4 + 2] = (byte)(b / n);
                    next[i] = true;
                    changed = true;
                }
            }
            (known, next) = (next, known);
            // A wholly clear picture stops here after one pass.
            if (!changed) break;
        }
    }
}
