using System.Runtime.InteropServices;

namespace WordSplash.Desktop;

/// <summary>The C allocator under the game: the art's canvases and the driver's copies come from it.</summary>
internal static unsafe class NativeHeap
{
    /// <summary>
    /// Hands the allocator's free pages back to the system. glibc keeps what a worker thread freed in that
    /// thread's own arena, so the canvases painted at start-up would stay in the working set for good. Where
    /// the C library has no such call (other systems, other C libraries) there is nothing to do.
    /// </summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out nint libc)) return;
        try
        {
            if (NativeLibrary.TryGetExport(libc, "malloc_trim", out nint trim)) _ = ((delegate* unmanaged<nuint, int>)trim)(0);
        }
        finally
        {
            NativeLibrary.Free(libc);
        }
    }
}
