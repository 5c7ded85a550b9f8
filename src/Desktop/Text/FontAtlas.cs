using Raylib_cs;
using WordSplash.Platform;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// The one font the game draws with: a large atlas (so text stays crisp when scaled up) with mipmaps and
/// trilinear filtering (so it stays smooth when scaled down), plus its glyph metrics on the managed side.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    public const int AtlasSize = 128;

    private readonly bool owned;
    private Font font;

    private FontAtlas(Font font, bool owned, string name)
    {
        this.font = font;
        this.owned = owned;
        Name = name;
        var metrics = new GlyphMetric[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo g = font.Glyphs[i];
            Rectangle r = font.Recs[i];
            metrics[i] = new GlyphMetric(g.Value, g.AdvanceX, g.OffsetX, g.OffsetY, r.X, r.Y, r.Width, r.Height);
        }
        Glyphs = new GlyphTable(font.BaseSize, font.GlyphPadding, metrics, spacedFont: !owned);
    }

    public Font Font => font;
    public GlyphTable Glyphs { get; }
    public string Name { get; }
    public uint TextureId => font.Texture.Id;
    public int AtlasWidth => font.Texture.Width;
    public int AtlasHeight => font.Texture.Height;

    /// <summary>
    /// Loads the font given on the command line, or else the best one the system has, holding every
    /// character asked for; raylib's built-in font when none loads. Needs the window.
    /// </summary>
    public static FontAtlas Load(string? explicitFile, int[] codepoints, ILog log)
    {
        ArgumentNullException.ThrowIfNull(codepoints);
        ArgumentNullException.ThrowIfNull(log);
        string? refused = null;
        if (explicitFile != null)
        {
            FontAtlas? chosen = TryLoad(explicitFile, codepoints, out refused);
            if (chosen != null) return chosen;
        }
        foreach (string path in FontLocator.Candidates())
        {
            FontAtlas? f = TryLoad(path, codepoints, out _);
            if (f == null) continue;
            if (explicitFile != null) log.Error("Font " + explicitFile + " cannot be used (" + refused + "); using " + path + ".");
            return f;
        }
        log.Error(explicitFile != null
            ? "Font " + explicitFile + " cannot be used (" + refused + "); using the built-in font."
            : "No system font could be loaded; using the built-in font.");
        return BuiltIn();
    }

    private static FontAtlas BuiltIn() => new(GetFontDefault(), owned: false, "raylib built-in");

    /// <summary>The largest font file we read; the biggest system fonts (whole CJK sets) are a few tens of MB.</summary>
    private const int MaxFontBytes = 64 * 1024 * 1024;

    private static FontAtlas? TryLoad(string path, int[] codepoints, out string? problem)
    {
        // Read once (a pipe works), checked before raylib's loader, which crashes on a damaged file.
        byte[]? data = BoundedFile.Read(path, MaxFontBytes, "it is larger than 64 MiB", out problem);
        if (data == null) return null;
        problem = FontFileCheck.Problem(data);
        if (problem != null) return null;
        string type = Path.GetExtension(path).Equals(".otf", StringComparison.OrdinalIgnoreCase) ? ".otf" : ".ttf";
        Font f = LoadFontFromMemory(type, data, AtlasSize, codepoints, codepoints.Length);
        // raylib hands back an empty font, or its own built-in one, when the file is not a font it reads.
        if (f.Texture.Id == 0 || f.GlyphCount == 0 || f.Texture.Id == GetFontDefault().Texture.Id)
        {
            problem = "raylib could not read it as a font";
            return null;
        }
        GenTextureMipmaps(ref f.Texture);
        SetTextureFilter(f.Texture, TextureFilter.Trilinear);
        return new FontAtlas(f, owned: true, path);
    }

    public void Dispose()
    {
        if (owned && font.Texture.Id != 0) UnloadFont(font);
        font = default;
    }
}
