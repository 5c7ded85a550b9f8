using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>
/// The pictures of the game's good moments, white so each use tints them: the spark a revealed letter
/// springs out of, the burst of rays behind the banner of a solved word, and the rounded card the results
/// stand on.
/// </summary>
internal static class CelebrationArt
{
    /// <summary>
    /// A bright round glow, nearly solid in the middle, with a four-pointed star and four shorter points
    /// through it; everything fades to nothing before the edges.
    /// </summary>
    public static Texture2D CreateSpark(string name)
    {
        const int S = 128;
        const float C = S / 2f;
        var c = new Canvas(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                float dx = x + 0.5f - C, dy = y + 0.5f - C;
                float r = MathF.Sqrt(dx * dx + dy * dy) / C;
                float fade = Math.Clamp((0.62f - r) / 0.3f, 0f, 1f);
                c.Blend(x, y, ArtColor.White, fade * fade * (3f - 2f * fade) * 0.8f);
            }
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            float length = i % 2 == 0 ? C - 2f : C * 0.7f, width = i % 2 == 0 ? 6f : 4f;
            Shape ray = Shape.Polygon(0f, C - width, C, C, C - length, C + width, C, C, C + width).Rotate(angle, C, C);
            c.Soft(ray, ArtColor.White.WithAlpha(0.85f), 1f, 2.5f);
        }
        return c.ToTexture(name, matte: ArtColor.White);
    }

    /// <summary>Sixteen rays from the centre, each widening outwards and fading before the edge, for a burst that fills the window.</summary>
    public static Texture2D CreateBurst(string name)
    {
        const int S = 512;
        const float C = S / 2f;
        const int Rays = 16;
        var c = new Canvas(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                float dx = x + 0.5f - C, dy = y + 0.5f - C;
                float r = MathF.Sqrt(dx * dx + dy * dy) / C;
                if (r >= 1f) continue;
                // Where the pixel stands between two rays: 0 on a ray's middle line, 1 halfway to the next.
                float turn = (MathF.Atan2(dy, dx) / (2f * MathF.PI) + 1f) * Rays;
                float across = MathF.Abs(turn - MathF.Round(turn)) * 2f;
                float ray = Math.Clamp((0.55f - across) / 0.08f, 0f, 1f);
                // The rays begin a little out from the middle and fade out towards the edge.
                float along = Math.Clamp((r - 0.06f) / 0.1f, 0f, 1f) * Math.Clamp((1f - r) / 0.45f, 0f, 1f);
                c.Blend(x, y, ArtColor.White, ray * along);
            }
        return c.ToTexture(name, matte: ArtColor.White);
    }

    /// <summary>
    /// The results card: a rounded plate in light grey, so the image's colour tints it, with a white rim, a
    /// little lighter towards the top, and a soft drop shadow below it inside the picture's own edges.
    /// </summary>
    public static Texture2D CreateCard(string name)
    {
        var c = new Canvas(512, 256);
        Shape plate = Shape.Box(256, 122, 240, 108, 34);
        c.Soft(plate.Move(0, 8), new ArtColor(0f, 0f, 0f, 0.45f), 2f, 10f);
        c.Fill(plate, (_, y) => ArtColor.Lerp(new ArtColor(0.82f, 0.82f, 0.82f), new ArtColor(0.72f, 0.72f, 0.72f), Math.Clamp((y - 14f) / 216f, 0f, 1f)));
        c.Fill(plate.Subtract(plate.Grow(-5f)), ArtColor.White);
        return c.ToTexture(name, matte: ArtColor.White);
    }
}
