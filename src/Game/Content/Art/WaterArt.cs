using System.Runtime.CompilerServices;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>
/// Cartoon water: bands of waves getting deeper and darker, each with a pale crest. Every
/// wave has a whole number of cycles across the width so the texture scrolls without a seam.
/// </summary>
internal static class WaterArt
{
    private const int W = 256, H = 128;

    private static readonly (float Baseline, float Amplitude, int Cycles, float Phase, string Colour)[] Bands =
    [
        (8f, 3.5f, 4, 0.0f, "#5cc2f0"),
        (30f, 4.0f, 3, 1.3f, "#45aee6"),
        (56f, 4.5f, 2, 2.6f, "#3597d8"),
        (84f, 5.0f, 3, 4.0f, "#2a80c6"),
        (108f, 4.0f, 2, 5.1f, "#216db3"),
    ];

    public static Texture2D Create(string name)
    {
        // Drawn at 256 × 128 and shown stretched about twice as high as wide, so it is painted three
        // times as fine across and six times down: about a pixel a texel at 2560 × 1440.
        var c = new Canvas(W, H, 3f, 6f);
        Flood(c, ArtColor.Hex("#8fd8f8"));
        foreach (var (baseline, amp, cycles, phase, colour) in Bands)
        {
            var band = new WaveShape(W, H, baseline, amp, cycles, phase);
            var fill = ArtColor.Hex(colour);
            c.Fill(band, fill);
            // pale crest along the top of the band, slightly thicker at the peaks
            var crest = band.Subtract(new WaveShape(W, H, baseline + 3.5f, amp * 0.8f, cycles, phase));
            c.Fill(crest, fill.Lighten(0.45f));
        }
        Ripples(c);
        foreach (var (x, y, len) in new[] { (40f, 20f, 10f), (150f, 46f, 14f), (220f, 72f, 9f), (90f, 96f, 12f), (190f, 118f, 8f) })
            Sparkle(c, x, y, len);
        return c.ToTexture(name, repeat: true);
    }

    /// <summary>Faint bright mottling so the flat bands shimmer a little.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Ripples(Canvas c)
    {
        var noise = new ValueNoise(77u, periodX: 16);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float n = noise.Fractal(c.DesignX(x) / 16f, c.DesignY(y) / 6f, 2) * 2f - 1f;
                if (n > 0f) c.Blend(x, y, ArtColor.White, MathF.Min(0.28f * n, 1f));
            }
    }

    /// <summary>Fills the whole canvas with one colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Flood(Canvas c, ArtColor colour)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++) c.Set(x, y, colour);
    }

    /// <summary>A short white glint, drawn twice when it straddles the wrap-around edge.</summary>
    private static void Sparkle(Canvas c, float x, float y, float len)
    {
        foreach (var dx in new[] { -W, 0f, W })
        {
            if (x + dx + len < 0 || x + dx - len > W) continue;
            c.Fill(Shape.Capsule(x + dx - len, y, x + dx + len, y, 1.6f), ArtColor.White.WithAlpha(0.55f));
        }
    }
}
