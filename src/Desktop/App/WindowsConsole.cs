using System.Runtime.InteropServices;

namespace WordSplash.Desktop;

/// <summary>
/// The Windows program is a windowed one (no console opens beside the game), so a terminal that starts it
/// would show nothing of --help, --version or check-words. Attaching to the terminal's console, when there is
/// one and the output is not already going to a file or a pipe, gives those lines back. Elsewhere nothing happens.
/// </summary>
internal static partial class WindowsConsole
{
    private const uint AttachParentProcess = unchecked((uint)-1);
    private const int StdOutputHandle = -11;
    private const int StdErrorHandle = -12;

    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        // Handles the parent gave us (a redirect to a file or a pipe) are kept as they are.
        if (HasHandle(StdOutputHandle) && HasHandle(StdErrorHandle)) return;
        AttachConsole(AttachParentProcess);
    }

    private static bool HasHandle(int which)
    {
        nint handle = GetStdHandle(which);
        return handle != 0 && handle != -1;
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
