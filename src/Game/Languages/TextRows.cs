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
    private static readonly List<TextRow> Rows = [];

    /// <summary>Every row in the order of the table.</summary>
    public static IReadOnlyList<TextRow> All { get; } = Rows.AsReadOnly();

    public static readonly TextRow TitleTap = Row("title", "tap", "Click to play");
    public static readonly TextRow TitleHint = Row("title", "hint", "Tab: settings  |  Esc: quit");
    public static readonly TextRow TitleSettings = Row("title", "settings", "Settings");

    public static readonly TextRow MenuHeading = Row("menu", "heading", "Settings");
    public static readonly TextRow MenuSoundEffects = Row("menu", "soundEffects", Constants.MENU_TEXT_SOUND_EFFECTS);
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

    private static TextRow Row(string group, string key, string english)
    {
        var row = new TextRow(Rows.Count, group, key, english);
        Rows.Add(row);
        return row;
    }
}
