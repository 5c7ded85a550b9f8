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

    /// <summary>
    /// The reason there is no display, or null when there may be one. The connection that found the X server stays
    /// open in <paramref name="connection"/> (0 when there is none) for <see cref="GlProbe"/>: closing the server's
    /// only client would make it reset itself before the next could connect.
    /// </summary>
    public static string? Problem(out nint connection)
    {
        connection = 0;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (string.IsNullOrEmpty(display))
        {
            return wayland
                ? "Word Splash needs an X display; only WAYLAND_DISPLAY is set (start it under XWayland)."
                : "Word Splash needs a graphical display (no DISPLAY is set).";
        }
        connection = Connect();
        return connection != 0 ? null : "Word Splash needs a graphical display (cannot connect to DISPLAY " + display + ").";
    }

    /// <summary>A connection to the X server, or 0. libX11 stays loaded while the connection is open (it lives there).</summary>
    private static nint Connect()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint lib)) return 0;
        nint connection = NativeLibrary.TryGetExport(lib, "XOpenDisplay", out nint open) ? ((delegate* unmanaged<nint, nint>)open)(0) : 0;
        if (connection == 0) NativeLibrary.Free(lib);
        return connection;
    }
}
