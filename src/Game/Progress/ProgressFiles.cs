using WordSplash.Platform;

namespace WordSplash.Game.Progress;

/// <summary>
/// The kept files of progress beside the settings: the statistics and the game that waits. A file that is
/// not what it should be is reported once and set aside (kept, as a damaged settings file is), and the game
/// goes on without it.
/// </summary>
public static class ProgressFiles
{
    public const string STATISTICS_FILE = "statistics.json";
    public const string SAVED_GAME_FILE = "saved-game.json";

    /// <summary>The statistics as stored; empty ones when there are none, or the file was damaged.</summary>
    public static GameStatistics LoadStatistics(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        string? text = engine.Files.Read(STATISTICS_FILE);
        if (text == null) return new GameStatistics();
        GameStatistics? stats = GameStatistics.FromJson(text, engine.Log, STATISTICS_FILE);
        if (stats != null) return stats;
        SetAside(engine, STATISTICS_FILE, "it holds no statistics");
        return new GameStatistics();
    }

    /// <summary>
    /// Reads the statistics again, changes them and writes them back, so two windows that play at once both
    /// count; returns what was stored.
    /// </summary>
    public static GameStatistics ChangeStatistics(Engine engine, Action<GameStatistics> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        GameStatistics stats = LoadStatistics(engine);
        change(stats);
        engine.Files.Write(STATISTICS_FILE, stats.ToJson());
        return stats;
    }

    public static void ResetStatistics(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Files.Write(STATISTICS_FILE, new GameStatistics().ToJson());
    }

    /// <summary>The game that waits, or null; a file that holds no playable game is reported and set aside.</summary>
    public static SavedGame? LoadSavedGame(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        string? text = engine.Files.Read(SAVED_GAME_FILE);
        if (text == null) return null;
        SavedGame? game = SavedGame.FromJson(text, engine.Log, SAVED_GAME_FILE);
        if (game == null) SetAside(engine, SAVED_GAME_FILE, "it holds no game that can go on");
        return game;
    }

    public static void KeepGame(Engine engine, SavedGame game)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(game);
        engine.Files.Write(SAVED_GAME_FILE, game.ToJson());
    }

    public static void ForgetGame(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Files.Delete(SAVED_GAME_FILE);
    }

    private static void SetAside(Engine engine, string name, string why)
    {
        string? aside = engine.Files.SetAside(name);
        engine.Log.Error(name + " was unusable: " + why + (aside == null ? "; it is left out." : "; kept it as " + aside + " and went on without it."));
    }
}
