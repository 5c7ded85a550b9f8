using System.Runtime.InteropServices;

namespace WordSplash.Desktop;

/// <summary>
/// Without a usable home folder the settings stay in memory, but libraries the game loads would make that
/// home to keep their own files in (the sound server's client makes $HOME/.config/pulse), and the next run
/// would find a home and quietly keep its settings there. So for such a run the native environment's HOME,
/// which those libraries read, names a temporary folder of the run's own, deleted at exit. The game's own
/// code keeps seeing the environment it was started with (.NET reads it once, before the change).
/// </summary>
internal sealed partial class StandInHome : IDisposable
{
    private StandInHome(string folder) => Folder = folder;

    /// <summary>The temporary folder that stands in for the home.</summary>
    public string Folder { get; }

    /// <summary>A stand-in when the home the libraries would use is unset, relative or missing; else null.</summary>
    public static StandInHome? ForMissingHome()
    {
        // .NET keeps its own copy of the environment once it has read the whole of it: read it now, so the game's
        // code never sees the stand-in.
        _ = Environment.GetEnvironmentVariables();
        return ForMissingHome(Environment.GetEnvironmentVariable, SetNative);
    }

    /// <summary>The same, with the environment and the way to change the native one given (for tests).</summary>
    internal static StandInHome? ForMissingHome(Func<string, string?> environment, Action<string, string> setNative)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(setNative);
        if (OperatingSystem.IsWindows()) return null;
        string home = environment("HOME") ?? "";
        // As the libraries do: an empty HOME means the account's home.
        if (home.Length == 0) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (home.Length > 0 && Path.IsPathRooted(home) && Directory.Exists(home)) return null;
        string folder;
        try
        {
            folder = Directory.CreateTempSubdirectory("wordsplash-home-").FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nowhere to make one: the libraries do as they would have.
            return null;
        }
        setNative("HOME", folder);
        // Without a runtime folder the sound client makes a new one under /tmp in each such run, linked from the
        // home; this one goes with the stand-in.
        if (string.IsNullOrEmpty(environment("XDG_RUNTIME_DIR")) && string.IsNullOrEmpty(environment("PULSE_RUNTIME_PATH")))
            setNative("PULSE_RUNTIME_PATH", Path.Combine(folder, "pulse"));
        return new StandInHome(folder);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A library still holding a file open: the system's temporary folder is cleaned anyway.
        }
    }

    private static void SetNative(string name, string value)
    {
        // .NET's own SetEnvironmentVariable changes only its copy on Unix; native libraries read environ.
        _ = SetEnv(name, value, 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
