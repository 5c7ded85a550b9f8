using WordSplash.Game.Gameplay;

namespace WordSplash.Game.Progress;

/// <summary>
/// What the next game on the play screen is to be, chosen on the title (in <see cref="Globals"/>): a plain game
/// (as ever), the word of the day, or the game that waited. The play screen takes the choice when it starts a
/// game, so the results screen's "play again" is a plain game.
/// </summary>
public static class NextGame
{
    public static void Daily(string date)
    {
        Globals.GLOBAL_NEXT_DAILY = date;
        Globals.GLOBAL_NEXT_SAVED = null;
    }

    public static void GoOn(SavedGame saved)
    {
        Globals.GLOBAL_NEXT_SAVED = saved;
        Globals.GLOBAL_NEXT_DAILY = null;
    }

    /// <summary>Takes the choice: it holds for one game only.</summary>
    public static (string? Daily, SavedGame? Saved) Take()
    {
        (string? Daily, SavedGame? Saved) choice = (Globals.GLOBAL_NEXT_DAILY, Globals.GLOBAL_NEXT_SAVED);
        Globals.GLOBAL_NEXT_DAILY = null;
        Globals.GLOBAL_NEXT_SAVED = null;
        return choice;
    }
}
