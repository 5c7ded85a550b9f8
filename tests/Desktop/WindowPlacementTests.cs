using WordSplash.Desktop;

namespace WordSplash.Tests.Desktop;

public class WindowPlacementTests
{
    private static readonly WindowRect left = new(0, 0, 1920, 1080);
    private static readonly WindowRect right = new(1920, 0, 1280, 1024);

    [Theory]
    // On the left monitor, or on the right one while it is there: back as it was.
    [InlineData(100, 80, 1000, 640, true, 100, 80, 1000, 640)]
    [InlineData(2000, 100, 1000, 640, true, 2000, 100, 1000, 640)]
    // Mostly off the left edge, its title strip still in reach: kept.
    [InlineData(-900, 10, 1000, 640, false, -900, 10, 1000, 640)]
    // Larger than its monitor: shrunk to it, kept in place.
    [InlineData(1920, 0, 2500, 1400, true, 1920, 0, 1280, 1024)]
    // The right monitor unplugged, above every screen, or its strip hanging under the bottom edge: gone.
    [InlineData(2000, 100, 1000, 640, false, 0, 0, 0, 0)]
    [InlineData(100, -500, 1000, 400, false, 0, 0, 0, 0)]
    [InlineData(100, 1070, 1000, 640, false, 0, 0, 0, 0)]
    // Not a window at all.
    [InlineData(100, 100, 0, 640, true, 0, 0, 0, 0)]
    [InlineData(100, 100, 1000, 99999, true, 0, 0, 0, 0)]
    public void A_stored_window_comes_back_only_where_a_monitor_still_shows_its_top(int x, int y, int w, int h, bool twoMonitors,
        int ex, int ey, int ew, int eh)
    {
        WindowRect[] monitors = twoMonitors ? [left, right] : [left];
        WindowRect? placed = WindowPlacement.Restored(new WindowRect(x, y, w, h), monitors);
        Assert.Equal(ew == 0 ? null : new WindowRect(ex, ey, ew, eh), placed);
    }

    [Fact]
    public void The_fallback_is_centred_on_the_monitor_and_fits_it()
    {
        Assert.Equal(new WindowRect(2160, 128, 800, 768), WindowPlacement.Centred(640, 768, right));
        Assert.Equal(new WindowRect(320, 156, 1280, 768), WindowPlacement.Centred(1280, 768, left));
        Assert.Equal(new WindowRect(1920, 0, 1280, 1024), WindowPlacement.Centred(4000, 3000, right));
    }
}
