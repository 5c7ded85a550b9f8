using System.Numerics;
using Raylib_cs;
using WordSplash.Platform;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// A player's window comes back where it was left: its place and size as a window, and whether it was full
/// screen, are stored at quit under their own keys and restored once the window is open. A place that is no
/// longer on any monitor gives the default size centred on the window's monitor. Full screen remembers the
/// window it came from, so leaving it later finds that window again. Only player runs remember: automation
/// opens the size it is given, and an explicit --window or --fullscreen wins over what was stored.
/// </summary>
internal sealed class WindowMemory(ISettingsStore settings)
{
    public const string PREF_WINDOW_X = "Window X";
    public const string PREF_WINDOW_Y = "Window Y";
    public const string PREF_WINDOW_WIDTH = "Window Width";
    public const string PREF_WINDOW_HEIGHT = "Window Height";
    public const string PREF_WINDOW_FULL_SCREEN = "Window Full Screen";

    private WindowRect windowed;
    private bool known;

    /// <summary>The stored window, or null when none was stored (any key missing).</summary>
    public WindowRect? Stored
    {
        get
        {
            if (!settings.HasKey(PREF_WINDOW_X) || !settings.HasKey(PREF_WINDOW_Y) || !settings.HasKey(PREF_WINDOW_WIDTH) || !settings.HasKey(PREF_WINDOW_HEIGHT))
                return null;
            return new WindowRect(settings.GetInt(PREF_WINDOW_X, 0), settings.GetInt(PREF_WINDOW_Y, 0),
                settings.GetInt(PREF_WINDOW_WIDTH, 0), settings.GetInt(PREF_WINDOW_HEIGHT, 0));
        }
    }

    public bool StoredFullScreen => settings.GetInt(PREF_WINDOW_FULL_SCREEN, 0) == 1;

    /// <summary>
    /// Puts the open window where it was stored, or centres it at <paramref name="fallback"/> (in points) when
    /// that place is gone; then full screen when it was. Nothing happens when nothing was stored. Places and sizes
    /// are stored in the window's own units, those of its position (pixels; points on macOS).
    /// </summary>
    public void Restore(WindowSize fallback, bool fullScreen)
    {
        if (Stored is WindowRect stored)
        {
            int count = Math.Clamp(GetMonitorCount(), 0, 16);
            Span<WindowRect> monitors = stackalloc WindowRect[count];
            for (int i = 0; i < count; i++) monitors[i] = Monitor(i);
            WindowRect place = WindowPlacement.Restored(stored, monitors) ?? WindowPlacement.Centred(Density.ToWindowUnits(fallback.Width), Density.ToWindowUnits(fallback.Height), Monitor(GetCurrentMonitor()));
            if (place.Width != GetRenderWidth() || place.Height != GetRenderHeight()) SetWindowSize(place.Width, place.Height);
            SetWindowPosition(place.X, place.Y);
            windowed = place;
            known = true;
        }
        if (fullScreen && !IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleFullScreen();
    }

    /// <summary>Switches full screen, keeping the window it leaves to be stored.</summary>
    public void ToggleFullScreen()
    {
        Track();
        ToggleBorderlessWindowed();
    }

    /// <summary>Notes where the window is while it is a window (once a frame; it allocates nothing).</summary>
    public void Track()
    {
        if (IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowMinimized()) return;
        Vector2 at = GetWindowPosition();
        // The window's own units, which its position and SetWindowSize use too (pixels, or points on macOS).
        windowed = new WindowRect((int)at.X, (int)at.Y, GetRenderWidth(), GetRenderHeight());
        known = true;
    }

    /// <summary>Stores the window as it is now; keys whose values did not change are not written again.</summary>
    public void Save()
    {
        Track();
        if (!known) return;
        Store(PREF_WINDOW_X, windowed.X);
        Store(PREF_WINDOW_Y, windowed.Y);
        Store(PREF_WINDOW_WIDTH, windowed.Width);
        Store(PREF_WINDOW_HEIGHT, windowed.Height);
        Store(PREF_WINDOW_FULL_SCREEN, IsWindowState(ConfigFlags.BorderlessWindowMode) ? 1 : 0);
    }

    private void Store(string key, int value)
    {
        if (!settings.HasKey(key) || settings.GetInt(key, value) != value) settings.SetInt(key, value);
    }

    private static WindowRect Monitor(int index)
    {
        Vector2 at = GetMonitorPosition(index);
        return new WindowRect((int)at.X, (int)at.Y, GetMonitorWidth(index), GetMonitorHeight(index));
    }
}
