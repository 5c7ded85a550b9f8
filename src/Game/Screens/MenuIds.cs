using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;

namespace WordSplash.Game.Screens;

/// <summary>
/// The ids of the settings menu's entries. An id names the entry's objects ("UI/Entry Quit", "UI/Band Quit")
/// and its label updates, so scripts and tests reach an entry by what it is, not by where it stands.
/// </summary>
public static class MenuIds
{
    public const string SoundEffects = Constants.PREF_SOUND_EFFECTS;
    public const string KeyboardLayout = Constants.PREF_KEYBOARD_LAYOUT;
    public const string ResetHighScore = ResetHighScoreEntry.ID;
    public const string Back = "Back";
    public const string Quit = "Quit";
    public const string Language = LanguageEntry.ID;
    public const string WordLists = "Word Lists";
    public const string Access = "Accessibility";

    /// <summary>The path of an entry's label; its band is "UI/Band " and its rim "UI/Focus " followed by the id.</summary>
    public static string EntryPath(string id) => Constants.OBJECT_UI + "/Entry " + id;
}
