using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace WordSplash.Desktop;

/// <summary>
/// Finds raylib's native library: the copy beside the program (every package ships one where raylib's
/// bindings provide it), else a raylib 5.5 that the system installed under its versioned name (a Linux
/// distribution's package), so a package without its own copy still runs where one is installed.
/// </summary>
internal static class RaylibLibrary
{
    private static readonly string[] SystemNames = ["libraylib.so.550", "libraylib.so.5.5.0", "libraylib.550.dylib"];

    public const string Missing = "Word Splash cannot find raylib's library (libraylib) beside the program or on the system; install raylib 5.5 or unpack the whole package.";

    /// <summary>Installs the lookup; call once before the first raylib call.</summary>
    public static void Install() => NativeLibrary.SetDllImportResolver(typeof(Raylib).Assembly, Resolve);

    /// <summary>Whether the library can be loaded at all, asked before anything calls into it.</summary>
    public static bool Available() => Resolve(Raylib.NativeLibName, typeof(Raylib).Assembly, null) != IntPtr.Zero;

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Raylib.NativeLibName) return IntPtr.Zero;
        if (NativeLibrary.TryLoad(name, assembly, searchPath, out IntPtr handle)) return handle;
        foreach (string systemName in SystemNames)
            if (NativeLibrary.TryLoad(systemName, out handle)) return handle;
        return IntPtr.Zero;
    }
}
