namespace WordSplash.Desktop;

/// <summary>What one 3D pass drew: mesh and particle quads, glyph quads, the pixels each cover, and batches.</summary>
internal record struct PassCount(int Quads, double Pixels, int Glyphs, double GlyphPixels, int Batches)
{
    public readonly PassCount Plus(PassCount o) =>
        new(Quads + o.Quads, Pixels + o.Pixels, Glyphs + o.Glyphs, GlyphPixels + o.GlyphPixels, Batches + o.Batches);
}
