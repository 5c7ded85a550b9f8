using System.Runtime.InteropServices;

namespace WordSplash.Desktop;

/// <summary>
/// Entry points of the system's GL library that raylib does not pass on. The calls looked up here are as old
/// as OpenGL, so every system's GL library exports them, and through them the current context's.
/// </summary>
internal static class GlLibrary
{
    private static readonly nint Library = Load();

    /// <summary>The named entry point, or 0 where the library or the name cannot be found.</summary>
    public static nint Find(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out nint f) ? f : 0;

    private static nint Load()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out nint lib) ? lib : 0;
    }
}
