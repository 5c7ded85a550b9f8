using System.Runtime.InteropServices;

namespace WordSplash.Desktop;

/// <summary>
/// Whether a window can be opened at all, said in one line before raylib is touched: raylib's window layer
/// on Linux speaks X11 only, and crashes rather than reports when it cannot reach the X server. So on
/// Linux the X server is asked first, through the same libX11 raylib would load.
/// </summary>
internal static unsafe class DisplayCheck
{
    public const string WindowFailed = "Word Splash needs a graphical display (the window could not be opened).";

    /// <summary>The reason there is no display, or null when there may be one.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (string.IsNullOrEmpty(display))
        {
            return wayland
                ? "Word Splash needs an X display; only WAYLAND_DISPLAY is set (start it under XWayland)."
                : "Word Splash needs a graphical display (no DISPLAY is set).";
        }
        return CanReachX() ? null : "Word Splash needs a graphical display (cannot connect to DISPLAY " + display + ").";
    }

    private static bool CanReachX()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint lib)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out nint open) ||
                !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out nint close))
            {
                return false;
            }
            nint connection = ((delegate* unmanaged<nint, nint>)open)(0);
            if (connection == 0) return false;
            _ = ((delegate* unmanaged<nint, int>)close)(connection);
            return true;
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }
}
