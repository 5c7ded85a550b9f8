using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content.Art;

/// <summary>
/// Smooth value noise from a fixed seed, optionally periodic in x so textures that scroll
/// sideways tile without a seam. Same seed, same picture, every run.
/// </summary>
internal sealed class ValueNoise
{
    private readonly uint _seed;
    private readonly int _mask;

    /// <param name="seed">Picks the pattern.</param>
    /// <param name="periodX">Lattice cells after which x repeats: a power of two, or 0 for no repeat.</param>
    public ValueNoise(uint seed, int periodX = 0)
    {
        if (periodX < 0 || (periodX & (periodX - 1)) != 0)
            throw new ArgumentOutOfRangeException(nameof(periodX), "the period must be a power of two");
        _seed = seed;
        _mask = periodX == 0 ? -1 : periodX - 1;
    }

    /// <summary>Noise in 0..1 at a point measured in lattice cells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float x, float y)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        float ux = fx * fx * (3f - 2f * fx), uy = fy * fy * (3f - 2f * fy);
        float a = Lattice(ix, iy), b = Lattice(ix + 1, iy);
        float c = Lattice(ix, iy + 1), d = Lattice(ix + 1, iy + 1);
        float top = a + (b - a) * ux, bottom = c + (d - c) * ux;
        return top + (bottom - top) * uy;
    }

    /// <summary>A few octaves added together, each twice as fine and half as strong.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Fractal(float x, float y, int octaves)
    {
        float sum = 0f, amp = 0.5f, norm = 0f, scale = 1f;
        for (int i = 0; i < octaves; i++)
        {
            sum += At(x * scale, y * scale) * amp;
            norm += amp;
            amp *= 0.5f;
            scale *= 2f;
        }
        return sum / norm;
    }

    private float Lattice(int x, int y)
    {
        x &= _mask;
        return Hash(unchecked((uint)x * 374761393u + (uint)y * 668265263u + _seed)) * (1f / uint.MaxValue);
    }

    private static uint Hash(uint h)
    {
        unchecked
        {
            h ^= h >> 15; h *= 0x2c1b3c6du;
            h ^= h >> 12; h *= 0x297a2d39u;
            h ^= h >> 15;
            return h;
        }
    }
}
