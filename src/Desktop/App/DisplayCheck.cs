namespace WordSplash.Desktop;

/// <summary>Whether a window can be opened at all, said in one line before anything native is touched.</summary>
internal static class DisplayCheck
{
    /// <summary>The reason there is no display, or null when there may be one.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return "Word Splash needs a graphical display (no DISPLAY is set).";
    }

    public const string WindowFailed = "Word Splash needs a graphical display (the window could not be opened).";
}
