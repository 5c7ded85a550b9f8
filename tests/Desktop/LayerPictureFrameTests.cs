using System.Numerics;
using WordSplash.Desktop;

namespace WordSplash.Tests.Desktop;

// A layered text's picture must hold every glyph quad whole (its passes all stay inside them), with a pixel
// to spare, at exactly the density it is drawn at, or it would clip the text or blur it on the way to the screen.
public class LayerPictureFrameTests
{
    public static TheoryData<float, float> Densities => new() { { 100f, 100f }, { 120f, 80f }, { 37.3f, 37.3f }, { 0.9f, 2.5f } };

    [Theory]
    [MemberData(nameof(Densities))]
    public void The_picture_holds_every_quad_with_a_pixel_to_spare_in_whole_pixels(float ppuX, float ppuY)
    {
        var quads = new List<GlyphQuad>
        {
            new(-2.5f, 0.61f, -1.9f, -0.42f, 0, 0, 1, 1),
            new(-1.95f, 0.7f, 0.3f, -0.5f, 0, 0, 1, 1),
            new(0.25f, 0.55f, 2.47f, -0.38f, 0, 0, 1, 1),
        };
        var ppu = new Vector2(ppuX, ppuY);

        (Vector4 b, int w, int h) = SceneRenderer.Frame(quads, ppu)!.Value;

        foreach (GlyphQuad q in quads)
        {
            Assert.True(b.X <= q.Left - 1f / ppuX + 1e-4f && q.Right + 1f / ppuX - 1e-4f <= b.Z);
            Assert.True(b.Y <= q.Bottom - 1f / ppuY + 1e-4f && q.Top + 1f / ppuY - 1e-4f <= b.W);
        }
        Assert.Equal(w, (b.Z - b.X) * ppuX, 2);
        Assert.Equal(h, (b.W - b.Y) * ppuY, 2);
        // No more than the rounding up to a whole pixel beyond the two to spare.
        Assert.InRange(w, 4.97 * ppuX + 2 - 1e-3, 4.97 * ppuX + 3 + 1e-3);
        Assert.InRange(h, 1.2 * ppuY + 2 - 1e-3, 1.2 * ppuY + 3 + 1e-3);
    }

    [Fact]
    public void Nothing_to_draw_or_too_large_a_picture_has_no_frame()
    {
        var one = new List<GlyphQuad> { new(0f, 1f, 1f, 0f, 0, 0, 1, 1) };
        var wide = new List<GlyphQuad> { new(0f, 1f, 50f, 0f, 0, 0, 1, 1) };
        Assert.Null(SceneRenderer.Frame([], new Vector2(100f, 100f)));
        Assert.Null(SceneRenderer.Frame(one, Vector2.Zero));
        Assert.Null(SceneRenderer.Frame(one, new Vector2(float.NaN, 10f)));
        Assert.Null(SceneRenderer.Frame(wide, new Vector2(100f, 100f)));
        Assert.NotNull(SceneRenderer.Frame(wide, new Vector2(80f, 100f)));
    }
}
