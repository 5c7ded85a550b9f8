/*
 * Checks how text is measured and placed, both for labels in screen pixels and for text meshes in
 * world units. The tests share a made-up font whose glyphs are all the same width, so each
 * expected position can be worked out by hand. RichText.Parse splits marked-up text into plain
 * text and colour runs, and LabelLayout turns these into chunks, one for each stretch of a single
 * run on a single line. TextMeshLayout gives one quad for each glyph.
 */
using WordSplash.Desktop;
using WordSplash.Platform;

namespace WordSplash.Tests.Desktop;

public class TextLayoutTests
{
    // Every glyph 10 wide on a 20-pixel line, placed with no bearing, and 2 pixels of spacing at size 20.
    private static GlyphTable MonoFont()
    {
        string chars = " ?ABCD";
        var glyphs = new GlyphMetric[chars.Length];
        // The glyphs stand side by side in the atlas, six of 10 pixels, which makes the 60 by 20
        // passed to TextMeshLayout below.
        for (int i = 0; i < chars.Length; i++) glyphs[i] = new GlyphMetric(chars[i], 10, 0, 0, i * 10, 0, 10, 20);
        return new GlyphTable(20, 0, glyphs, spacedFont: true);
    }

    [Fact]
    public void Measuring_counts_spacing_between_glyphs_only_and_unknown_characters_take_the_fallback()
    {
        GlyphTable font = MonoFont();
        // Spacing is counted one less than the glyphs, and an empty text must not come out at
        // minus 2.
        Assert.Equal(0f, font.MeasureWidth("", 20));
        Assert.Equal(10f, font.MeasureWidth("A", 20));
        Assert.Equal(4 * 10f + 3 * 2f, font.MeasureWidth("ABCD", 20));
        // Size 40 doubles both glyph and spacing, and Z is measured as the question mark: 20 + 4 +
        // 20 = 44.
        Assert.Equal(2 * 20f + 1 * 4f, font.MeasureWidth("AZ", 40));
        Assert.Equal(font.IndexOf('?'), font.IndexOf('Z'));
    }

    [Fact]
    public void A_colour_run_starts_where_drawing_the_whole_line_would_put_its_first_glyph()
    {
        var runs = new List<TextRun>();
        string plain = RichText.Parse("<color=#ff0000ff>AB</color>C<color=#00ff00ff>D</color>", runs);
        var chunks = new List<LabelChunk>();

        // The rectangle's y counts from the bottom of the 768-pixel screen and a chunk's from the
        // top: 768 - 500 - 20 = 248.
        LabelLayout.Layout(plain, runs, new RectF(100, 500, 46, 20), 768, 20, TextAnchor.UpperLeft, MonoFont(), chunks);

        // Drawing spaces every glyph by 10 + 2, so the pieces start at 0, 24 and 36.
        Assert.Equal(
            [new LabelChunk(0, 2, 100, 248, 0), new LabelChunk(2, 1, 124, 248, 1), new LabelChunk(3, 1, 136, 248, 2)],
            chunks);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 6f)]
    [InlineData(TextAnchor.LowerRight, 12f)]
    public void Lines_stack_down_and_line_up_after_the_anchor(TextAnchor anchor, float shortLineShift)
    {
        var runs = new List<TextRun>();
        string plain = RichText.Parse("ABCD\nA <color=#ffffffff>B</color>\nABC", runs);
        var chunks = new List<LabelChunk>();
        // Three lines of 20 fill the height and the widest line the width, so the anchor only
        // moves the short lines, by none, half or all of the 12 pixels they lack.
        var rect = new RectF(10, 40, 46, 60);

        LabelLayout.Layout(plain, runs, rect, 100, 20, anchor, MonoFont(), chunks);

        Assert.Equal(4, chunks.Count);
        Assert.Equal((0f, 10f), (chunks[0].Y, chunks[0].X));
        // The short lines are 34 wide against the block's 46.
        Assert.Equal((20f, 10f + shortLineShift), (chunks[1].Y, chunks[1].X));
        Assert.Equal("A ", plain.Substring(chunks[1].Start, chunks[1].Length));
        Assert.Equal((20f, chunks[1].X + 22f + 2f), (chunks[2].Y, chunks[2].X));
        Assert.Equal((40f, 10f + shortLineShift), (chunks[3].Y, chunks[3].X));
        // The run after the coloured B goes on past the line break, so the last line has no colour
        // of its own.
        Assert.Null(runs[chunks[3].Run].Color);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperCenter, -0.55f, 0f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 1f)]
    [InlineData(TextAnchor.MiddleCenter, -0.55f, 1f)]
    [InlineData(TextAnchor.LowerRight, -1.1f, 2f)]
    public void Text_mesh_block_sits_on_its_anchor(TextAnchor anchor, float left, float top)
    {
        var quads = new List<GlyphQuad>();

        // Two lines one unit tall; the wider one is 1.1 units (two glyphs of 0.5 and a spacing of 0.1).
        TextMeshLayout.Layout("AB\nC", 1f, anchor, MonoFont(), 60f, 20f, quads);

        Assert.Equal(3, quads.Count);
        // The anchor is the origin and y points up: LowerRight puts the right edge of the 1.1 by 2
        // block at 0, so left is -1.1 and top is 2.
        Assert.Equal(left, quads[0].Left, 4);
        Assert.Equal(top, quads[0].Top, 4);
        Assert.Equal(top - 1f, quads[0].Bottom, 4);
        Assert.Equal(left + 0.6f, quads[1].Left, 4);
        Assert.Equal(top - 1f, quads[2].Top, 4);
        // 'A' is the third glyph of the atlas.
        Assert.Equal((20f / 60f, 0f, 30f / 60f, 1f), (quads[0].U0, quads[0].V0, quads[0].U1, quads[0].V1));
    }
}
