/*
 * Checks how OverlayRenderer.Reach stretches a rectangle to the window edges its flags name, with
 * the origin at the top left. A stretched side moves while the opposite one stays, so width and
 * height change with it.
 */
using Raylib_cs;
using WordSplash.Desktop;
using WordSplash.Platform;

namespace WordSplash.Tests.Desktop;

public class BarReachTests
{
    // A band of the 1800-pixel picture in a 1920 × 1080 window, from the top left: (60, 0) to (1860, 82).
    [Theory]
    [InlineData(BarEdges.None, 60f, 0f, 1800f, 82f)]
    [InlineData(BarEdges.Sides, 0f, 0f, 1920f, 82f)]
    [InlineData(BarEdges.Left, 0f, 0f, 1860f, 82f)]
    [InlineData(BarEdges.Right | BarEdges.Down, 60f, 0f, 1860f, 1080f)]
    [InlineData(BarEdges.Sides | BarEdges.Up, 0f, 0f, 1920f, 82f)]
    public void A_marked_image_reaches_the_window_edges_it_names_and_keeps_the_others(BarEdges edges, float x, float y, float width, float height)
    {
        Rectangle r = OverlayRenderer.Reach(new Rectangle(60f, 0f, 1800f, 82f), edges, 1920, 1080);

        Assert.Equal((x, y, width, height), (r.X, r.Y, r.Width, r.Height));
    }

    [Fact]
    public void An_image_already_past_the_window_edge_is_not_pulled_back()
    {
        // The right side is at 1960, already past 1920, so both sides stay; Up moves the top from
        // 200 to 0 and the height grows to 250.
        Rectangle r = OverlayRenderer.Reach(new Rectangle(-40f, 200f, 2000f, 50f), BarEdges.Sides | BarEdges.Up, 1920, 1080);

        Assert.Equal((-40f, 0f, 2000f, 250f), (r.X, r.Y, r.Width, r.Height));
    }
}
