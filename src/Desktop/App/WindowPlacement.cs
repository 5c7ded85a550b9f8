namespace WordSplash.Desktop;

/// <summary>
/// Where a remembered window may come back: at its place and size when its top strip, the part a player drags
/// it by, still lies on a monitor, no larger than that monitor; nowhere (the centred default) when its monitor
/// is gone, it stood off every screen, or what was stored is not a window.
/// </summary>
internal static class WindowPlacement
{
    /// <summary>How much of the window's top strip must be on one monitor for the player to reach it.</summary>
    public const int GripWidth = 64, GripHeight = 24;

    public static WindowRect? Restored(WindowRect stored, ReadOnlySpan<WindowRect> monitors)
    {
        if (stored.Width <= 0 || stored.Height <= 0 || stored.Width > WindowSize.Largest || stored.Height > WindowSize.Largest) return null;
        var strip = new WindowRect(stored.X, stored.Y, stored.Width, Math.Min(GripHeight, stored.Height));
        int needWidth = Math.Min(GripWidth, stored.Width);
        foreach (WindowRect monitor in monitors)
        {
            (long w0, long h0) = strip.Overlap(monitor);
            if (monitor.Width <= 0 || monitor.Height <= 0 || w0 < needWidth || h0 < strip.Height) continue;
            (int w, int h) = WindowLimits.Clamp(stored.Width, stored.Height, monitor.Width, monitor.Height);
            return stored with { Width = w, Height = h };
        }
        return null;
    }

    /// <summary>A window of this size centred on the monitor.</summary>
    public static WindowRect Centred(int width, int height, WindowRect monitor)
    {
        (int w, int h) = WindowLimits.Clamp(width, height, monitor.Width, monitor.Height);
        return new WindowRect(monitor.X + ((monitor.Width - w) / 2), monitor.Y + ((monitor.Height - h) / 2), w, h);
    }
}
