using WordSplash.Desktop;
using Xunit;

namespace WordSplash.Tests.Desktop;

public class DistanceFieldTests
{
    private const int Size = 64;
    private const float Spread = 12f;

    // A disc of radius 14 at the centre of a 64-pixel picture, each pixel covered by its share of the disc
    // (16 samples a side), placed at (left, top) of a wider picture so the region's stride is exercised.
    private static byte[] Disc(int stride, int left, int top, float radius = 14f)
    {
        var picture = new byte[stride * (top + Size)];
        const int n = 16;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int inside = 0;
                for (int sy = 0; sy < n; sy++)
                {
                    for (int sx = 0; sx < n; sx++)
                    {
                        float px = x + (sx + 0.5f) / n - Size / 2f, py = y + (sy + 0.5f) / n - Size / 2f;
                        if (px * px + py * py <= radius * radius) inside++;
                    }
                }
                picture[(top + y) * stride + left + x] = (byte)MathF.Round(inside * 255f / (n * n));
            }
        }
        return picture;
    }

    [Fact]
    public void EveryPixelHoldsItsDistanceToTheEdge()
    {
        const int stride = 100, left = 20, top = 3;
        byte[] picture = Disc(stride, left, top);
        byte[] field = new byte[picture.Length];
        DistanceField.Region(picture, field, stride, left, top, Size, Size, Spread, new DistanceField.Scratch());
        float worst = 0f, nearEdge = 0f;
        int nearCount = 0;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float cx = x + 0.5f - Size / 2f, cy = y + 0.5f - Size / 2f;
                float truth = Math.Clamp(MathF.Sqrt(cx * cx + cy * cy) - 14f, -Spread, Spread);
                float got = DistanceField.Decode(field[(top + y) * stride + left + x], Spread);
                worst = MathF.Max(worst, MathF.Abs(got - truth));
                if (MathF.Abs(truth) < 1.5f)
                {
                    nearEdge += MathF.Abs(got - truth);
                    nearCount++;
                }
            }
        }
        // Within three quarters of a pixel everywhere (the edge placed from coverage is itself a guess).
        Assert.InRange(worst, 0f, 0.75f);
        // Where the drawn edge is, the partly covered pixels place it to a fraction of a pixel (a plain
        // inside-or-outside transform is off by about a quarter of a pixel here).
        Assert.InRange(nearEdge / nearCount, 0f, 0.2f);
        // Nothing outside the region is written.
        Assert.Equal(0, field[(top - 1) * stride + left + 5]);
        Assert.Equal(0, field[(top + 5) * stride + left - 1]);
    }

    [Fact]
    public void WorksInPlaceAndLeavesAnEmptyRegionFarOutside()
    {
        const int stride = Size;
        byte[] picture = Disc(stride, 0, 0);
        byte[] copy = (byte[])picture.Clone();
        var scratch = new DistanceField.Scratch();
        byte[] apart = new byte[picture.Length];
        DistanceField.Region(copy, apart, stride, 0, 0, Size, Size, Spread, scratch);
        DistanceField.Region(picture, picture, stride, 0, 0, Size, Size, Spread, scratch);
        Assert.Equal(apart, picture);

        byte[] empty = new byte[16 * 16];
        DistanceField.Region(empty, empty, 16, 0, 0, 16, 16, Spread, scratch);
        Assert.All(empty, b => Assert.Equal(0, b));
    }
}

public class GlyphPassTests
{
    private static readonly System.Numerics.Vector2 Texel = new(1f / 2048, 1f / 1024);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(7.68f, 0.99951171875f)]
    [InlineData(19.75f, 0.0004882812f)]
    public void The_shader_reads_the_pass_and_the_atlas_u_back_from_one_coordinate(float edge, float u)
    {
        var pass = new GlyphPass(edge, 0f, 1f, Texel.X, Texel.Y);
        float encoded = pass.EncodeU(u);
        Assert.Equal(MathF.Round(edge * 4f) / 4f, GlyphPass.DecodeEdge(encoded));
        // What the shader samples: within a tenth of an atlas pixel of the atlas u.
        float glyphU = encoded - GlyphPass.GlyphU;
        Assert.InRange(MathF.Abs(glyphU - 2f * MathF.Floor(glyphU * 0.5f) - u), 0f, 0.1f * Texel.X);
    }

    [Theory]
    // width, atlas pixels per screen pixel, edge drawn, padding left after the trim
    [InlineData(9.6f, 2.8f, 9.6f, 7f)]
    [InlineData(4.5f, 1f, 4.5f, 13f)]
    // Small text: the soft edge needs more room than the field has, so the outline narrows to fit.
    [InlineData(18f, 8f, 15f, 0f)]
    public void An_outline_keeps_its_soft_edge_inside_the_field(float width, float soft, float edge, float trim)
    {
        GlyphPass pass = GlyphPass.Outline(width, 1f, soft, FontAtlas.FieldPadding, Texel);
        Assert.Equal(edge, pass.Edge, 3);
        Assert.Equal(trim, pass.Trim, 3);
        Assert.True(pass.Edge + 0.5f * soft <= FontAtlas.FieldSpread);
        // The quad reaches past the outline's soft edge.
        Assert.True(FontAtlas.FieldPadding - pass.Trim >= pass.Edge + 0.5f * soft);
    }
}
