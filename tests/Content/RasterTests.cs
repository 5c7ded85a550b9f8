/*
 * Checks the painting layer beneath the textures: Canvas, which turns filled shapes into RGBA
 * bytes, and Shape, which reports the signed distance from a point to its outline. The canvas
 * tests fill shapes whose area or colour can be worked out, pack them with ToTexture and read the
 * bytes. The distance tests look up a shape in Cases by the name given in Distances, so a row
 * there without a matching key fails with a missing key.
 */
using WordSplash.Game.Content;
using WordSplash.Game.Content.Art;

namespace WordSplash.Tests.Content;

public sealed class RasterTests
{
    private static readonly ArtColor Red = new(1f, 0f, 0f);
    private static readonly ArtColor Blue = new(0f, 0f, 1f);

    [Theory]
    [InlineData(20f, 20f)]
    [InlineData(60f, 8f)]   // long and thin: the block skipping must not eat its edges
    [InlineData(3f, 40f)]
    public void Filled_ellipse_covers_its_area_with_soft_edges(float rx, float ry)
    {
        var c = new Canvas(160, 160);
        // The centre lies off the pixel grid, so the outline cuts through pixels and leaves partly
        // covered ones.
        c.Fill(Shape.Ellipse(80.3f, 79.6f, rx, ry), Red);
        var t = c.ToTexture("e");
        double covered = 0;
        int partial = 0;
        for (int i = 3; i < t.Rgba.Length; i += 4)
        {
            covered += t.Rgba[i] / 255.0;
            if (t.Rgba[i] is > 0 and < 255) partial++;
        }
        // Alpha summed as fractions of a pixel should give the area π · rx · ry: for radii of 20,
        // about 1257 with 25 either way.
        Assert.Equal(Math.PI * rx * ry, covered, Math.PI * rx * ry * 0.02);
        Assert.True(partial > 0);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 6f)]
    public void A_finer_canvas_paints_the_same_drawing_with_edges_a_pixel_wide(float sx, float sy)
    {
        // The same ellipse in design units, and an outline whose width is in design units too.
        var c = new Canvas(80, 80, sx, sy);
        c.FillOutlined(Shape.Ellipse(40.3f, 39.6f, 20f, 12f), Red, 0f, Blue, 3f);
        var t = c.ToTexture("f");
        Assert.Equal(((int)(80 * sx), (int)(80 * sy)), (t.Width, t.Height));
        double covered = 0;
        for (int i = 3; i < t.Rgba.Length; i += 4) covered += t.Rgba[i] / 255.0;
        // The outline lies outside the ellipse and adds 3 to each radius, 20 to 23 and 12 to 15,
        // for an area of about 1084. Dividing the covered pixels by sx · sy, 18 for the last case,
        // brings them back to design units.
        double designArea = Math.PI * 23 * 15;
        Assert.Equal(designArea, covered / (sx * sy), designArea * 0.03);
        // Along the middle row, the soft part of the outer edge is at most two pixels on each side.
        int row = t.Height / 2, partial = 0;
        for (int x = 0; x < t.Width; x++)
            if (t.Rgba[(row * t.Width + x) * 4 + 3] is > 0 and < 255) partial++;
        Assert.InRange(partial, 1, 4);
    }

    [Fact]
    public void Source_over_blends_and_keeps_straight_alpha()
    {
        var c = new Canvas(2, 1);
        // Box takes a centre and half sizes, so this one spans x from −1 to 3 and covers both
        // pixels with no soft edge inside the canvas.
        var box = Shape.Box(1f, 0.5f, 2f, 1f);
        c.Fill(box.Intersect(Shape.Box(1.5f, 0.5f, 0.5f, 1f)), Blue);   // right pixel opaque blue
        // Half of 255 is 127.5, which is stored as 128, both as the alpha over nothing and as the
        // red and blue of the mix.
        c.Fill(box, Red.WithAlpha(0.5f));
        var t = c.ToTexture("b");
        // over nothing: the colour stays pure red at half alpha, not a darkened premultiplied red
        Assert.Equal(new byte[] { 255, 0, 0, 128 }, t.Rgba[..4]);
        // over opaque blue: an even mix
        Assert.Equal(new byte[] { 128, 0, 128, 255 }, t.Rgba[4..]);
    }

    [Fact]
    public void Transparent_pixels_take_the_matte_colour()
    {
        var t = new Canvas(2, 2).ToTexture("m", matte: ArtColor.White);
        // The matte gives clear pixels a colour only; their alpha stays 0.
        Assert.Equal(new byte[] { 255, 255, 255, 0 }, t.Rgba[..4]);
    }

    // Packing frees the canvas's floats: a second packing is refused instead of reading freed memory.
    [Fact]
    public void A_canvas_packs_into_one_texture_only()
    {
        var c = new Canvas(2, 2);
        c.Fill(Shape.Box(1f, 1f, 1f, 1f), Red);
        Assert.Equal(255, c.ToTexture("once").Rgba[3]);
        Assert.Throws<InvalidOperationException>(() => c.ToTexture("twice"));
    }

    // each case: a shape, a point and the signed distance expected there
    private static readonly Dictionary<string, Shape> Cases = new(StringComparer.Ordinal)
    {
        // the deeper of two overlapping parts wins, even where the point lies inside both
        ["union inside both"] = Shape.Circle(0, 0, 10).Union(Shape.Circle(8, 0, 10)),
        ["union outside both"] = Shape.Circle(0, 0, 10).Union(Shape.Circle(40, 0, 10)),
        ["subtract hole"] = Shape.Circle(0, 0, 10).Subtract(Shape.Circle(0, 0, 4)),
        ["subtract deep in the cut"] = Shape.Circle(0, 0, 10).Subtract(Shape.Circle(14, 0, 6)),
        ["subtract untouched"] = Shape.Circle(0, 0, 10).Subtract(Shape.Circle(30, 0, 4)),
        ["intersect"] = Shape.Box(0, 0, 10, 10).Intersect(Shape.Box(10, 0, 10, 10)),
        ["mirror far half"] = Shape.Circle(-20, 0, 5).Mirror(0),
        ["mirror overlapping halves"] = Shape.Circle(-4, 0, 6).Mirror(0),
        ["mirror middle"] = Shape.Circle(-20, 0, 5).Mirror(0),
        ["rotated box"] = Shape.Box(0, 0, 20, 2).Rotate(MathF.PI / 2, 0, 0),
        ["taper wide end"] = Shape.Taper(0, 0, 10, 40, 0, 2),
        ["taper thin end"] = Shape.Taper(0, 0, 10, 40, 0, 2),
        ["grown box"] = Shape.Box(0, 0, 5, 5).Grow(3),
        ["moved circle"] = Shape.Circle(0, 0, 5).Move(10, 0),
        ["triangle inside"] = Shape.Polygon(0, 0, 0, 20, 0, 0, 20),
        ["triangle outside"] = Shape.Polygon(0, 0, 0, 20, 0, 0, 20),
        ["smile bottom"] = Shape.Arc(0, 0, 10, 0.8f, 2),
        ["smile top is open"] = Shape.Arc(0, 0, 10, 0.8f, 2),
    };

    /// <summary>
    /// Each row is a key in Cases, a point and the distance there: negative inside, positive
    /// outside, with y growing downwards. A union takes the smaller distance: at x = 6 the circles
    /// give −4 and −8, so −8. A cut takes the larger of the shape's distance and the hole's negated
    /// one: at x = 14 these are 4 and 6, so 6. The open top of the smile measures to the arc's
    /// nearest end, about 18.42 away, less half the stroke width: 17.42.
    /// </summary>
    public static TheoryData<string, float, float, float> Distances => new()
    {
        { "union inside both", 6f, 0f, -8f },
        { "union outside both", 25f, 0f, 5f },
        { "subtract hole", 0f, 0f, 4f },
        { "subtract deep in the cut", 14f, 0f, 6f },
        { "subtract untouched", 0f, 0f, -10f },
        { "intersect", 5f, 0f, -5f },
        { "mirror far half", 20f, 0f, -5f },
        { "mirror overlapping halves", 2f, 0f, -4f },
        { "mirror middle", 0f, 0f, 15f },
        { "rotated box", 0f, 15f, -2f },
        { "taper wide end", -5f, 0f, -5f },
        { "taper thin end", 46f, 0f, 4f },
        { "grown box", 10f, 0f, 2f },
        { "moved circle", 10f, 0f, -5f },
        { "triangle inside", 2f, 2f, -2f },
        { "triangle outside", -3f, 5f, 3f },
        { "smile bottom", 0f, 10f, -1f },
        { "smile top is open", 0f, -10f, 17.42f },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void Shapes_report_signed_distances(string what, float x, float y, float expected)
    {
        float d = Cases[what].Distance(x, y);
        Assert.True(MathF.Abs(d - expected) < 0.05f, $"{what}: distance {d} at ({x}, {y}), expected {expected}");
    }

    [Fact]
    public void Curve_needs_at_least_two_points_and_polygon_three()
    {
        Assert.Throws<ArgumentException>(() => Shape.Curve(2, 1, 0, 0));
        // One number comes before the coordinates, so this passes only the points (0, 0) and (1,
        // 1).
        Assert.Throws<ArgumentException>(() => Shape.Polygon(0, 0, 0, 1, 1));
    }
}
