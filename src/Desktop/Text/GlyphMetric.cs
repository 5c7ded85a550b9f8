namespace WordSplash.Desktop;

/// <summary>One glyph of the font atlas, in font pixels at the atlas size: its codepoint, placement and atlas rectangle.</summary>
internal readonly record struct GlyphMetric(int Codepoint, int AdvanceX, int OffsetX, int OffsetY, float RecX, float RecY, float RecWidth, float RecHeight);
