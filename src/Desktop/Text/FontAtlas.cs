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
        // Each file is read once (a pipe works) and checked before raylib's loader, which crashes on a damaged one.
        var files = new Dictionary<string, byte[]?>(StringComparer.Ordinal);
        string? problem = null;
        byte[]? Bytes(string path)
        {
            if (files.TryGetValue(path, out byte[]? known)) return known;
            byte[]? data = BoundedFile.Read(path, MaxFontBytes, "it is larger than 64 MiB", out problem);
            if (data != null && (problem = FontFileCheck.Problem(data)) != null) data = null;
            files[path] = data;
            return data;
        }

        // The font asked for comes first; one that lacks a script the game shows gives way to the next found.
        var candidates = new List<string>();
        if (explicitFile != null)
        {
            if (Bytes(explicitFile) != null) candidates.Add(explicitFile);
            else log.Error("Font " + explicitFile + " cannot be used (" + problem + "); using the next font found.");
        }
        foreach (string path in FontLocator.Candidates())
            if (!candidates.Contains(path)) candidates.Add(path);
        // A file's characters are read once, however many times a failed load sends the choice round again.
        var coverage = new Dictionary<string, HashSet<int>?>(StringComparer.Ordinal);
        HashSet<int>? Covers(string path)
        {
            if (!coverage.TryGetValue(path, out HashSet<int>? has)) coverage[path] = has = Bytes(path) is byte[] b ? FontCoverage.Read(b) : null;
            return has;
        }
        var tried = new HashSet<string>();
        while (FontChoice.Pick(candidates.Where(c => !tried.Contains(c)), Covers, codepoints, log) is string path)
        {
            tried.Add(path);
            FontAtlas? f = Bytes(path) is byte[] data ? TryLoad(path, data, codepoints) : null;
            if (f != null) return f;
            log.Error("Font " + path + " cannot be loaded; trying the next one.");
        }
        log.Error("No system font could be loaded; using the built-in font.");
        return BuiltIn();
    }

    private static FontAtlas BuiltIn() => new(GetFontDefault(), owned: false, "raylib built-in");

    /// <summary>The largest font file we read; the biggest system fonts (whole CJK sets) are a few tens of MB.</summary>
    private const int MaxFontBytes = 64 * 1024 * 1024;

    private static FontAtlas? TryLoad(string path, byte[] data, int[] codepoints)
    {
        string type = Path.GetExtension(path).Equals(".otf", StringComparison.OrdinalIgnoreCase) ? ".otf" : ".ttf";
        Font f = LoadFontFromMemory(type, data, AtlasSize, codepoints, codepoints.Length);
        // raylib hands back an empty font, or its own built-in one, when the file is not a font it reads.
        if (f.Texture.Id == 0 || f.GlyphCount == 0 || f.Texture.Id == GetFontDefault().Texture.Id) return null;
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
