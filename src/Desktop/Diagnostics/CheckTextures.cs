/*
 * Builds each picture pixel by pixel in a byte array, row after row from the top with red, green,
 * blue and alpha for each pixel, and wraps it in a new texture. Set does all the writing, so the
 * layout is decided there alone; the methods share no state.
 */
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>Small pictures made in code for the render check: a checker, a rounded tile, a soft dot, water stripes.</summary>
internal static class CheckTextures
{
    public static Texture2D Checker(int size, int cells)
    {
        var px = new byte[size * size * 4];
        // Rounds down: 10 pixels in 3 cells gives cells of 3 and one pixel of a fourth. More cells
        // than pixels would make this 0 and the divisions below throw.
        int cell = size / cells;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                bool dark = (x / cell + y / cell) % 2 == 0;
                // The top-left cell is red so a flipped or mirrored picture shows at once.
                bool marker = x < cell && y < cell;
                Set(px, size, x, y, marker ? (byte)220 : dark ? (byte)40 : (byte)235, marker ? (byte)40 : dark ? (byte)40 : (byte)235, marker ? (byte)40 : dark ? (byte)60 : (byte)235, 255);
            }
        }
        return new Texture2D("Check Checker", size, size, px);
    }

    /// <summary>A white rounded square with soft edges and transparent corners, like a key tile.</summary>
    public static Texture2D RoundedTile(int size)
    {
        var px = new byte[size * size * 4];
        float half = size / 2f, radius = size * 0.22f, inner = half - radius;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Distance past the straight part of the side, 0 inside it, so only near a corner
                // do both count and make an arc.
                float dx = MathF.Max(0f, MathF.Abs(x + 0.5f - half) - inner);
                float dy = MathF.Max(0f, MathF.Abs(y + 0.5f - half) - inner);
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Fades over the last pixel: at size 64 the middle of an edge has d = 13.58 of
                // radius 14.08, so alpha 0.5.
                float a = Math.Clamp(radius - d, 0f, 1f);
                byte shade = (byte)(y > size * 0.82f ? 200 : 255);
                Set(px, size, x, y, shade, shade, shade, (byte)(a * 255f));
            }
        }
        return new Texture2D("Check Tile", size, size, px);
    }

    public static Texture2D SoftDot(int size)
    {
        var px = new byte[size * size * 4];
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                // The root keeps the dot fuller towards the rim: halfway out a is 0.5 and alpha
                // 180, not 127.
                Set(px, size, x, y, 255, 255, 255, (byte)(MathF.Sqrt(a) * 255f));
            }
        }
        return new Texture2D("Check Dot", size, size, px);
    }

    public static Texture2D Water(int size)
    {
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Two full waves across and one full sway down the height, so opposite edges meet
                // when the texture repeats.
                float wave = 0.5f + 0.5f * MathF.Sin((x + 6f * MathF.Sin(y * MathF.Tau / size)) * MathF.Tau / size * 2f);
                Set(px, size, x, y, (byte)(30 + 30 * wave), (byte)(110 + 50 * wave), (byte)(170 + 50 * wave), 255);
            }
        }
        return new Texture2D("Check Water", size, size, px) { Repeat = true };
    }

    private static void Set(byte[] px, int size, int x, int y, byte r, byte g, byte b, byte a)
    {
        int i = (y * size + x) * 4;
        px[i] = r;
        px[i + 1] = g;
        px[i + 2] = b;
        px[i + 3] = a;
    }
}
