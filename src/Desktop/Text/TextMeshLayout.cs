/*
 * Turns a string into textured quads in two passes over its lines. The first pass finds the widest
 * line and the line count, because the anchor offsets depend on the size of the whole block; the
 * second walks each line with a pen and emits the quads. Sizes and advances come from the
 * GlyphTable in font pixels and are scaled to the text's own units, and the result replaces
 * whatever the caller's list held.
 */
using System.Text;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// Lays 3D text out as glyph quads in its object's x-y plane: one line is <c>characterSize</c> tall, lines
/// stack downwards, and the anchor says which point of the whole block sits at the origin. Each line lines up
/// left, centre or right after the anchor, as labels do.
/// </summary>
internal static class TextMeshLayout
{
    public static void Layout(string text, float characterSize, TextAnchor anchor, GlyphTable font, float atlasWidth, float atlasHeight, List<GlyphQuad> into)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(font);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        // The list is already cleared here, so empty text or a size of zero or less leaves no old
        // quads behind.
        if (text.Length == 0 || characterSize <= 0f) return;

        int lines = 1;
        float blockWidth = 0f;
        int lineStart = 0;
        // Running one step past the last character closes the final line, which has no newline of
        // its own. A trailing newline therefore counts as an extra empty line: "a\n" makes two.
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            blockWidth = MathF.Max(blockWidth, font.MeasureWidth(text.AsSpan(lineStart, i - lineStart), characterSize));
            if (i < text.Length) lines++;
            lineStart = i + 1;
        }

        float blockHeight = lines * characterSize;
        // With y up, this is the height of the first line's top edge above the anchor: for two
        // lines of size 1 it is 0 for upper, 1 for middle and 2 for lower anchors.
        float top = anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => blockHeight * 0.5f,
            _ => blockHeight,
        };
        float left = anchor switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => -blockWidth * 0.5f,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => -blockWidth,
            _ => 0f,
        };

        float scale = characterSize / font.BaseSize;
        float pad = font.Padding;
        float spacing = font.SpacingFor(characterSize);
        lineStart = 0;
        int lineIndex = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            ReadOnlySpan<char> line = text.AsSpan(lineStart, i - lineStart);
            float lineWidth = font.MeasureWidth(line, characterSize);
            float penX = left + (blockWidth - lineWidth) * AlignFactor(anchor);
            float lineTop = top - lineIndex * characterSize;
            foreach (Rune r in line.EnumerateRunes())
            {
                int index = font.IndexOf(r.Value);
                ref readonly GlyphMetric g = ref font[index];
                // Blank glyphs add no quad, but the pen below still moves past them.
                if (r.Value != ' ' && r.Value != '\t' && g.RecWidth > 0f && g.RecHeight > 0f)
                {
                    // The quad and its atlas rectangle grow by the same padding, so the glyph
                    // keeps its size: 10 wide with padding 4 spans 18 font pixels in both.
                    float x0 = penX + (g.OffsetX - pad) * scale;
                    float y0 = lineTop - (g.OffsetY - pad) * scale;
                    into.Add(new GlyphQuad(x0, y0, x0 + (g.RecWidth + 2f * pad) * scale, y0 - (g.RecHeight + 2f * pad) * scale,
                        (g.RecX - pad) / atlasWidth, (g.RecY - pad) / atlasHeight,
                        (g.RecX + g.RecWidth + pad) / atlasWidth, (g.RecY + g.RecHeight + pad) / atlasHeight));
                }
                penX += font.DrawAdvance(index) * scale + spacing;
            }
            lineStart = i + 1;
            lineIndex++;
        }
    }

    private static float AlignFactor(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };
}
