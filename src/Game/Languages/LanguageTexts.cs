/*
 * Holds one language's screen labels and turns them into the lines the screens show. Read builds
 * an instance from a language file's JSON, passing each member through Text, which falls back to
 * the English label. Labels can be set only within this class and only while an instance is being
 * made, so the lines derived from them never go stale. The play and result lines come from Fill,
 * which swaps the English label inside a shared constant for this language's; each is made on
 * first read and then kept. The menu lines are put together anew on each read.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Game.Languages;

/// <summary>
/// The words of every screen in one language. A language file gives plain labels ("Punkte:"); the game
/// sets them into the same coloured lines the English screens use, so colours and layout stay one thing.
/// With the English labels every line is exactly the game's English text.
/// </summary>
public sealed class LanguageTexts
{
    /// <summary>
    /// The initial values are the English labels, so a plain new instance is the English set, and
    /// Read takes its fallbacks from that one.
    /// </summary>
    public string TitleTap { get; private init; } = "Click to play";
    public string TitleHint { get; private init; } = "Tab: settings  ·  Esc: quit";
    public string TitleSettings { get; private init; } = "Settings";

    public string MenuHeading { get; private init; } = "Settings";
    public string MenuSoundEffects { get; private init; } = Constants.MENU_TEXT_SOUND_EFFECTS;
    public string MenuOn { get; private init; } = "enabled";
    public string MenuOff { get; private init; } = "disabled";
    /// <summary>
    /// The brackets belong to the label: MenuMutedRunText replaces them along with the words, so a
    /// translation has to bring its own.
    /// </summary>
    public string MenuMutedRun { get; private init; } = "(muted for this run)";
    public string MenuKeyboardLayout { get; private init; } = Constants.MENU_TEXT_KEYBOARD_LAYOUT;
    public string MenuLanguage { get; private init; } = "Language:";
    public string MenuResetHighScore { get; private init; } = "Reset the high score";
    public string MenuHighScoreReset { get; private init; } = "High score has been reset";
    public string MenuBack { get; private init; } = "Back to the title";
    public string MenuQuit { get; private init; } = "Quit";
    public string MenuHint { get; private init; } = "Click or Enter: choose  ·  Up, Down, Tab: move  ·  Esc or F1: back";

    /// <summary>
    /// The colon is part of this label and of the others that end in one. A language file that
    /// gives "Punkte" instead of "Punkte:" gets a line without a colon.
    /// </summary>
    public string PlayCategory { get; private init; } = "Category:";
    public string PlayWord { get; private init; } = "Word:";
    public string PlayScore { get; private init; } = "Score:";
    public string PlayHigh { get; private init; } = "High:";
    public string PlaySolved { get; private init; } = "Solved!";

    public string ResultsHeading { get; private init; } = "Game Over";
    public string ResultsScore { get; private init; } = "Score:";
    public string ResultsWordsGuessed { get; private init; } = "Words guessed:";
    public string ResultsNewHighScore { get; private init; } = "New high score!";
    public string ResultsBest { get; private init; } = "Best:";
    public string ResultsTap { get; private init; } = "Click to play again";
    public string ResultsHint { get; private init; } = "Esc: title";

    /// <summary>The English texts, the game's own.</summary>
    public static LanguageTexts English { get; } = new();

    // The coloured lines, made once per language.
    public string CategoryFormat => categoryFormat ??= Fill(Constants.UI_TEXT_CATEGORY, ("Category:", PlayCategory));
    public string ShadowCategoryFormat => shadowCategoryFormat ??= Fill(Constants.UI_TEXT_SHADOW_CATEGORY, ("Category:", PlayCategory));
    /// <summary>
    /// One constant holds three labels, so three pairs are swapped in turn on the same text; what
    /// stands between the labels is left as it is.
    /// </summary>
    public string ScoresFormat => scoresFormat ??= Fill(Constants.UI_TEXT_SCORES, ("Word:", PlayWord), ("Score:", PlayScore), ("High:", PlayHigh));
    public string ShadowScoresFormat => shadowScoresFormat ??= Fill(Constants.UI_TEXT_SHADOW_SCORES, ("Word:", PlayWord), ("Score:", PlayScore), ("High:", PlayHigh));
    public string ResultScoreFormat => resultScoreFormat ??= Fill(Constants.UI_TEXT_RESULT_SCORE, ("Score:", ResultsScore));
    /// <summary>
    /// Built from the score line's constant with "Score:" swapped for the best label, so a change
    /// to that constant alters both result lines.
    /// </summary>
    public string ResultBestFormat => resultBestFormat ??= Fill(Constants.UI_TEXT_RESULT_SCORE, ("Score:", ResultsBest));
    public string ResultGuessedWordsFormat => resultWordsFormat ??= Fill(Constants.UI_TEXT_RESULT_GUESSED_WORDS, ("Words guessed:", ResultsWordsGuessed));

    /// <summary>
    /// A plain Replace, not Fill: braces in the label are not doubled, so the result is text to
    /// show as it stands, not a format. The searched word must stay spelled as in the constant,
    /// because Replace returns the text unchanged when it finds no match.
    /// </summary>
    public string MenuOnText => Constants.MENU_TEXT_ON.Replace("enabled", MenuOn, StringComparison.Ordinal);
    public string MenuOffText => Constants.MENU_TEXT_OFF.Replace("disabled", MenuOff, StringComparison.Ordinal);
    public string MenuMutedRunText => Constants.MENU_TEXT_MUTED_RUN.Replace("(muted for this run)", MenuMutedRun, StringComparison.Ordinal);
    public string MenuHighScoreResetText => Constants.MENU_HIGH_SCORE_RESET.Replace("High score has been reset", MenuHighScoreReset, StringComparison.Ordinal);

    /// <summary>"Keyboard layout: QWERTY" with the layout's name in yellow, as the English entry reads.</summary>
    public string MenuLayoutText(string layoutTitle) =>
        MenuKeyboardLayout + " " + Constants.MENU_TEXT_LAYOUT_QWERTY.Replace("QWERTY", layoutTitle, StringComparison.Ordinal);

    /// <summary>"Language: English", the name in yellow like the layout's.</summary>
    public string MenuLanguageText(string languageName) =>
        MenuLanguage + " " + Constants.MENU_TEXT_LAYOUT_QWERTY.Replace("QWERTY", languageName, StringComparison.Ordinal);

    /// <summary>
    /// Null until the matching property is first read. A new format property needs a field of its
    /// own here, since sharing one would hand back whichever line was made first.
    /// </summary>
    private string? categoryFormat, shadowCategoryFormat, scoresFormat, shadowScoresFormat, resultScoreFormat, resultWordsFormat, resultBestFormat;

    /// <summary>The "texts" object of a language file; a text it lacks stays English.</summary>
    public static LanguageTexts Read(JsonNode? node)
    {
        LanguageTexts e = English;
        // A null node makes all four groups null, so each text below falls back to English; the
        // result is still a new instance, not the shared English one.
        JsonNode? title = node?["title"], menu = node?["menu"], play = node?["play"], results = node?["results"];
        return new LanguageTexts
        {
            TitleTap = Text(title, "tap", e.TitleTap),
            TitleHint = Text(title, "hint", e.TitleHint),
            TitleSettings = Text(title, "settings", e.TitleSettings),
            MenuHeading = Text(menu, "heading", e.MenuHeading),
            MenuSoundEffects = Text(menu, "soundEffects", e.MenuSoundEffects),
            MenuOn = Text(menu, "on", e.MenuOn),
            MenuOff = Text(menu, "off", e.MenuOff),
            MenuMutedRun = Text(menu, "mutedRun", e.MenuMutedRun),
            MenuKeyboardLayout = Text(menu, "keyboardLayout", e.MenuKeyboardLayout),
            MenuLanguage = Text(menu, "language", e.MenuLanguage),
            MenuResetHighScore = Text(menu, "resetHighScore", e.MenuResetHighScore),
            MenuHighScoreReset = Text(menu, "highScoreReset", e.MenuHighScoreReset),
            MenuBack = Text(menu, "back", e.MenuBack),
            MenuQuit = Text(menu, "quit", e.MenuQuit),
            MenuHint = Text(menu, "hint", e.MenuHint),
            PlayCategory = Text(play, "category", e.PlayCategory),
            PlayWord = Text(play, "word", e.PlayWord),
            PlayScore = Text(play, "score", e.PlayScore),
            PlayHigh = Text(play, "high", e.PlayHigh),
            PlaySolved = Text(play, "solved", e.PlaySolved),
            ResultsHeading = Text(results, "heading", e.ResultsHeading),
            ResultsScore = Text(results, "score", e.ResultsScore),
            ResultsWordsGuessed = Text(results, "wordsGuessed", e.ResultsWordsGuessed),
            ResultsNewHighScore = Text(results, "newHighScore", e.ResultsNewHighScore),
            ResultsBest = Text(results, "best", e.ResultsBest),
            ResultsTap = Text(results, "tap", e.ResultsTap),
            ResultsHint = Text(results, "hint", e.ResultsHint),
        };
    }

    /// <summary>Every text, for the font atlas.</summary>
    public IEnumerable<string> All()
    {
        // Yields the bare labels, not the coloured lines, and without layout titles or language
        // names. A label added to the class must be added here by hand, or its characters are
        // missing from what the font atlas is given.
        yield return TitleTap; yield return TitleHint; yield return TitleSettings; yield return PlaySolved; yield return ResultsBest;
        yield return MenuHeading; yield return MenuSoundEffects; yield return MenuOn; yield return MenuOff; yield return MenuMutedRun;
        yield return MenuKeyboardLayout; yield return MenuLanguage; yield return MenuResetHighScore; yield return MenuHighScoreReset;
        yield return MenuBack; yield return MenuQuit; yield return MenuHint;
        yield return PlayCategory; yield return PlayWord; yield return PlayScore; yield return PlayHigh;
        yield return ResultsHeading; yield return ResultsScore; yield return ResultsWordsGuessed; yield return ResultsNewHighScore;
        yield return ResultsTap; yield return ResultsHint;
    }

    private static string Text(JsonNode? group, string name, string english)
    {
        JsonNode? value = group?[name];
        // Trim serves only the blank test: "   " gives the English text, while " Punkte:" is
        // returned with its leading blank. A value that is not a string, such as a number, also
        // gives English.
        return value != null && value.IsString && value.AsText().Trim().Length > 0 ? value.AsText() : english;
    }

    /// <summary>Puts labels in place of the English ones; braces in a label are kept as text, not taken as places.</summary>
    private static string Fill(string format, params (string English, string Label)[] labels)
    {
        string result = format;
        // Braces are doubled in the label only, so the places in the format itself stay live: a
        // label "{x}" goes in as "{{x}}" and formatting shows "{x}" again. The ordinal search is
        // case-sensitive and replaces each occurrence.
        foreach ((string english, string label) in labels)
            result = result.Replace(english, label.Replace("{", "{{", StringComparison.Ordinal).Replace("}", "}}", StringComparison.Ordinal), StringComparison.Ordinal);
        return result;
    }
}
