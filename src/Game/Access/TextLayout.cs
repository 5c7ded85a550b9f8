using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Game.Access;

/// <summary>
/// Where the screens make room for text larger than 100 %: each figure is the 100 % one at a text scale of 1,
/// so the game at its usual size is laid out exactly as before.
/// </summary>
public static class TextLayout
{
    private static float Grow => AccessSettings.TextScale - 1f;

    /// <summary>A plate behind text grows with it, about its own middle, to at most <paramref name="widest"/> pixels of the 800 × 480 layout.</summary>
    public static RectF Plate(RectF rect, float widest = 780f)
    {
        float s = AccessSettings.TextScale;
        if (s == 1f) return rect;
        float w = MathF.Min(widest, rect.Width * s), h = rect.Height * s;
        return new RectF(rect.X + rect.Width * 0.5f - w * 0.5f, rect.Y + rect.Height * 0.5f - h * 0.5f, w, h);
    }

    /// <summary>A plate in a corner grows away from its anchored corner (its right and top edges stay).</summary>
    public static RectF CornerPlate(RectF rect)
    {
        float s = AccessSettings.TextScale;
        return s == 1f ? rect : new RectF(rect.XMax - rect.Width * s, rect.YMax - rect.Height * s, rect.Width * s, rect.Height * s);
    }

    /// <summary>The play screen's status band: one line at 100 %, two (the scores under the category) when larger.</summary>
    public static bool StatusInTwoLines => Grow > 0f;

    /// <summary>The band's height in pixels of the 800 × 480 layout.</summary>
    public static float StatusBandHeight => StatusInTwoLines ? 26f + 50f * AccessSettings.TextScale : 34f;

    /// <summary>Where the scores line stands (fraction of the picture's height, its top).</summary>
    public static float ScoresTop => StatusInTwoLines ? 0.975f - 0.056f * AccessSettings.TextScale : 0.975f;

    /// <summary>The pause button, under the band at the right.</summary>
    public static Vector3 PauseButton => new(0.9625f, 1f - (StatusBandHeight + 28f) / 480f, 0f);

    /// <summary>The word row and the banners under it move down as the band grows (world units).</summary>
    public static float WordRowY(float y) => y - 0.65f * Grow;

    public static float BannerY(float y) => y - 0.3f * Grow;

    /// <summary>The settings menus: the heading lower, the entries further apart, below it and above the hint.</summary>
    public static float MenuHeadingY(float y) => y - 0.05f * Grow;

    public static float EntriesTop(float y) => y - 0.12f * Grow;

    public static float EntriesFloor(float y) => y + 0.06f * Grow;

    public static float Step(float step) => step * AccessSettings.TextScale;
}
