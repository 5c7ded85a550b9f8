namespace WordSplash.Platform;

/// <summary>
/// Where the settings file lives by default: the user's configuration folder, under "WordSplash". Only an
/// absolute folder that leads somewhere real is used: a home folder that is missing, unset or relative
/// gives no default at all (the settings then stay in memory), never a folder under the current one.
/// </summary>
public static class SettingsLocation
{
    public const string FileName = "settings.json";
    public const string FolderName = "WordSplash";

    /// <summary>The default settings folder, or null and a line saying why there is none.</summary>
    public static string? DefaultDirectory(out string? problem) =>
        DefaultDirectory(Environment.GetEnvironmentVariable, out problem);

    /// <summary>The same, with the environment given (for tests).</summary>
    public static string? DefaultDirectory(Func<string, string?> environment, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(environment);
        problem = null;
        if (OperatingSystem.IsWindows())
        {
            string appData = environment("APPDATA") ?? "";
            if (Usable(appData)) return Path.Combine(appData, FolderName);
            problem = "APPDATA" + Described(appData);
            return null;
        }
        // The XDG folder may be made on first use; it only counts when absolute, as its rules say.
        string? xdg = environment("XDG_CONFIG_HOME");
        if (!OperatingSystem.IsMacOS() && !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        string home = environment("HOME") ?? "";
        if (home.Length == 0) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (!Usable(home))
        {
            problem = "the home folder" + Described(home);
            return null;
        }
        return OperatingSystem.IsMacOS()
            ? Path.Combine(home, "Library", "Application Support", FolderName)
            : Path.Combine(home, ".config", FolderName);
    }

    /// <summary>The folder for the help text: the default, or what happens without one.</summary>
    public static string DefaultForHelp() => DefaultDirectory(out _) ?? "none: kept in memory";

    private static bool Usable(string folder) => folder.Length > 0 && Path.IsPathRooted(folder) && Directory.Exists(folder);

    private static string Described(string folder) =>
        folder.Length == 0 ? " is not set"
        : !Path.IsPathRooted(folder) ? " \"" + folder + "\" is not an absolute path"
        : " " + folder + " does not exist";
}
