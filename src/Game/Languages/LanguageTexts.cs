using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Game.Languages;

/// <summary>
/// The words of every screen in one language, one for each row of <see cref="TextRows"/>. A language file
/// gives plain labels ("Punkte:"); the game sets them into the same coloured lines the English screens use,
/// so colours and layout stay one thing. With the English labels every line is exactly the game's English text.
/// The named properties are the rows the screens have always asked for by name; any row reads as <c>t[row]</c>.
/// </summary>
public sealed class LanguageTexts
{
    private readonly string[] texts;

    private LanguageTexts(string[] texts) => this.texts = texts;

    /// <summary>The text of a row in this language; a text without a property of its own is read so.</summary>
    public string this[TextRow row] => texts[row.Index];

    public string TitleTap => texts[TextRows.TitleTap.Index];
    public string TitleHint => texts[TextRows.TitleHint.Index];
    public string TitleSettings => texts[TextRows.TitleSettings.Index];

    public string MenuHeading => texts[TextRows.MenuHeading.Index];
    public string MenuSoundEffects => texts[TextRows.MenuSoundEffects.Index];
    public string MenuOn => texts[TextRows.MenuOn.Index];
    public string MenuOff => texts[TextRows.MenuOff.Index];
    public string MenuMutedRun => texts[TextRows.MenuMutedRun.Index];
    public string MenuKeyboardLayout => texts[TextRows.MenuKeyboardLayout.Index];
    public string MenuLanguage => texts[TextRows.MenuLanguage.Index];
    public string MenuResetHighScore => texts[TextRows.MenuResetHighScore.Index];
    public string MenuHighScoreReset => texts[TextRows.MenuHighScoreReset.Index];
    public string MenuBack => texts[TextRows.MenuBack.Index];
    public string MenuQuit => texts[TextRows.MenuQuit.Index];
    public string MenuHint => texts[TextRows.MenuHint.Index];

    public string PlayCategory => texts[TextRows.PlayCategory.Index];
    public string PlayWord => texts[TextRows.PlayWord.Index];
    public string PlayScore => texts[TextRows.PlayScore.Index];
    public string PlayHigh => texts[TextRows.PlayHigh.Index];
    public string PlaySolved => texts[TextRows.PlaySolved.Index];
    public string PlayOneLeft => texts[TextRows.PlayOneLeft.Index];

    public string ResultsHeading => texts[TextRows.ResultsHeading.Index];
    public string ResultsScore => texts[TextRows.ResultsScore.Index];
    public string ResultsWordsGuessed => texts[TextRows.ResultsWordsGuessed.Index];
    public string ResultsNewHighScore => texts[TextRows.ResultsNewHighScore.Index];
    public string ResultsBest => texts[TextRows.ResultsBest.Index];
    public string ResultsTap => texts[TextRows.ResultsTap.Index];
    public string ResultsHint => texts[TextRows.ResultsHint.Index];

    /// <summary>The English texts, the game's own.</summary>
    public static LanguageTexts English { get; } = Read(null);

    // The coloured lines, made once per language.
    public string CategoryFormat => categoryFormat ??= Fill(Constants.UI_TEXT_CATEGORY, ("Category:", PlayCategory));
    public string ShadowCategoryFormat => shadowCategoryFormat ??= Fill(Constants.UI_TEXT_SHADOW_CATEGORY, ("Category:", PlayCategory));
    public string ScoresFormat => scoresFormat ??= Fill(Constants.UI_TEXT_SCORES, ("Word:", PlayWord), ("Score:", PlayScore), ("High:", PlayHigh));
    public string ShadowScoresFormat => shadowScoresFormat ??= Fill(Constants.UI_TEXT_SHADOW_SCORES, ("Word:", PlayWord), ("Score:", PlayScore), ("High:", PlayHigh));
    public string ResultScoreFormat => resultScoreFormat ??= Fill(Constants.UI_TEXT_RESULT_SCORE, ("Score:", ResultsScore));
    public string ResultBestFormat => resultBestFormat ??= Fill(Constants.UI_TEXT_RESULT_SCORE, ("Score:", ResultsBest));
    public string ResultGuessedWordsFormat => resultWordsFormat ??= Fill(Constants.UI_TEXT_RESULT_GUESSED_WORDS, ("Words guessed:", ResultsWordsGuessed));
    public string ResultHintsFormat => resultHintsFormat ??= Fill(Constants.UI_TEXT_RESULT_SCORE, ("Score:", this[TextRows.ResultsHints]));

    public string MenuOnText => Constants.MENU_TEXT_ON.Replace("enabled", MenuOn, StringComparison.Ordinal);
    public string MenuOffText => Access.HighContrast.Tags(Constants.MENU_TEXT_OFF.Replace("disabled", MenuOff, StringComparison.Ordinal));
    public string MenuMutedRunText => Constants.MENU_TEXT_MUTED_RUN.Replace("(muted for this run)", MenuMutedRun, StringComparison.Ordinal);
    public string MenuHighScoreResetText => Access.HighContrast.Tags(Constants.MENU_HIGH_SCORE_RESET.Replace("High score has been reset", MenuHighScoreReset, StringComparison.Ordinal));

    /// <summary>"Keyboard layout: QWERTY" with the layout's name in yellow, as the English entry reads.</summary>
    public string MenuLayoutText(string layoutTitle) =>
        MenuKeyboardLayout + " " + Constants.MENU_TEXT_LAYOUT_QWERTY.Replace("QWERTY", layoutTitle, StringComparison.Ordinal);

    /// <summary>"Language: English", the name in yellow like the layout's.</summary>
    public string MenuLanguageText(string languageName) =>
        MenuLanguage + " " + Constants.MENU_TEXT_LAYOUT_QWERTY.Replace("QWERTY", languageName, StringComparison.Ordinal);

    private string? resultHintsFormat;
    /// <summary>
    /// Null until the matching property is first read. A new format property needs a field of its
    /// own here, since sharing one would hand back whichever line was made first.
    /// </summary>
    private string? categoryFormat, shadowCategoryFormat, scoresFormat, shadowScoresFormat, resultScoreFormat, resultWordsFormat, resultBestFormat;

    /// <summary>The "texts" object of a language file; a text it lacks stays English.</summary>
    public static LanguageTexts Read(JsonNode? node)
    {
        IReadOnlyList<TextRow> rows = TextRows.All;
        string[] texts = new string[rows.Count];
        foreach (TextRow row in rows) texts[row.Index] = Text(node?[row.Group], row.Key, row.English);
        return new LanguageTexts(texts);
    }

    /// <summary>Every text in the order of the rows, for the font atlas.</summary>
    public IReadOnlyList<string> All() => Array.AsReadOnly(texts);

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
