using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>
/// The application's icon: one of the game's animals on a rounded tile of sky over water, the way it stands
/// in the game. The tile is painted at the asked size; the animal is resampled from its texture, so every
/// size from a 16 px title bar to a 512 px launcher comes out sharp and of one look.
/// </summary>
public static class GameIcon
{
    /// <summary>The animal on the icon, by its texture's name.</summary>
    public const string ANIMAL_TEXTURE = "Player Chicken";

    /// <summary>The sizes an application ships its icon at.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 24, 32, 48, 64, 128, 256, 512];

    private static readonly ArtColor SkyTop = ArtColor.Hex("#4aa6e8");
    private static readonly ArtColor SkyLow = ArtColor.Hex("#c9ecfb");
    private static readonly ArtColor WaterTop = ArtColor.Hex("#5cc4f0");
    private static readonly ArtColor WaterLow = ArtColor.Hex("#1f7fc4");
    private static readonly ArtColor Foam = ArtColor.Hex("#e9f8ff");

    /// <summary>Paints the icon <paramref name="size"/> pixels square from the animal's texture.</summary>
    public static Texture2D Paint(int size, Texture2D animal)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        ArgumentNullException.ThrowIfNull(animal);
        float s = size;
        var c = new Canvas(size, size);
        // A small icon keeps less margin, so the animal stays readable in a title bar.
        float margin = size <= 32 ? 0f : s * 0.03f;
        float half = s / 2f - margin;
        var tile = Shape.Box(s / 2f, s / 2f, half, half, s * 0.2f);
        float waterline = s * 0.74f;
        c.Fill(tile, (x, y) => y < waterline
            ? ArtColor.Lerp(SkyTop, SkyLow, y / waterline)
            : ArtColor.Lerp(WaterTop, WaterLow, (y - waterline) / (s - waterline)));
        var water = new WaveShape(s, s, waterline, s * 0.018f, 3, 0.6f).Intersect(tile);
        c.Fill(water, (x, y) => ArtColor.Lerp(WaterTop, WaterLow, (y - waterline) / (s - waterline)));
        if (size >= 48) c.Fill(Shape.Capsule(s * 0.2f, waterline + s * 0.08f, s * 0.34f, waterline + s * 0.08f, s * 0.012f), Foam.WithAlpha(0.8f));

        // The animal stands with its feet just in the water.
        float box = s * (size <= 32 ? 0.98f : 0.86f);
        float left = (s - box) / 2f;
        float top = waterline + s * 0.05f - box * (Figure.Ground / Figure.Size);
        Stamp(c, animal, left, top, box);
        return c.ToTexture("Icon " + size);
    }

    /// <summary>
    /// Draws <paramref name="source"/> into the square at (left, top) of side <paramref name="side"/>, each pixel
    /// the average of bilinear samples over its footprint, in premultiplied alpha so edges do not darken.
    /// </summary>
    private static void Stamp(Canvas c, Texture2D source, float left, float top, float side)
    {
        float scale = source.Width / side;
        int taps = Math.Clamp((int)MathF.Ceiling(scale) * 2, 2, 16);
        ReadOnlySpan<byte> px = source.Rgba;
        int x0 = Math.Max(0, (int)MathF.Floor(left)), y0 = Math.Max(0, (int)MathF.Floor(top));
        int x1 = Math.Min(c.Width - 1, (int)MathF.Ceiling(left + side)), y1 = Math.Min(c.Height - 1, (int)MathF.Ceiling(top + side));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (int j = 0; j < taps; j++)
                    for (int i = 0; i < taps; i++)
                    {
                        float u = (x + (i + 0.5f) / taps - left) * scale - 0.5f;
                        float v = (y + (j + 0.5f) / taps - top) * scale - 0.5f;
                        Sample(px, source.Width, source.Height, u, v, ref r, ref g, ref b, ref a);
                    }
                float n = taps * taps;
                if (a <= 0f) continue;
                c.Blend(x, y, new ArtColor(r / a, g / a, b / a), a / n);
            }
    }

    private static void Sample(ReadOnlySpan<byte> px, int w, int h, float u, float v, ref float r, ref float g, ref float b, ref float a)
    {
        if (u < -0.5f || v < -0.5f || u > w - 0.5f || v > h - 0.5f) return;
        int iu = (int)MathF.Floor(u), iv = (int)MathF.Floor(v);
        float fu = u - iu, fv = v - iv;
        for (int k = 0; k < 4; k++)
        {
            int sx = Math.Clamp(iu + (k & 1), 0, w - 1), sy = Math.Clamp(iv + (k >> 1), 0, h - 1);
            float weight = ((k & 1) == 1 ? fu : 1f - fu) * ((k >> 1) == 1 ? fv : 1f - fv);
            int o = (sy * w + sx) * 4;
            float alpha = px[o + 3] / 255f * weight;
            r += px[o] / 255f * alpha;
            g += px[o + 1] / 255f * alpha;
            b += px[o + 2] / 255f * alpha;
            a += alpha;
        }
    }
}
