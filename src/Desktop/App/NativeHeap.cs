using System.Runtime.InteropServices;

namespace WordSplash.Desktop;

/// <summary>The C allocator under the game: the art's canvases and the driver's copies come from it.</summary>
internal static unsafe class NativeHeap
{
    // glibc's mallopt parameter for the size from which a block gets pages of its own.
    private const int MmapThreshold = -3;

    /// <summary>
    /// Has every block of a quarter of a megabyte or more (the painting canvases, the water's 9 MB; a picture's
    /// pixels waiting for their upload, an animal's 0.75 MB) mapped on its own, so its pages go back to the
    /// system the moment it is freed. Left to itself glibc raises that size after the first large block is
    /// freed, up to 32 MB, and every later canvas is carved from a painter thread's arena, where it stays until
    /// the next trim: tens of megabytes at the height of start-up. Smaller blocks, and the driver's many
    /// short-lived ones, keep coming from the arenas.
    /// </summary>
    public static void MapLargeBlocks()
    {
        if (Export("mallopt") is nint mallopt) _ = ((delegate* unmanaged<int, int, int>)mallopt)(MmapThreshold, 1 << 18);
    }

    /// <summary>
    /// Hands the allocator's free pages back to the system. glibc keeps what a worker thread freed in that
    /// thread's own arena, so the canvases painted at start-up would stay in the working set for good. Where
    /// the C library has no such call (other systems, other C libraries) there is nothing to do.
    /// </summary>
    public static void Trim()
    {
        if (Export("malloc_trim") is nint trim) _ = ((delegate* unmanaged<nuint, int>)trim)(0);
    }

    // A glibc function, or null on other systems and C libraries.
    private static nint? Export(string name)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out nint libc)) return null;
        try
        {
            return NativeLibrary.TryGetExport(libc, name, out nint f) ? f : null;
        }
        finally
        {
            // The C library stays loaded for the life of the process; this only gives back the reference taken here.
            NativeLibrary.Free(libc);
        }
    }
}
