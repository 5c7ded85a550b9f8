using System.Runtime.CompilerServices;

namespace WordSplash.Desktop;

/// <summary>
/// Turns antialiased glyph coverage into a signed distance field, so one lookup gives a sharp edge at any
/// size and an outline of any width up to <c>spread</c> pixels round it. Each value is how far its pixel's
/// centre lies from the glyph's edge: 0.5 on the edge, falling to 0 at <c>spread</c> pixels outside and
/// rising to 1 at <c>spread</c> pixels inside. Pixels that are partly covered place the edge inside
/// themselves by their coverage, so the field is as smooth as the coverage it comes from; the rest is an
/// exact Euclidean distance transform (two passes of the lower envelope of parabolas).
/// </summary>
internal static class DistanceField
{
    private const float Far = 1e20f;

    /// <summary>The value stored for a distance in pixels (positive outside the glyph).</summary>
    public static byte Encode(float distance, float spread)
    {
        float t = 0.5f - distance / (2f * spread);
        return (byte)MathF.Round(Math.Clamp(t, 0f, 1f) * 255f);
    }

    /// <summary>The distance in pixels a stored value stands for (positive outside the glyph).</summary>
    public static float Decode(byte value, float spread) => (0.5f - value / 255f) * 2f * spread;

    /// <summary>
    /// Writes the field of the <paramref name="width"/> by <paramref name="height"/> region at
    /// (<paramref name="left"/>, <paramref name="top"/>) of a coverage picture <paramref name="stride"/> pixels wide
    /// into the same region of <paramref name="field"/>. Ink outside the region is not seen.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Region(ReadOnlySpan<byte> coverage, Span<byte> field, int stride, int left, int top, int width, int height, float spread, Scratch scratch)
    {
        ArgumentNullException.ThrowIfNull(scratch);
        if (width <= 0 || height <= 0) return;
        int n = width * height;
        scratch.Ensure(n, Math.Max(width, height));
        Span<float> outer = scratch.Outer.AsSpan(0, n), inner = scratch.Inner.AsSpan(0, n);
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<byte> row = coverage.Slice((top + y) * stride + left, width);
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                byte c = row[x];
                if (c == 255)
                {
                    outer[i] = 0f;
                    inner[i] = Far;
                }
                else if (c == 0)
                {
                    outer[i] = Far;
                    inner[i] = 0f;
                }
                else
                {
                    // A partly covered pixel: its edge sits (0.5 - coverage) pixels from its centre.
                    float d = 0.5f - c / 255f;
                    outer[i] = d > 0f ? d * d : 0f;
                    inner[i] = d < 0f ? d * d : 0f;
                }
            }
        }
        Transform(outer, width, height, scratch);
        Transform(inner, width, height, scratch);
        for (int y = 0; y < height; y++)
        {
            Span<byte> row = field.Slice((top + y) * stride + left, width);
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                row[x] = Encode(MathF.Sqrt(outer[i]) - MathF.Sqrt(inner[i]), spread);
            }
        }
    }

    // Squared distances to the nearest zero, in place: down every column, then along every row.
    private static void Transform(Span<float> grid, int width, int height, Scratch s)
    {
        for (int x = 0; x < width; x++) Line(grid, x, width, height, s);
        for (int y = 0; y < height; y++) Line(grid, y * width, 1, width, s);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Line(Span<float> grid, int offset, int step, int length, Scratch s)
    {
        float[] f = s.Line, d = s.Result, z = s.Bounds;
        int[] v = s.Hull;
        for (int q = 0; q < length; q++) f[q] = grid[offset + q * step];
        int k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (int q = 1; q < length; q++)
        {
            // Drop the parabolas the new one lies under; the first one's bound is minus infinity, so it stays.
            float sq = Meet(f, q, v[k]);
            while (sq <= z[k])
            {
                k--;
                sq = Meet(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = sq;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < length; q++)
        {
            while (z[k + 1] < q) k++;
            int r = v[k];
            d[q] = (q - r) * (float)(q - r) + f[r];
        }
        for (int q = 0; q < length; q++) grid[offset + q * step] = d[q];
    }

    // Where the parabolas rooted at q and r cross (in doubles: the far value dwarfs the squares in floats).
    private static float Meet(float[] f, int q, int r) => (float)((f[q] + (double)q * q - (f[r] + (double)r * r)) / (2.0 * (q - r)));

    /// <summary>Working memory for one thread, grown as needed and reused from glyph to glyph.</summary>
    internal sealed class Scratch
    {
        public float[] Outer { get; private set; } = [];
        public float[] Inner { get; private set; } = [];
        public float[] Line { get; private set; } = [];
        public float[] Result { get; private set; } = [];
        public float[] Bounds { get; private set; } = [];
        public int[] Hull { get; private set; } = [];

        public void Ensure(int pixels, int longest)
        {
            if (Outer.Length < pixels)
            {
                Outer = new float[pixels];
                Inner = new float[pixels];
            }
            if (Line.Length < longest)
            {
                Line = new float[longest];
                Result = new float[longest];
                Bounds = new float[longest + 1];
                Hull = new int[longest];
            }
        }
    }
}
