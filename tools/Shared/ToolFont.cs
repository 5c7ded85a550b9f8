using Raylib_cs;
using WordSplash.Desktop;
using static Raylib_cs.Raylib;

namespace WordSplash.Tools;

/// <summary>
/// The game's font as the bench's reference programs load it (the game's own search and character set,
/// compiled in): fontconfig's bold sans or a well-known one, a 128-pixel atlas with mipmaps and trilinear
/// filtering, as the game drew its text before its distance-field atlas.
/// </summary>
internal static class ToolFont
{
    private const int AtlasSize = 128;

    /// <summary>
    /// The loaded font and whether it must be unloaded (false for raylib's built-in one); <paramref name="who"/>
    /// names the program in the line that says the built-in font is used. Needs the window.
    /// </summary>
    public static (Font Font, bool Owned) Load(string who, string? explicitFile, IEnumerable<string> texts)
    {
        int[] codepoints = FontCharacters.Collect(texts);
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
        Console.Error.WriteLine(who + ": no font could be loaded; using the built-in font.");
        return (GetFontDefault(), false);
    }
}
