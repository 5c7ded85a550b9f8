using System.Runtime.InteropServices;

namespace WordSplash.Desktop;

/// <summary>
/// Whether the X display can give the window what raylib will ask for: GLX, a 24-bit double-buffered colour
/// visual with a depth buffer, and an OpenGL 3.3 core context. raylib does not check any of it and crashes
/// when one is missing, so the same questions are put here first, through the same libGL, and the missing
/// piece is named in one line. X errors during the probe are caught (the default handler would end the
/// program); what failed shows in the null result that comes with them.
/// </summary>
internal static unsafe class GlProbe
{
    private const int GLX_RGBA_BIT = 0x1;
    private const int GLX_WINDOW_BIT = 0x1;
    private const int GLX_DOUBLEBUFFER = 5;
    private const int GLX_RED_SIZE = 8;
    private const int GLX_GREEN_SIZE = 9;
    private const int GLX_BLUE_SIZE = 10;
    private const int GLX_DEPTH_SIZE = 12;
    private const int GLX_DRAWABLE_TYPE = 0x8010;
    private const int GLX_RENDER_TYPE = 0x8011;
    private const int GLX_X_RENDERABLE = 0x8012;
    private const int GLX_CONTEXT_MAJOR_VERSION_ARB = 0x2091;
    private const int GLX_CONTEXT_MINOR_VERSION_ARB = 0x2092;
    private const int GLX_CONTEXT_PROFILE_MASK_ARB = 0x9126;
    private const int GLX_CONTEXT_CORE_PROFILE_BIT_ARB = 0x1;

    /// <summary>
    /// What is missing for the window's OpenGL, or null when all is there (or this is not X11). The questions go
    /// over <paramref name="connection"/> (the display check's, which this takes over) or, when that is 0, a
    /// connection of its own. It stays open in <paramref name="held"/> until <see cref="Release"/>, called once
    /// the window is open: an X server resets itself when its last client leaves, and refuses connections
    /// meanwhile, so the window must not be the next one to connect after everyone else has left.
    /// </summary>
    public static string? Problem(nint connection, out nint held)
    {
        held = 0;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)) return null;
        QuietMesa();
        if (!NativeLibrary.TryLoad("libGL.so.1", out nint gl))
        {
            Close(x11, connection);
            NativeLibrary.Free(x11);
            return "Word Splash needs OpenGL 3.3, and there is no OpenGL library (libGL.so.1) on this system.";
        }
        try
        {
            return Ask(x11, gl, connection, out held);
        }
        finally
        {
            // libGL stays loaded: raylib loads it next, and Mesa does not expect to be unloaded.
            NativeLibrary.Free(x11);
        }
    }

    /// <summary>
    /// Mesa writes its own "libGL error" lines when a driver is missing; what is missing is said here, in one
    /// line, so its lines are switched off (unless the user asked for them with LIBGL_DEBUG). It has to be the
    /// C library's environment, which is where Mesa looks.
    /// </summary>
    private static void QuietMesa()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out nint libc)) return;
        var setenv = (delegate* unmanaged<byte*, byte*, int, int>)Export(libc, "setenv");
        fixed (byte* name = "LIBGL_DEBUG\0"u8)
        fixed (byte* value = "quiet\0"u8)
        {
            if (setenv != null) _ = setenv(name, value, 0);
        }
    }

    private static nint Export(nint lib, string name) => NativeLibrary.TryGetExport(lib, name, out nint f) ? f : 0;

    private static void Close(nint x11, nint connection)
    {
        var close = (delegate* unmanaged<nint, int>)Export(x11, "XCloseDisplay");
        if (connection != 0 && close != null) _ = close(connection);
    }

    private static string? Ask(nint x11, nint gl, nint connection, out nint held)
    {
        held = 0;
        var open = (delegate* unmanaged<nint, nint>)Export(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)Export(x11, "XCloseDisplay");
        var defaultScreen = (delegate* unmanaged<nint, int>)Export(x11, "XDefaultScreen");
        var setHandler = (delegate* unmanaged<nint, nint>)Export(x11, "XSetErrorHandler");
        var sync = (delegate* unmanaged<nint, int, int>)Export(x11, "XSync");
        var free = (delegate* unmanaged<nint, int>)Export(x11, "XFree");
        var queryExtension = (delegate* unmanaged<nint, int*, int*, int>)Export(gl, "glXQueryExtension");
        var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)Export(gl, "glXQueryVersion");
        var chooseConfig = (delegate* unmanaged<nint, int, int*, int*, nint*>)Export(gl, "glXChooseFBConfig");
        var getProc = (delegate* unmanaged<byte*, nint>)Export(gl, "glXGetProcAddressARB");
        var destroyContext = (delegate* unmanaged<nint, nint, void>)Export(gl, "glXDestroyContext");
        if (open == null || close == null || defaultScreen == null || setHandler == null || sync == null || free == null ||
            queryExtension == null || queryVersion == null || chooseConfig == null || getProc == null || destroyContext == null)
        {
            Close(x11, connection);
            return "Word Splash needs OpenGL 3.3 through GLX, and this system's libGL lacks GLX 1.3.";
        }

        // Without the display check's connection the server may be resetting (its last client just left): try for a while.
        nint display = connection != 0 ? connection : open(0);
        for (int i = 0; display == 0 && i < 40; i++)
        {
            Thread.Sleep(50);
            display = open(0);
        }
        if (display == 0) return "Word Splash needs a graphical display (the X server on " + DisplayName() + " stopped answering).";
        bool keep = false;
        nint oldHandler = setHandler((nint)(delegate* unmanaged<nint, nint, int>)&OnXError);
        try
        {
            int errorBase, eventBase, major, minor;
            if (queryExtension(display, &errorBase, &eventBase) == 0)
                return "Word Splash needs OpenGL 3.3, and the display " + DisplayName() + " has no GLX (the X server's OpenGL extension)." + Hint();
            if (queryVersion(display, &major, &minor) == 0 || major < 1 || (major == 1 && minor < 3))
                return "Word Splash needs OpenGL 3.3, and the display " + DisplayName() + " offers only GLX " + major + "." + minor + " (1.3 is needed)." + Hint();

            int* attributes = stackalloc int[]
            {
                GLX_X_RENDERABLE, 1, GLX_DRAWABLE_TYPE, GLX_WINDOW_BIT, GLX_RENDER_TYPE, GLX_RGBA_BIT, GLX_DOUBLEBUFFER, 1,
                GLX_RED_SIZE, 8, GLX_GREEN_SIZE, 8, GLX_BLUE_SIZE, 8, GLX_DEPTH_SIZE, 24, 0,
            };
            int count = 0;
            nint* configs = chooseConfig(display, defaultScreen(display), attributes, &count);
            if (configs == null || count == 0)
            {
                if (configs != null) _ = free((nint)configs);
                return "Word Splash needs a 24-bit colour display with OpenGL, and the display " + DisplayName() + " has no such visual (an 8-bit or 16-bit screen?).";
            }
            nint config = configs[0];
            _ = free((nint)configs);

            nint createProc;
            fixed (byte* name = "glXCreateContextAttribsARB\0"u8) createProc = getProc(name);
            if (createProc == 0)
                return "Word Splash needs OpenGL 3.3, and the display " + DisplayName() + " cannot make a modern OpenGL context." + Hint();
            var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)createProc;
            int* contextAttributes = stackalloc int[]
            {
                GLX_CONTEXT_MAJOR_VERSION_ARB, 3, GLX_CONTEXT_MINOR_VERSION_ARB, 3,
                GLX_CONTEXT_PROFILE_MASK_ARB, GLX_CONTEXT_CORE_PROFILE_BIT_ARB, 0,
            };
            nint context = create(display, config, 0, 1, contextAttributes);
            _ = sync(display, 0);
            if (context == 0)
            {
                if (context != 0) destroyContext(display, context);
                return "Word Splash needs OpenGL 3.3, and the display " + DisplayName() + " offers an older OpenGL." + Hint();
            }
            destroyContext(display, context);
            _ = sync(display, 0);
            keep = true;
            held = display;
            return null;
        }
        finally
        {
            _ = setHandler(oldHandler);
            if (!keep) _ = close(display);
        }
    }

    /// <summary>Closes the connection <see cref="Problem"/> kept open (nothing for 0).</summary>
    public static void Release(nint held)
    {
        if (held == 0 || !NativeLibrary.TryLoad("libX11.so.6", out nint x11)) return;
        var close = (delegate* unmanaged<nint, int>)Export(x11, "XCloseDisplay");
        if (close != null) _ = close(held);
        NativeLibrary.Free(x11);
    }

    /// <summary>An X error during the probe (a refused context) is answered by the null context it comes with.</summary>
    [UnmanagedCallersOnly]
    private static int OnXError(nint display, nint errorEvent) => 0;

    private static string DisplayName() => Environment.GetEnvironmentVariable("DISPLAY") ?? "";

    /// <summary>The settings that are known to take OpenGL away, when one is set.</summary>
    private static string Hint()
    {
        string hint = "";
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_INDIRECT") is { Length: > 0 } and not "0") hint += " LIBGL_ALWAYS_INDIRECT is set, which allows only old OpenGL;";
        if (Environment.GetEnvironmentVariable("MESA_GL_VERSION_OVERRIDE") is { Length: > 0 } v) hint += " MESA_GL_VERSION_OVERRIDE is " + v + ";";
        if (Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH") is { Length: > 0 } p) hint += " LIBGL_DRIVERS_PATH is " + p + ";";
        return hint.Length == 0 ? "" : hint.TrimEnd(';') + ".";
    }
}
