using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using WordSplash.Platform;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// The one font the game draws with: a large atlas (so text stays crisp when scaled up) with mipmaps and
/// trilinear filtering (so it stays smooth when scaled down), plus its glyph metrics on the managed side.
/// </summary>
internal sealed unsafe partial class FontAtlas : IDisposable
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

    /// <summary>Whether the atlas holds distance fields (sharp at any size, outlined in one more quad) rather than coverage.</summary>
    public bool IsDistanceField { get; private init; }
    public GlyphTable Glyphs { get; }
    public string Name { get; }
    public uint TextureId => font.Texture.Id;
    public int AtlasWidth => font.Texture.Width;
    public int AtlasHeight => font.Texture.Height;

    /// <summary>One atlas pixel in texture coordinates.</summary>
    public Vector2 Texel => new(1f / Math.Max(1, AtlasWidth), 1f / Math.Max(1, AtlasHeight));

    /// <summary>
    /// Loads the font given on the command line, or else the best one the system has, holding every
    /// character asked for; raylib's built-in font when none loads. Needs the window.
    /// </summary>
    public static FontAtlas Load(string? explicitFile, int[] codepoints, ILog log, bool distanceFields = true)
    {
        using PendingFont pending = Prepare(explicitFile, codepoints, log, distanceFields);
        return Load(pending, log, distanceFields);
    }

    /// <summary>
    /// Finishes what <see cref="Prepare"/> began: hands the chosen font's atlas to the GL, or when that font
    /// cannot be loaded goes on to the next one found; raylib's built-in font when none loads. Needs the
    /// window. <paramref name="distanceFields"/> false (this GL cannot draw them) loads the plain atlas instead.
    /// </summary>
    public static FontAtlas Load(PendingFont pending, ILog log, bool distanceFields)
    {
        ArgumentNullException.ThrowIfNull(pending);
        ArgumentNullException.ThrowIfNull(log);
        string? path = pending.Path;
        FieldAtlas? built = pending.TakeField();
        while (path != null)
        {
            FontAtlas? f = pending.Search.Bytes(path) is byte[] data ? TryLoad(path, data, pending.Search.Codepoints, distanceFields, built) : null;
            built = null;
            if (f != null) return f;
            log.Error("Font " + path + " cannot be loaded; trying the next one.");
            path = pending.Search.Next(log);
        }
        log.Error("No system font could be loaded; using the built-in font.");
        return BuiltIn();
    }

    private static FontAtlas BuiltIn() => new(GetFontDefault(), owned: false, "raylib built-in");

    /// <summary>The largest font file we read; the biggest system fonts (whole CJK sets) are a few tens of MB.</summary>
    private const int MaxFontBytes = 64 * 1024 * 1024;

    /// <summary>Blank pixels round each glyph of a distance-field atlas: room for the widest outline and its soft edge.</summary>
    public const int FieldPadding = 20;

    // raylib's own tag for a texture's mipmap bias, given in hundredths of a level.
    private const int MipmapBiasRatio = 0x4000;

    /// <summary>
    /// The atlas is read one mipmap level finer than a glyph's size on screen asks for (in hundredths of a
    /// level), for crisper edges. It is set on the texture rather than asked for in the shader: a bias the
    /// shader works out per pixel makes a software GL choose a level for every pixel of every quad it draws.
    /// </summary>
    public const int FieldMipmapBias = -100;

    /// <summary>How many atlas pixels from a glyph's edge its distance field reaches, inside and out.</summary>
    public const float FieldSpread = FieldPadding;

    /// <summary>
    /// The font as a distance-field atlas (<paramref name="built"/> when it was built already, else built
    /// now), or as raylib's plain atlas when distance fields are not wanted or cannot be made of it; null
    /// when raylib cannot load the file at all.
    /// </summary>
    private static FontAtlas? TryLoad(string path, byte[] data, int[] codepoints, bool distanceFields, FieldAtlas? built)
    {
        if (distanceFields)
        {
            using FieldAtlas? field = built ?? FieldAtlas.Build(data, codepoints);
            if (field?.Upload() is Font f) return new FontAtlas(f, owned: true, path) { IsDistanceField = true };
        }
        else
        {
            built?.Dispose();
        }
        string type = Path.GetExtension(path).Equals(".otf", StringComparison.OrdinalIgnoreCase) ? ".otf" : ".ttf";
        Font plain = LoadFontFromMemory(type, data, AtlasSize, codepoints, codepoints.Length);
        // raylib hands back an empty font, or its own built-in one, when the file is not a font it reads.
        if (plain.Texture.Id == 0 || plain.GlyphCount == 0 || plain.Texture.Id == GetFontDefault().Texture.Id) return null;
        GenTextureMipmaps(ref plain.Texture);
        SetTextureFilter(plain.Texture, TextureFilter.Trilinear);
        return new FontAtlas(plain, owned: true, path);
    }

    // The glyph pictures are in the atlas once copied; raylib's unloading takes an empty one in their place.
    private static void ReleaseGlyphImages(GlyphInfo* glyphs, int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (glyphs[i].Image.Data == null) continue;
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
    }

    /// <summary>The widest and tallest atlas the glyphs are packed into; every GL the game runs on takes this size.</summary>
    private const int MaxAtlasSide = 8192;

    /// <summary>The later shelves start on a row of this multiple, so no mipmap level mixes them with the first ones.</summary>
    private const int LaterShelvesAlign = 64;

    /// <summary>
    /// Places every glyph, tallest first, on shelves across an atlas about as wide as the glyphs of
    /// <see cref="AtlasCharacters.IsFirstLaidOut"/> need, each with <see cref="FieldPadding"/> blank pixels round it;
    /// false when they do not fit. Those glyphs take the places they have always had; every other one goes on
    /// shelves below them, so a new language never moves a glyph the others draw.
    /// </summary>
    private static bool Pack(GlyphInfo* glyphs, Rectangle* recs, int count, out int width, out int height)
    {
        var first = new List<int>(count);
        var later = new List<int>();
        long area = 0;
        for (int i = 0; i < count; i++)
        {
            if (!AtlasCharacters.IsFirstLaidOut(glyphs[i].Value))
            {
                later.Add(i);
                continue;
            }
            first.Add(i);
            Image im = glyphs[i].Image;
            area += (long)(Math.Max(0, im.Width) + 2 * FieldPadding) * (Math.Max(0, im.Height) + 2 * FieldPadding);
        }
        width = Math.Clamp((int)Math.Ceiling(Math.Sqrt(area) / 64.0) * 64, 256, MaxAtlasSide);
        int x = 0, y = 0, shelf = 0;
        if (!Shelve(glyphs, recs, [.. first], width, ref x, ref y, ref shelf)) return Fail(out height);
        height = (y + shelf + 3) / 4 * 4;
        if (later.Count > 0)
        {
            int firstHeight = height;
            y = (y + shelf + LaterShelvesAlign - 1) / LaterShelvesAlign * LaterShelvesAlign;
            x = 0;
            shelf = 0;
            if (!Shelve(glyphs, recs, [.. later], width, ref x, ref y, ref shelf)) return Fail(out height);
            // A power-of-two multiple of the first height: a first glyph's texture coordinates are then its old
            // ones halved exactly, so the GL samples the very texels it did.
            while (height < y + shelf && height > 0) height *= 2;
            if (height < firstHeight) return Fail(out height);
        }
        return height is > 0 and <= MaxAtlasSide || Fail(out height);

        static bool Fail(out int height)
        {
            height = 0;
            return false;
        }
    }

    // The glyphs in order, tallest first, shelf after shelf from where the last one ended.
    private static bool Shelve(GlyphInfo* glyphs, Rectangle* recs, int[] order, int width, ref int x, ref int y, ref int shelf)
    {
        // The same sort of the same heights gives the same order it always did.
        Array.Sort(order, (a, b) => glyphs[b].Image.Height.CompareTo(glyphs[a].Image.Height));
        foreach (int i in order)
        {
            Image im = glyphs[i].Image;
            int gw = Math.Max(0, im.Width), gh = Math.Max(0, im.Height);
            int cw = gw + 2 * FieldPadding, ch = gh + 2 * FieldPadding;
            if (cw > width) return false;
            if (x + cw > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            recs[i] = new Rectangle(x + FieldPadding, y + FieldPadding, gw, gh);
            x += cw;
            shelf = Math.Max(shelf, ch);
        }
        return true;
    }

    // A glyph's coverage (raylib's one byte a pixel) into its place in the atlas.
    private static void CopyCoverage(Image glyph, Rectangle rec, byte* atlas, int stride)
    {
        if (glyph.Data == null || glyph.Width <= 0 || glyph.Height <= 0 || glyph.Format != PixelFormat.UncompressedGrayscale) return;
        int x0 = (int)rec.X, y0 = (int)rec.Y;
        for (int y = 0; y < glyph.Height; y++)
        {
            var row = new ReadOnlySpan<byte>((byte*)glyph.Data + (long)y * glyph.Width, glyph.Width);
            row.CopyTo(new Span<byte>(atlas + (long)(y0 + y) * stride + x0, glyph.Width));
        }
    }

    private static readonly ParallelOptions FieldBuilders = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 4) };

    private static void BuildFields(byte* field, int width, int height, Rectangle* recs, int count)
    {
        var regions = new (int X, int Y, int W, int H)[count];
        for (int i = 0; i < count; i++)
        {
            Rectangle r = recs[i];
            regions[i] = ((int)r.X - FieldPadding, (int)r.Y - FieldPadding, (int)r.Width + 2 * FieldPadding, (int)r.Height + 2 * FieldPadding);
        }
        nint at = (nint)field;
        int length = width * height;
        // A few threads are enough (the pictures are painted beside it), and each holds a glyph's working memory.
        Parallel.For(0, count, FieldBuilders, () => new DistanceField.Scratch(), (i, _, scratch) =>
        {
            var span = new Span<byte>((byte*)at, length);
            (int x, int y, int w, int h) = regions[i];
            DistanceField.Region(span, span, width, x, y, w, h, FieldSpread, scratch);
            return scratch;
        }, _ => { });
    }

    public void Dispose()
    {
        if (owned && font.Texture.Id != 0) UnloadFont(font);
        font = default;
    }
}
