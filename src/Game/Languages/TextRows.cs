/*
 * Builds the fixed table behind the screen texts, giving each one a number, a place in the
 * language files and an English default. The first use of the class runs its static initialisers
 * from top to bottom: the list is made, then a read-only view of it, then each field calls Row.
 * Row numbers a new TextRow, appends it to the list and hands it back, so the same object is
 * reached by name through its field and by number through All. Row is private and called only from
 * these initialisers, so the table stays as it is once they have run.
 */
using WordSplash.Game.Gameplay;

namespace WordSplash.Game.Languages;

/// <summary>
/// Every text of the screens, one row each: its group and key in a language file and its English. Reading a
/// language file, the font atlas's characters and the English texts all come from this table, so a new text
/// is one row here (and its translations in the language files; English stands in for one a file lacks).
/// A row's number is its place in the table: static fields are set in the order written, the list first.
/// </summary>
public static class TextRows
{
    /// <summary>
    /// Has to stay above the view and the rows. Moved below them it would still be null when they
    /// are set, and the exception would make the whole class unusable for the rest of the run. All
    /// wraps this list instead of copying it, which is why it shows the full table although it is
    /// created while the list is still empty.
    /// </summary>
    private static readonly List<TextRow> Rows = [];

    /// <summary>Every row in the order of the table.</summary>
    public static IReadOnlyList<TextRow> All { get; } = Rows.AsReadOnly();

    /// <summary>
    /// The first row, so its Index is 0; TitleHint gets 1, TitleSettings 2 and MenuHeading 3. A row
    /// inserted between others raises the number of each row after it by one, so refer to a text by
    /// its field or by its group and key, and don't write its number down anywhere.
    /// </summary>
    public static readonly TextRow TitleTap = Row("title", "tap", "Click to play");
    public static readonly TextRow TitleHint = Row("title", "hint", "Tab: settings  |  Esc: quit");
    public static readonly TextRow TitleSettings = Row("title", "settings", "Settings");

    public static readonly TextRow MenuHeading = Row("menu", "heading", "Settings");
    /// <summary>
    /// The English comes from Constants here and for the keyboard layout label, so those two
    /// defaults are edited there and not in this table.
    /// </summary>
    public static readonly TextRow MenuSoundEffects = Row("menu", "soundEffects", Constants.MENU_TEXT_SOUND_EFFECTS);
    /// <summary>
    /// Separate from the "on" and "off" of the access group, which read "on" and "off" in English.
    /// The group is part of a text's place, so the same key in two groups means two independent
    /// texts.
    /// </summary>
    public static readonly TextRow MenuOn = Row("menu", "on", "enabled");
    public static readonly TextRow MenuOff = Row("menu", "off", "disabled");
    public static readonly TextRow MenuMutedRun = Row("menu", "mutedRun", "(muted for this run)");
    public static readonly TextRow MenuKeyboardLayout = Row("menu", "keyboardLayout", Constants.MENU_TEXT_KEYBOARD_LAYOUT);
    public static readonly TextRow MenuLanguage = Row("menu", "language", "Language:");
    public static readonly TextRow MenuResetHighScore = Row("menu", "resetHighScore", "Reset the high score");
    public static readonly TextRow MenuHighScoreReset = Row("menu", "highScoreReset", "High score has been reset");
    public static readonly TextRow MenuResetAgain = Row("menu", "resetAgain", "Press again to reset");
    public static readonly TextRow MenuBack = Row("menu", "back", "Back to the title");
    public static readonly TextRow MenuQuit = Row("menu", "quit", "Quit");
    /// <summary>
    /// The hints only describe the keys. Changing what a key does means rewording the hint here and
    /// its translation in each language file; changing the hint alone leaves the keys as they were.
    /// </summary>
    public static readonly TextRow MenuHint = Row("menu", "hint", "Click or Enter: choose  |  Up, Down, Tab: move  |  Esc or F1: back");

    public static readonly TextRow PlayCategory = Row("play", "category", "Category:");
    public static readonly TextRow PlayWord = Row("play", "word", "Word:");
    public static readonly TextRow PlayScore = Row("play", "score", "Score:");
    public static readonly TextRow PlayHigh = Row("play", "high", "High:");
    public static readonly TextRow PlaySolved = Row("play", "solved", "Solved!");
    public static readonly TextRow PlayLeaveQuestion = Row("play", "leaveQuestion", "Leave this game?");
    public static readonly TextRow PlayLeaveHint = Row("play", "leaveHint", "Esc or Enter: leave  |  anything else: keep playing");
    public static readonly TextRow PlayOneLeft = Row("play", "oneLeft", "One letter left!");

    public static readonly TextRow ResultsHeading = Row("results", "heading", "Game Over");
    public static readonly TextRow ResultsScore = Row("results", "score", "Score:");
    public static readonly TextRow ResultsWordsGuessed = Row("results", "wordsGuessed", "Words guessed:");
    public static readonly TextRow ResultsNewHighScore = Row("results", "newHighScore", "New high score!");
    public static readonly TextRow ResultsBest = Row("results", "best", "Best:");
    public static readonly TextRow ResultsTap = Row("results", "tap", "Click to play again");
    public static readonly TextRow ResultsHint = Row("results", "hint", "Esc: title");

    /// <summary>
    /// From here on the field's prefix need not match the group: this row is "learning.hintButton",
    /// not "play.hintButton". The two strings decide where a translation is looked up, so renaming
    /// the field is harmless to the language files, while changing group or key leaves existing
    /// translations unread and the English showing.
    /// </summary>
    public static readonly TextRow PlayHintButton = Row("learning", "hintButton", "Hint (F2)");
    public static readonly TextRow ResultsHints = Row("learning", "resultsHints", "Hints:");
    public static readonly TextRow MenuWordLength = Row("learning", "wordLength", "Word length:");
    public static readonly TextRow MenuLengthAny = Row("learning", "lengthAny", "any");
    /// <summary>
    /// The 6 here and the 7 in the next row are plain text, not taken from a constant. Together
    /// they leave no gap, as a word of six letters is short and one of seven is long. If the limit
    /// moves, both rows and their translations have to be changed by hand.
    /// </summary>
    public static readonly TextRow MenuLengthShort = Row("learning", "lengthShort", "short (up to 6 letters)");
    public static readonly TextRow MenuLengthLong = Row("learning", "lengthLong", "long (7 letters or more)");
    public static readonly TextRow ProgressContinue = Row("progress", "continue", "Continue");
    public static readonly TextRow ProgressDaily = Row("progress", "daily", "Word of the day");
    public static readonly TextRow DailyPlayed = Row("progress", "dailyPlayed", "Today's word:");
    public static readonly TextRow DailySolved = Row("progress", "dailySolved", "solved");
    public static readonly TextRow DailyLost = Row("progress", "dailyLost", "not solved");
    /// <summary>
    /// Singular and plural are two rows, and neither holds a number or a placeholder for one.
    /// </summary>
    public static readonly TextRow DailyMiss = Row("progress", "dailyMiss", "miss");
    public static readonly TextRow DailyMisses = Row("progress", "dailyMisses", "misses");
    public static readonly TextRow DailyCopied = Row("progress", "dailyCopied", "Copied to the clipboard");
    /// <summary>
    /// Same English as StatsHeading below, yet a row of its own. Row does not merge equal texts, so
    /// a language can word the menu entry and the heading differently. ListsEntry and ListsHeading
    /// are split in the same way.
    /// </summary>
    public static readonly TextRow MenuStatistics = Row("progress", "menuStatistics", "Statistics");
    public static readonly TextRow StatsHeading = Row("progress", "statsHeading", "Statistics");
    public static readonly TextRow StatsGames = Row("progress", "statsGames", "Games played:");
    public static readonly TextRow StatsSolved = Row("progress", "statsSolved", "Words solved:");
    public static readonly TextRow StatsLost = Row("progress", "statsLost", "Words lost:");
    public static readonly TextRow StatsStreak = Row("progress", "statsStreak", "Current streak:");
    public static readonly TextRow StatsBestStreak = Row("progress", "statsBestStreak", "Best streak:");
    public static readonly TextRow StatsAverage = Row("progress", "statsAverage", "Average score:");
    public static readonly TextRow StatsCategories = Row("progress", "statsCategories", "Solved by category");
    public static readonly TextRow StatsHardest = Row("progress", "statsHardest", "Hardest words");
    public static readonly TextRow StatsNone = Row("progress", "statsNone", "Nothing played yet");
    public static readonly TextRow StatsReset = Row("progress", "statsReset", "Reset the statistics");
    public static readonly TextRow StatsResetAgain = Row("progress", "statsResetAgain", "Press again to reset");
    public static readonly TextRow StatsResetDone = Row("progress", "statsResetDone", "Statistics have been reset");
    public static readonly TextRow StatsHint = Row("progress", "statsHint", "Click: reset  |  Esc: back to the settings");
    public static readonly TextRow ListsEntry = Row("lists", "entry", "Word lists");
    public static readonly TextRow ListsHeading = Row("lists", "heading", "Word lists");
    public static readonly TextRow ListsHint = Row("lists", "hint", "Click or Enter: play this list  |  Up, Down: move  |  Esc: back");
    public static readonly TextRow ListsCategories = Row("lists", "categories", "categories:");
    public static readonly TextRow ListsWords = Row("lists", "words", "words:");
    public static readonly TextRow ListsBuiltIn = Row("lists", "builtIn", "built-in list");
    public static readonly TextRow ListsExample = Row("lists", "example", "example");
    public static readonly TextRow ListsInPlay = Row("lists", "inPlay", "in play");
    public static readonly TextRow ListsErrors = Row("lists", "errors", "cannot be played, errors:");
    public static readonly TextRow ListsFolder = Row("lists", "folder", "Drop a list file onto this window, or put it in:");
    public static readonly TextRow ListsNoFolder = Row("lists", "noFolder", "Settings live in memory in this run, so no lists of your own can be kept.");
    public static readonly TextRow ListsFellBack = Row("lists", "fellBack", "this word list cannot be played any more, so the built-in list is played.");
    /// <summary>
    /// The text stops at the colon and names no file ending itself.
    /// </summary>
    public static readonly TextRow ListsDropNotList = Row("lists", "dropNotList", "this is no word list; word lists end in:");
    public static readonly TextRow ListsDropNoFolder = Row("lists", "dropNoFolder", "it cannot be kept, as settings live in memory in this run.");
    public static readonly TextRow ListsDropUnreadable = Row("lists", "dropUnreadable", "it cannot be added:");
    public static readonly TextRow ListsDropNotPlayable = Row("lists", "dropNotPlayable", "it cannot be played, so it was not added. Fix these problems and drop it again:");
    public static readonly TextRow ListsDropAdded = Row("lists", "dropAdded", "added to your lists.");
    public static readonly TextRow ListsOwnWord = Row("lists", "ownWord", "A word of your own ...");
    public static readonly TextRow ListsInPlayList = Row("lists", "inPlayList", "Word list:");
    public static readonly TextRow ListsBest = Row("lists", "best", "best:");
    public static readonly TextRow OwnHeading = Row("own", "heading", "A word of your own");
    public static readonly TextRow OwnIntro = Row("own", "intro", "Type a word for the other player to guess. It stays hidden; then hand over.");
    public static readonly TextRow OwnWordLabel = Row("own", "word", "Word:");
    /// <summary>
    /// Easy to confuse with OwnCategory further down: this label has the key "category", while
    /// OwnCategory has "ownCategory". Swapping the keys would still compile and would exchange the
    /// two translations.
    /// </summary>
    public static readonly TextRow OwnCategoryLabel = Row("own", "category", "Category (optional):");
    public static readonly TextRow OwnPlay = Row("own", "play", "Hand over and play");
    public static readonly TextRow OwnBack = Row("own", "back", "Back");
    public static readonly TextRow OwnHint = Row("own", "hint", "Enter: next, then play  |  Tab: other field  |  Backspace: erase  |  Esc: back");
    public static readonly TextRow OwnNoWord = Row("own", "noWord", "Type a word first.");
    /// <summary>
    /// Matches OwnHeading in English but has its own key, so changing one leaves the other as it
    /// is.
    /// </summary>
    public static readonly TextRow OwnCategory = Row("own", "ownCategory", "A word of your own");
    public static readonly TextRow OwnButton = Row("own", "button", "Your word");
    public static readonly TextRow PausePaused = Row("pause", "paused", "Paused");
    public static readonly TextRow PauseHint = Row("pause", "hint", "Pause, F3, Enter, Esc or a click: play on");

    public static readonly TextRow MenuAccess = Row("access", "entry", "Accessibility");
    public static readonly TextRow AccessHeading = Row("access", "heading", "Accessibility");
    public static readonly TextRow AccessMusicVolume = Row("access", "musicVolume", "Music volume:");
    public static readonly TextRow AccessEffectsVolume = Row("access", "effectsVolume", "Effects volume:");
    public static readonly TextRow AccessCaptions = Row("access", "captions", "Captions:");
    public static readonly TextRow AccessCalmMotion = Row("access", "calmMotion", "Calm motion:");
    public static readonly TextRow AccessMissedMarks = Row("access", "missedMarks", "Marks on missed letters:");
    public static readonly TextRow AccessTextSize = Row("access", "textSize", "Text size:");
    public static readonly TextRow AccessHighContrast = Row("access", "highContrast", "High contrast:");
    public static readonly TextRow AccessSpeech = Row("access", "speech", "Speech:");
    public static readonly TextRow AccessOn = Row("access", "on", "on");
    public static readonly TextRow AccessOff = Row("access", "off", "off");
    public static readonly TextRow AccessNoSpeech = Row("access", "noSpeech", "(no speech engine found)");
    public static readonly TextRow AccessBack = Row("access", "back", "Back to the settings");
    /// <summary>
    /// The square brackets belong to the text of each caption and Row adds none, so a translation
    /// has to bring its own.
    /// </summary>
    public static readonly TextRow CaptionKeypress = Row("captions", "keypress", "[tick]");
    public static readonly TextRow CaptionShowLetter = Row("captions", "showLetter", "[ding]");
    public static readonly TextRow CaptionNext = Row("captions", "next", "[whoosh]");
    public static readonly TextRow CaptionBoing = Row("captions", "boing", "[boing]");
    public static readonly TextRow CaptionFalling = Row("captions", "falling", "[falling whistle]");
    public static readonly TextRow CaptionMissing = Row("captions", "missing", "[oh no]");
    public static readonly TextRow CaptionSlide = Row("captions", "slide", "[scrape]");
    public static readonly TextRow CaptionSplash = Row("captions", "splash", "[splash]");
    public static readonly TextRow CaptionCreak = Row("captions", "creak", "[creak]");
    public static readonly TextRow CaptionSolved = Row("captions", "solved", "[happy tune]");
    public static readonly TextRow CaptionGameOver = Row("captions", "gameOver", "[sorry tune]");
    public static readonly TextRow CaptionFanfare = Row("captions", "fanfare", "[fanfare]");
    public static readonly TextRow CaptionMusic = Row("captions", "music", "[music]");

    /// <summary>
    /// Nothing is checked here. A group and key used twice gives two rows with different numbers
    /// that both point at the same member of a language file, so look for the pair in the table
    /// before adding a row.
    /// </summary>
    private static TextRow Row(string group, string key, string english)
    {
        // Count is read before the row is added, which makes the number equal to the position:
        // with 31 rows in the list the new one gets Index 31 and lands in place 31. This keeps
        // All[row.Index] the row itself, so the list must not be sorted, and no row may be removed
        // or inserted in the middle.
        var row = new TextRow(Rows.Count, group, key, english);
        // A row that skipped this step would be missing from All, and the next row would be given
        // the same number.
        Rows.Add(row);
        return row;
    }
}
