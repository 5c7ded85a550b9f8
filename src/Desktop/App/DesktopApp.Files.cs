using WordSplash.Game.Content;
using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>The files the program reads before the window opens, and the settings file.</summary>
internal sealed partial class DesktopApp
{
    /// <summary>A script is a few lines; this is far beyond any, and keeps /dev/zero from filling memory.</summary>
    private const int MaxScriptBytes = 1024 * 1024;

    private static List<ScriptCommand>? ReadScript(string file)
    {
        byte[]? bytes = BoundedFile.Read(file, MaxScriptBytes, "it is larger than 1 MiB, far more than a script", out string? problem);
        if (bytes == null)
        {
            Console.Error.WriteLine("Word Splash: the script " + file + " cannot be read (" + problem + ").");
            return null;
        }
        try
        {
            return ScriptParser.Parse(new System.Text.UTF8Encoding(false).GetString(bytes));
        }
        catch (ScriptException e)
        {
            Console.Error.WriteLine("Word Splash: script " + file + ", " + e.Message + ".");
            return null;
        }
    }

    /// <summary>
    /// Starts reading and checking the program's own data folder, once, on another core (see <see cref="GameData"/>):
    /// it needs nothing but the folder and whether a word list was given. Its lines wait in <paramref name="lines"/>.
    /// </summary>
    private Task<GameData> StartReadingGameData(DeferredLog lines)
    {
        var dataOptions = new GameOptions { WordsFile = options.WordsFile };
        return Task.Run(() => GameSetup.LoadData(dataOptions, lines));
    }

    /// <summary>
    /// The data folder as read, its lines said now, where reading it always stood (a missing or damaged file is
    /// one line naming it). Null when nothing can be played (no usable keyboard layouts, no English words); the
    /// line has been said.
    /// </summary>
    private GameData? TakeGameData(Task<GameData> reading, DeferredLog lines)
    {
        GameData data = reading.GetAwaiter().GetResult();
        lines.ReplayTo(log);
        return data.Unplayable == null ? data : null;
    }

    // The statistics and the game that waits: in --progress-dir, else beside the settings file; in memory when the settings are.
    private IKeptFiles keptFiles = new MemoryKeptFiles();

    /// <summary>The settings file in the folder given or the user's default one; in memory only, said in one line, when there is no folder.</summary>
    private ISettingsStore OpenSettings()
    {
        string? problem = null;
        string? folder = options.SettingsDirectory ?? SettingsLocation.DefaultDirectory(out problem);
        if (options.ProgressDirectory != null) keptFiles = new FolderKeptFiles(options.ProgressDirectory, log);
        if (folder == null)
        {
            log.Error("Settings are kept in memory for this run only: " + problem + " (--settings-dir DIR keeps them in DIR).");
            return new MemorySettings();
        }
        if (options.ProgressDirectory == null) keptFiles = new FolderKeptFiles(folder, log);
        return new JsonSettingsStore(folder, log, [Constants.PREF_HIGH_SCORE]);
    }

    /// <summary>The player's own word lists live in "lists" beside settings.json, made when the first is added; none when settings live in memory.</summary>
    internal static string? ListsFolder(ISettingsStore settings) =>
        settings is JsonSettingsStore stored && Path.GetDirectoryName(stored.FilePath) is string folder ? Path.Combine(folder, "lists") : null;
}
