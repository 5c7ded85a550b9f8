using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace WordSplash.Desktop;

/// <summary>
/// Keeps ALSA from printing dozens of lines while the audio device is looked for on a machine without a
/// sound card, which is normal for servers and CI; the game says so in one line of its own instead.
/// </summary>
internal static unsafe class AlsaQuiet
{
    /// <summary>Runs the action with ALSA's error printing switched off (where there is ALSA).</summary>
    public static void While(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        nint lib = 0;
        delegate* unmanaged<nint, int> set = null;
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out lib) &&
            NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out nint export))
        {
            set = (delegate* unmanaged<nint, int>)export;
        }
        if (set != null) _ = set((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
        try
        {
            action();
        }
        finally
        {
            // A null handler puts ALSA's own back.
            if (set != null) _ = set(0);
            if (lib != 0) NativeLibrary.Free(lib);
        }
    }

    // ALSA's handler is variadic; the fixed arguments are all that is declared here, and none is read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int err, nint format)
    {
    }
}
