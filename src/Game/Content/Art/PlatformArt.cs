using System.Runtime.CompilerServices;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>
/// The side of the wooden jetty: a sunlit deck edge over two rows of planks with grain, seams
/// and nail heads. Seams sit away from the texture's edges and the grain noise is periodic,
/// so the planks run on without a visible join.
/// </summary>
internal static class PlatformArt
{
    private const int W = 512, H = 64;
    private const int Deck = 12;

    private static readonly ArtColor DeckTop = ArtColor.Hex("#e2ad6e");
    private static readonly ArtColor Plank = ArtColor.Hex("#b8773f");
    private static readonly ArtColor Gap = ArtColor.Hex("#5a3218");
    private static readonly ArtColor Nail = ArtColor.Hex("#6b5a50");

    // each plank row: top, bottom, seam positions, tint
    private static readonly (int Top, int Bottom, float[] Seams, float Tint)[] Rows =
    [
        (Deck + 2, 38, [96f, 352f], 0.00f),
        (40, 62, [224f, 480f], -0.06f),
    ];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Texture2D Create(string name)
    {
        var c = new Canvas(W, H, 2f, 2f);
        var grain = new ValueNoise(4242u, periodX: 16);
        for (int py = 0; py < c.Height; py++)
            for (int px = 0; px < c.Width; px++)
            {
                // design units; the rows are whole units, as when the planks were first drawn
                float x = c.DesignX(px) - 0.5f, y = c.DesignY(py) - 0.5f;
                int row = (int)MathF.Floor(c.DesignY(py));
                // grain lines run along the plank, bent a little by the noise
                float warp = grain.Fractal(x / 32f, y / 10f, 2) * 9f;
                float streak = 0.5f + 0.5f * MathF.Sin((y + warp) * 1.9f);
                streak = streak * streak * (0.85f + 0.3f * grain.At(x / 8f + 100f, y / 3f));
                ArtColor col;
                if (row < Deck)
                {
                    col = DeckTop.Darken(0.10f * (1f - streak) + y * 0.006f);
                    if (row < 2) col = col.Lighten(0.35f);
                }
                else
                {
                    col = Gap;
                    foreach (var (top, bottom, _, tint) in Rows)
                    {
                        if (row < top || row >= bottom) continue;
                        float v = (y - top) / (bottom - top);
                        col = Plank.Darken(0.16f * (1f - streak) + tint + v * 0.12f);
                        if (row == top) col = col.Lighten(0.25f);
                    }
                }
                c.Set(px, py, col.WithAlpha(1f));
            }

        foreach (var (top, bottom, seams, _) in Rows)
        {
            float mid = (top + bottom) / 2f;
            foreach (var s in seams)
            {
                c.Fill(Shape.Box(s, mid, 1.2f, (bottom - top) / 2f), Gap);
                c.Fill(Shape.Box(s + 2.2f, mid, 1f, (bottom - top) / 2f), Plank.Lighten(0.2f).WithAlpha(0.6f));
                foreach (var side in new[] { -9f, 9f })
                {
                    c.Fill(Shape.Circle(s + side, mid, 2.4f), Nail);
                    c.Fill(Shape.Circle(s + side - 0.6f, mid - 0.7f, 0.9f), ArtColor.Hex("#c9bcb0"));
                }
            }
        }
        // the deck's shadow on the planks below it
        c.Fill(Shape.Box(W / 2f, Deck + 1f, W / 2f + 2f, 1.5f), Gap);
        return c.ToTexture(name, repeat: true);
    }
}
