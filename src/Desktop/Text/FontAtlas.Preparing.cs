using System.Runtime.InteropServices;
using Raylib_cs;
using WordSplash.Platform;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

internal sealed unsafe partial class FontAtlas
{
    /// <summary>
    /// Chooses the font and builds its distance-field atlas, all of it but the hand-over to the GL: this needs
    /// no window, so the host does it on a worker thread while the window opens, the longest wait of its
    /// start. <paramref name="buildField"/> false only chooses. What it logs goes to <paramref name="log"/>,
    /// which must take lines from this thread.
    /// </summary>
    public static PendingFont Prepare(string? explicitFile, int[] codepoints, ILog log, bool buildField = true)
    {
        ArgumentNullException.ThrowIfNull(codepoints);
        ArgumentNullException.ThrowIfNull(log);
        return Prepare(new FontSearch(explicitFile, log), codepoints, log, buildField);
    }

    /// <summary><see cref="Prepare(string?, int[], ILog, bool)"/> on a search begun before the characters were known.</summary>
    public static PendingFont Prepare(FontSearch search, int[] codepoints, ILog log, bool buildField = true)
    {
        ArgumentNullException.ThrowIfNull(search);
        ArgumentNullException.ThrowIfNull(codepoints);
        ArgumentNullException.ThrowIfNull(log);
        search.Codepoints = codepoints;
        string? path = search.Next(log);
        FieldAtlas? field = path != null && buildField && search.Bytes(path) is byte[] data ? FieldAtlas.Build(data, codepoints) : null;
        return new PendingFont(search, path, field);
    }

    /// <summary>The fonts to try, best first, each file read once (a pipe works) and checked before raylib's loader, which crashes on a damaged one.</summary>
    internal sealed class FontSearch
    {
        private readonly Dictionary<string, byte[]?> files = new(StringComparer.Ordinal);
        private readonly Dictionary<string, HashSet<int>?> coverage = new(StringComparer.Ordinal);
        private readonly List<string> candidates = [];
        private readonly HashSet<string> tried = new(StringComparer.Ordinal);
        private string? problem;

        /// <summary>The candidates in order, found before the characters are known (those are set before <see cref="Next"/>).</summary>
        public FontSearch(string? explicitFile, ILog log)
        {
            // The font asked for comes first; one that lacks a script the game shows gives way to the next found.
            if (explicitFile != null)
            {
                if (Bytes(explicitFile) != null) candidates.Add(explicitFile);
                else log.Error("Font " + explicitFile + " cannot be used (" + problem + "); using the next font found.");
            }
            foreach (string path in FontLocator.Candidates())
                if (!candidates.Contains(path)) candidates.Add(path);
        }

        /// <summary>The characters the font must hold.</summary>
        public int[] Codepoints { get; set; } = [];

        /// <summary>Reads the best candidate's file and characters ahead of the choice, which then finds them read.</summary>
        public void ReadAhead()
        {
            foreach (string path in candidates)
            {
                if (Covers(path) != null) return;
            }
        }

        /// <summary>A file's bytes when it is a font raylib may be given, else null.</summary>
        public byte[]? Bytes(string path)
        {
            if (files.TryGetValue(path, out byte[]? known)) return known;
            byte[]? data = BoundedFile.Read(path, MaxFontBytes, "it is larger than 64 MiB", out problem);
            if (data != null && (problem = FontFileCheck.Problem(data)) != null) data = null;
            files[path] = data;
            return data;
        }

        /// <summary>The best font not tried yet, or null when none is left.</summary>
        public string? Next(ILog log)
        {
            string? path = FontChoice.Pick(candidates.Where(c => !tried.Contains(c)), Covers, Codepoints, log);
            if (path != null) tried.Add(path);
            return path;
        }

        // A file's characters are read once, however many times a failed load sends the choice round again.
        private HashSet<int>? Covers(string path)
        {
            if (!coverage.TryGetValue(path, out HashSet<int>? has)) coverage[path] = has = Bytes(path) is byte[] b ? FontCoverage.Read(b) : null;
            return has;
        }
    }

    /// <summary>
    /// A distance-field atlas built on the CPU and not yet handed to the GL: raylib's glyph metrics, where each
    /// glyph sits, and the field with its mipmaps. Made and let go without the window.
    /// </summary>
    internal sealed class FieldAtlas : IDisposable
    {
        private GlyphInfo* glyphs;
        private Rectangle* recs;
        private byte* field;
        private readonly int count, width, height;

        private FieldAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, byte* field, int width, int height)
        {
            this.glyphs = glyphs;
            this.recs = recs;
            this.count = count;
            this.field = field;
            this.width = width;
            this.height = height;
        }

        /// <summary>
        /// raylib renders the glyphs, we pack them one byte a pixel with room round each, and each glyph's
        /// coverage becomes its distance field (<see cref="DistanceField"/>), so text is sharp at any size and
        /// its outline costs one more quad per glyph. Null when raylib cannot read the file or the glyphs do not
        /// fit a texture; the plain atlas is tried then.
        /// </summary>
        public static FieldAtlas? Build(byte[] data, int[] codepoints)
        {
            GlyphInfo* glyphs;
            fixed (byte* d = data)
            fixed (int* cps = codepoints)
                glyphs = LoadFontData(d, data.Length, AtlasSize, cps, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            int count = codepoints.Length;
            // raylib frees the rectangles with the font, so they come from its allocator.
            var recs = (Rectangle*)MemAlloc((uint)(count * sizeof(Rectangle)));
            var atlas = new FieldAtlas(glyphs, recs, count, null, 0, 0);
            try
            {
                if (recs == null || !Pack(glyphs, recs, count, out int w, out int h))
                {
                    atlas.Dispose();
                    return null;
                }
                int bytes = WordSplash.Platform.Texture2D.ChainLength(w, h, 1);
                // Zeroed by writing: calloc leaves a block fresh from the system unwritten, and the fields read the gaps
                // between glyphs before they write them, so each page's first write would be a copy-on-write fault
                // that stops every core the game runs on to flush its address cache.
                var pixels = (byte*)NativeMemory.Alloc((nuint)bytes);
                NativeMemory.Clear(pixels, (nuint)bytes);
                atlas = new FieldAtlas(glyphs, recs, count, pixels, w, h);
                for (int i = 0; i < count; i++) CopyCoverage(glyphs[i].Image, recs[i], atlas.field, w);
                ReleaseGlyphImages(glyphs, count);
                BuildFields(atlas.field, w, h, recs, count);
                // The smaller levels made here: a software GL's own mipmap pass takes far longer.
                MipChain.FillLevels(new Span<byte>(atlas.field, bytes), w, h, 1);
                return atlas;
            }
            catch
            {
                atlas.Dispose();
                throw;
            }
        }

        /// <summary>The font with the atlas handed to the GL, which then owns the glyphs and their places; null when the GL refuses it. Needs the window.</summary>
        public Font? Upload()
        {
            if (field == null) return null;
            var image = new Image { Data = field, Width = width, Height = height, Mipmaps = MipChain.Levels(width, height), Format = PixelFormat.UncompressedGrayscale };
            Raylib_cs.Texture2D texture = LoadTextureFromImage(image);
            if (texture.Id == 0) return null;
            // One bilinear lookup in the nearest level: a distance field stays smooth that way.
            SetTextureFilter(texture, TextureFilter.Bilinear);
            Rlgl.TextureParameters(texture.Id, MipmapBiasRatio, FieldMipmapBias);
            var font = new Font { BaseSize = AtlasSize, GlyphCount = count, GlyphPadding = FieldPadding, Recs = recs, Glyphs = glyphs, Texture = texture };
            // The font has them now; raylib frees them with it.
            glyphs = null;
            recs = null;
            return font;
        }

        public void Dispose()
        {
            if (field != null) NativeMemory.Free(field);
            field = null;
            if (glyphs != null) UnloadFontData(glyphs, count);
            glyphs = null;
            if (recs != null) MemFree(recs);
            recs = null;
        }
    }
}

/// <summary>The font chosen and its atlas built by <see cref="FontAtlas.Prepare"/>, waiting for the window.</summary>
internal sealed class PendingFont(FontAtlas.FontSearch search, string? path, FontAtlas.FieldAtlas? field) : IDisposable
{
    private FontAtlas.FieldAtlas? field = field;

    public FontAtlas.FontSearch Search { get; } = search;

    /// <summary>The font chosen, or null when none is left to try.</summary>
    public string? Path { get; } = path;

    /// <summary>Takes the atlas built for <see cref="Path"/> (null when none was), which the caller then disposes.</summary>
    public FontAtlas.FieldAtlas? TakeField()
    {
        FontAtlas.FieldAtlas? f = field;
        field = null;
        return f;
    }

    public void Dispose() => TakeField()?.Dispose();
}
