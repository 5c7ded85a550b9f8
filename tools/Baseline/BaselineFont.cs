using Raylib_cs;
using WordSplash.Desktop;
using static Raylib_cs.Raylib;

namespace WordSplash.Baseline;

/// <summary>
/// The game's font, found and loaded as the game does it (its own search and character set, compiled in):
/// fontconfig's bold sans or a well-known one, a 128-pixel atlas of printable ASCII, the middle dot and every
/// character of the word data in both cases, with mipmaps and trilinear filtering.
/// </summary>
internal static unsafe class BaselineFont
{
    private const int AtlasSize = 128;

    /// <summary>The loaded font and whether it must be unloaded (false for raylib's built-in one). Needs the window.</summary>
    public static (Font Font, bool Owned) Load(string? explicitFile, string? wordData)
    {
        int[] codepoints = FontCharacters.Collect(wordData == null ? [] : [wordData]);
        List<string> candidates = explicitFile != null ? [explicitFile] : FontLocator.Candidates();
        foreach (string path in candidates)
        {
            if (!File.Exists(path)) continue;
            Font f = LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (f.Texture.Id == 0 || f.GlyphCount == 0 || f.Texture.Id == GetFontDefault().Texture.Id) continue;
            GenTextureMipmaps(ref f.Texture);
            SetTextureFilter(f.Texture, TextureFilter.Trilinear);
            return (f, true);
        }
        Console.Error.WriteLine("Baseline: no font could be loaded; using the built-in font.");
        return (GetFontDefault(), false);
    }
}
