using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content.Audio;

/// <summary>
/// A sine looked up from a table with linear interpolation: far cheaper than Math.Sin for
/// the millions of samples in the title tune and indistinguishable by ear (error ~1e-6).
/// </summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Build();

    /// <summary>sin(2π·phase), phase in cycles (any real number).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin(double phase)
    {
        double f = phase - Math.Floor(phase);
        double x = f * Size;
        int i = (int)x;
        float t = (float)(x - i);
        float a = Table[i];
        return a + (Table[i + 1] - a) * t;
    }

    private static float[] Build()
    {
        var t = new float[Size + 1];
        for (int i = 0; i <= Size; i++) t[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        return t;
    }
}
