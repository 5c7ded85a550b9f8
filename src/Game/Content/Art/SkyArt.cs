using System.Runtime.CompilerServices;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>The daytime sky behind the jetty and the loose cloud used on the title screen.</summary>
internal static class SkyArt
{
    private static readonly ArtColor Zenith = ArtColor.Hex("#4aa6e8");
    private static readonly ArtColor Horizon = ArtColor.Hex("#c9ecfb");
    private static readonly ArtColor Glow = ArtColor.Hex("#fff6d8");
    private static readonly ArtColor CloudShade = ArtColor.Hex("#d7e8f5");

    public static Texture2D CreateSky(string name)
    {
        // Drawn at 512 × 256 and painted half as fine again: soft enough to need no more. The top rows and the sides are bare gradient: where
        // the window is taller or wider than the picture, the sky goes on with its edge colours.
        var c = new Canvas(512, 256, 1.5f, 1.5f);
        Gradient(c);
        foreach (var (x, y, s) in new[] { (80f, 60f, 0.55f), (300f, 58f, 0.75f), (450f, 110f, 0.45f), (200f, 150f, 0.35f) })
        {
            var puff = Puff(x, y, s);
            c.Soft(puff, ArtColor.White.WithAlpha(0.92f), 2f, 5f);
            float top = y - 10 * s, span = 50 * s;
            c.Fill(puff.Grow(-2f), (_, py) => CloudShade.WithAlpha(0.7f * Math.Clamp((py - top) / span, 0f, 1f)));
        }
        // The sky fills the picture, larger than it is painted on any window: smaller copies would go unused.
        return c.ToTexture(name, mipmapped: false);
    }

    public static Texture2D CreateCloud(string name)
    {
        var c = new Canvas(256, 128, 2f, 2f);
        var puff = Puff(128, 70, 1f);
        c.Fill(puff, ArtColor.White);
        // bluish underside, fading upwards
        c.Fill(puff.Intersect(Shape.Box(128, 124, 130, 30)), (_, y) =>
            CloudShade.WithAlpha(Math.Clamp((y - 94f) / 14f, 0f, 1f)));
        c.Fill(puff.Subtract(puff.Move(3, 4)), ArtColor.White.WithAlpha(0.8f));
        // Clouds are drawn about their painted size or larger, and are soft enough not to need smaller copies.
        return c.ToTexture(name, matte: ArtColor.White, mipmapped: false);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Gradient(Canvas c)
    {
        float w = c.DesignWidth, h = c.DesignHeight;
        for (int y = 0; y < c.Height; y++)
        {
            float dy = c.DesignY(y) - 0.5f;
            float t = Math.Clamp(dy / (h - 1f), 0f, 1f);
            var col = ArtColor.Lerp(Zenith, Horizon, t * t * (3f - 2f * t) * 0.85f + t * 0.15f);
            for (int x = 0; x < c.Width; x++)
            {
                // a faint warm glow low in the middle of the horizon
                float gx = (c.DesignX(x) - 0.5f - w * 0.5f) / (w * 0.75f), gy = (h + 40f - dy) / 170f;
                float glow = MathF.Max(0f, 1f - MathF.Sqrt(gx * gx + gy * gy));
                c.Set(x, y, ArtColor.Lerp(col, Glow, glow * glow * 0.45f));
            }
        }
    }

    /// <summary>A fluffy cloud about 230 × 100 px at scale 1, centred on (cx, cy).</summary>
    private static Shape Puff(float cx, float cy, float s) =>
        Shape.Box(cx, cy + 18 * s, 100 * s, 22 * s, 22 * s)
            .Union(Shape.Circle(cx - 58 * s, cy + 8 * s, 30 * s))
            .Union(Shape.Circle(cx - 18 * s, cy - 14 * s, 42 * s))
            .Union(Shape.Circle(cx + 30 * s, cy - 22 * s, 38 * s))
            .Union(Shape.Circle(cx + 68 * s, cy + 6 * s, 30 * s));
}
