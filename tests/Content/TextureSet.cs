/*
 * Fills a dictionary keyed by texture name, failing at the first name that gives no texture, and
 * reads single pixels from RGBA bytes.
 */
using WordSplash.Game.Content;
using WordSplash.Game.Content.Art;
using WordSplash.Platform;

namespace WordSplash.Tests.Content;

/// <summary>Paints every game texture once for the whole test class.</summary>
public sealed class TextureSet
{
    public TextureSet()
    {
        foreach (var name in GameArt.Names)
            Textures[name] = GameArt.Create(name) ?? throw new InvalidOperationException("no texture for " + name);
    }

    public Dictionary<string, Texture2D> Textures { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Rows follow each other at four bytes a pixel: in a 10-wide texture (3, 2) starts at byte 92,
    /// alpha at 95.
    /// </summary>
    public static byte Alpha(Texture2D t, int x, int y) => t.Rgba[(y * t.Width + x) * 4 + 3];

    public static (byte R, byte G, byte B, byte A) Pixel(Texture2D t, int x, int y)
    {
        int i = (y * t.Width + x) * 4;
        return (t.Rgba[i], t.Rgba[i + 1], t.Rgba[i + 2], t.Rgba[i + 3]);
    }
}
