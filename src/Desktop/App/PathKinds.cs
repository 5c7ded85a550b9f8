using System.Runtime.InteropServices;

namespace WordSplash.Desktop;

/// <summary>
/// Tells a regular file from a device, a pipe or a socket, which .NET's file information does not: all of them
/// look like empty files. On Linux statx(2) says; elsewhere a file with bytes in it counts as regular and an empty
/// one as unknown (<see cref="PathKind.Other"/>), which is the careful answer.
/// </summary>
internal static partial class PathKinds
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;
    private const int NoSuchEntry = 2, NotAFolder = 20;

    /// <summary>What <paramref name="path"/> names, following links.</summary>
    public static PathKind Of(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return Statx(path);
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                // A C library older than statx: the portable answer below.
            }
        }
        if (Directory.Exists(path)) return PathKind.Folder;
        var info = new FileInfo(path);
        if (!info.Exists) return PathKind.Missing;
        return OperatingSystem.IsWindows() || info.Length > 0 ? PathKind.RegularFile : PathKind.Other;
    }

    private static unsafe PathKind Statx(string path)
    {
        byte* buffer = stackalloc byte[StatxSize];
        if (StatxCall(AtCurrentFolder, path, 0, StatxType, buffer) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is NoSuchEntry or NotAFolder) return PathKind.Missing;
            throw new IOException("it cannot be looked at (error " + error + ")");
        }
        int type = *(ushort*)(buffer + ModeOffset) & TypeMask;
        return type == RegularType ? PathKind.RegularFile : type == FolderType ? PathKind.Folder : PathKind.Other;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int StatxCall(int folder, string path, int flags, uint mask, byte* buffer);
}
