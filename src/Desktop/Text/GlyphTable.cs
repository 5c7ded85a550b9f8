using System.Text;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// The font's glyph metrics kept on the managed side, so measuring and laying out text costs no native call.
/// Widths follow raylib's own rules: a measured width counts the spacing only between glyphs, while drawing
/// advances by the spacing after every glyph.
/// </summary>
internal sealed class GlyphTable : ITextMeasurer
{
    private const int DirectRange = 0x3000;
    private readonly GlyphMetric[] glyphs;
    private readonly int[] direct = new int[DirectRange];
    private readonly Dictionary<int, int> others = [];
    private readonly int fallback;

    public GlyphTable(int baseSize, int padding, GlyphMetric[] glyphs, bool spacedFont)
    {
        ArgumentNullException.ThrowIfNull(glyphs);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(baseSize);
        BaseSize = baseSize;
        Padding = padding;
        SpacedFont = spacedFont;
        this.glyphs = glyphs;
        Array.Fill(direct, -1);
        for (int i = 0; i < glyphs.Length; i++)
        {
            int cp = glyphs[i].Codepoint;
            if (cp == '?') fallback = i;
            if (cp >= 0 && cp < DirectRange) { if (direct[cp] < 0) direct[cp] = i; }
            else others.TryAdd(cp, i);
        }
    }

    /// <summary>The pixel size the atlas was made at; one line is this tall.</summary>
    public int BaseSize { get; }

    /// <summary>Blank pixels around each glyph in the atlas.</summary>
    public int Padding { get; }

    /// <summary>A bitmap font without side bearings that needs spacing between glyphs (raylib's built-in one).</summary>
    public bool SpacedFont { get; }

    public int Count => glyphs.Length;

    public ref readonly GlyphMetric this[int index] => ref glyphs[index];

    /// <summary>The glyph for a codepoint; the '?' glyph (or the first) when the atlas lacks it.</summary>
    public int IndexOf(int codepoint)
    {
        if (codepoint >= 0 && codepoint < DirectRange)
        {
            int i = direct[codepoint];
            return i >= 0 ? i : fallback;
        }
        return others.TryGetValue(codepoint, out int j) ? j : fallback;
    }

    /// <summary>How far drawing moves on after a glyph, in font pixels, before spacing.</summary>
    public float DrawAdvance(int index)
    {
        ref readonly GlyphMetric g = ref glyphs[index];
        return g.AdvanceX != 0 ? g.AdvanceX : g.RecWidth;
    }

    /// <summary>The spacing between glyphs at a size.</summary>
    public float SpacingFor(float size) => SpacedFont ? size / 10f : 0f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float sum = 0f;
        int count = 0;
        foreach (Rune r in text.EnumerateRunes())
        {
            ref readonly GlyphMetric g = ref glyphs[IndexOf(r.Value)];
            sum += g.AdvanceX > 0 ? g.AdvanceX : g.RecWidth + g.OffsetX;
            count++;
        }
        if (count == 0) return 0f;
        return sum * (fontSize / BaseSize) + (count - 1) * SpacingFor(fontSize);
    }

    public float LineHeight(float fontSize) => fontSize;
}
