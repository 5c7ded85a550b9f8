using WordSplash.Game.Languages;
namespace WordSplash.Game.Gameplay;

/// <summary>
/// What outlives a scene: the results of the last game and the settings. Reset only when the process
/// starts; never written to storage themselves.
/// </summary>
public static class Globals
{
#pragma warning disable CA2211 // the results and settings that outlive a scene are static by design
    public static int GLOBAL_HIGH_SCORE;
    public static int GLOBAL_SCORE;
    public static int GLOBAL_GUESSED_WORDS;
    public static bool GLOBAL_BEAT_HIGH_SCORE;
    public static bool SETTING_SOUND_EFFECTS = true;

    /// <summary>The texture of the animal of the last game, so the results show the one that fell; null before a game.</summary>
    public static string? GLOBAL_PLAYER_TEXTURE;

    /// <summary>The id of the layout to build, one of the language's layouts ("abc" and "qwerty" in English).</summary>
    public static string SETTING_KEYBOARD_LAYOUT = Constants.PREF_VALUE_KEYBOARD_ABC;

    /// <summary>The id of the language played and shown ("en", "de" ...).</summary>
    public static string SETTING_LANGUAGE = LanguageCatalog.ID_ENGLISH;

    /// <summary>The run was started muted (--mute): no scene makes a sound, whatever the setting says.</summary>
    public static bool RUN_MUTED;

    /// <summary>
    /// The language of the run's own word list when the list names one (--words): played instead of the stored
    /// one, and never stored, until the player picks a language in the menu. Null: the stored one plays.
    /// </summary>
    public static string? RUN_LANGUAGE;

    /// <summary>How many hints the last game used; 0 when a game starts.</summary>
    public static int GLOBAL_HINTS_USED;
    /// <summary>The next game on the play screen, as the title chose it: the word of the day of this date ("2027-01-04"), or null.</summary>
    public static string? GLOBAL_NEXT_DAILY;

    /// <summary>The next game on the play screen goes on with this kept game, or null.</summary>
    public static Progress.SavedGame? GLOBAL_NEXT_SAVED;

    /// <summary>The share line of the word of the day just played, for the results screen; null after any other game.</summary>
    public static string? GLOBAL_DAILY_SHARE_LINE;
#pragma warning restore CA2211

    /// <summary>The gate of every sound: sound effects on, and the run not muted.</summary>
    public static bool SoundIsHeard => SETTING_SOUND_EFFECTS && !RUN_MUTED;

    /// <summary>Back to the values of a fresh process (tests run many games in one process).</summary>
    public static void ResetToDefaults()
    {
        GLOBAL_HIGH_SCORE = 0;
        GLOBAL_SCORE = 0;
        GLOBAL_GUESSED_WORDS = 0;
        GLOBAL_BEAT_HIGH_SCORE = false;
        GLOBAL_PLAYER_TEXTURE = null;
        SETTING_SOUND_EFFECTS = true;
        RUN_MUTED = false;
        RUN_LANGUAGE = null;
        SETTING_KEYBOARD_LAYOUT = Constants.PREF_VALUE_KEYBOARD_ABC;
        SETTING_LANGUAGE = LanguageCatalog.ID_ENGLISH;
        GLOBAL_HINTS_USED = 0;
        GLOBAL_NEXT_DAILY = null;
        GLOBAL_NEXT_SAVED = null;
        GLOBAL_DAILY_SHARE_LINE = null;
        Access.AccessSettings.ResetToDefaults();
    }
}
