/*
 * Checks how DamageRegion turns changed boxes into the few areas to redraw. Boxes are added,
 * Settle clips and joins them for a window size, and the result is read from Whole, Boxes and
 * Nothing. Settled performs these steps in order, and AssertCovered checks that no changed pixel
 * was lost. Exact box counts are tested for small cases, and only limits for many scattered ones.
 */
using WordSplash.Desktop;

namespace WordSplash.Tests.Desktop;

public class DamageRegionTests
{
    private const int Width = 1280, Height = 768;

    private static DamageRegion Settled(params PixelBox[] boxes)
    {
        var region = new DamageRegion();
        foreach (PixelBox b in boxes) region.Add(b);
        region.Settle(Width, Height);
        return region;
    }

    // Every pixel a changed thing covers inside the window is in a box that is drawn.
    private static void AssertCovered(DamageRegion region, PixelBox[] boxes)
    {
        // A whole redraw covers everything and keeps no boxes to search.
        if (region.Whole) return;
        var window = new PixelBox(0, 0, Width, Height);
        foreach (PixelBox b in boxes)
        {
            PixelBox inside = b.Intersect(window);
            if (inside.IsEmpty) continue;
            // Intersecting with a box that contains it leaves a box unchanged, so one drawn box
            // must hold all of it; two that cover it only together do not count.
            Assert.Contains(region.Boxes, d => d.Intersect(inside) == inside);
        }
    }

    /// <summary>
    /// The columns are the description, the boxes as x, y, width and height, the number of boxes
    /// left, and whether the whole window is drawn. Side by side, the pair covers 20000 pixels and
    /// the joined box 20500, since the gap is only 5 wide. In the last row the bands make up 768000
    /// of 983040 pixels, about 78 percent.
    /// </summary>
    public static TheoryData<string, int[][], int, bool> Cases => new()
    {
        { "nothing changed", [], 0, false },
        { "one bobbing animal", [[200, 300, 170, 170]], 1, false },
        { "two things far apart stay apart", [[0, 0, 200, 100], [1000, 600, 200, 100]], 2, false },
        { "overlapping boxes become one", [[100, 100, 300, 300], [300, 300, 300, 300]], 1, false },
        { "boxes side by side cost less as one", [[100, 100, 100, 100], [205, 100, 100, 100]], 1, false },
        { "a box past the window's edge is clipped to it", [[-50, -50, 100, 100]], 1, false },
        { "a box wholly outside the window draws nothing", [[Width + 10, 0, 50, 50]], 0, false },
        { "most of the window is drawn whole", [[0, 0, Width, 300], [0, 320, Width, 300]], 0, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Changed_boxes_settle_into_a_few_that_cover_them_all(string what, int[][] changed, int count, bool whole)
    {
        PixelBox[] boxes = [.. changed.Select(b => new PixelBox(b[0], b[1], b[2], b[3]))];
        DamageRegion region = Settled(boxes);

        Assert.True(whole == region.Whole, what);
        Assert.True(count == region.Boxes.Count, what + ": " + string.Join(" ", region.Boxes));
        // No boxes can mean nothing to draw or everything, and only the first may set Nothing.
        Assert.Equal(count == 0 && !whole, region.Nothing);
        AssertCovered(region, boxes);
        Assert.All(region.Boxes, b => Assert.True(b.X >= 0 && b.Y >= 0 && b.Right <= Width && b.Top <= Height, what + ": " + b));
        Assert.True(region.Boxes.Sum(b => b.Area) <= DamageRegion.WholeShare * Width * Height, what);
    }

    [Fact]
    public void Many_scattered_things_end_in_at_most_four_boxes_that_cover_them()
    {
        // Fills a grid of three columns and three rows except its last place. The furthest edges
        // are 1270 and 750, so no box is clipped.
        PixelBox[] boxes = [.. Enumerable.Range(0, 8).Select(i => new PixelBox(i % 3 * 560, i / 3 * 300, 150, 150))];
        DamageRegion region = Settled(boxes);

        Assert.False(region.Whole);
        Assert.InRange(region.Boxes.Count, 2, DamageRegion.MaxBoxes);
        AssertCovered(region, boxes);
    }

    [Fact]
    public void A_region_used_again_starts_from_nothing_and_a_whole_frame_has_no_boxes()
    {
        var region = new DamageRegion();
        region.Add(new PixelBox(10, 10, 10, 10));
        region.AddWhole();
        region.Settle(Width, Height);
        Assert.True(region.Whole);
        Assert.Empty(region.Boxes);

        // Clear must drop the whole-window mark as well as the boxes, or the next frame would be
        // drawn in full again.
        region.Clear();
        region.Settle(Width, Height);
        Assert.True(region.Nothing);
    }

    /// <summary>
    /// The lower edges round down and the upper ones up: 10.2 to 30.1 becomes 10 to 31, a width of
    /// 21. Below zero this still goes downwards, -3.5 to -4, and geometry without size stays empty.
    /// </summary>
    [Theory]
    [InlineData(10.2f, 20.7f, 30.1f, 40.9f, 10, 20, 21, 21)]
    [InlineData(-3.5f, -0.5f, 2f, 1f, -4, -1, 6, 2)]
    [InlineData(5f, 5f, 5f, 5f, 5, 5, 0, 0)]
    public void A_box_round_geometry_takes_every_pixel_it_touches(float left, float bottom, float right, float top, int x, int y, int w, int h) =>
        Assert.Equal(new PixelBox(x, y, w, h), PixelBox.Round(left, bottom, right, top));
}
