using System.Text;
using WordSplash.Game.Languages;

namespace WordSplash.Game.Words;

/// <summary>check-words: a list checked from its file, with one line per problem, the summary and the verdict.</summary>
public static partial class WordListCheck
{
    /// <summary>
    /// Checks the file at <paramref name="path"/> and writes one line per problem, the summary and the verdict.
    /// Returns 0 when the list is playable and 1 when it is not or cannot be read.
    /// </summary>
    public static int Run(string path, string keyboardJsonPath, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(path);
        byte[]? bytes = ReadFile(path, out string? readProblem);
        return Run(path, bytes, readProblem, keyboardJsonPath, output);
    }

    /// <summary>
    /// The same for a file already read with <see cref="ReadFile"/> (a pipe can be read only once, so the
    /// game checks and plays the same bytes): <paramref name="bytes"/> null with the reason it could not be read.
    /// </summary>
    public static int Run(string path, byte[]? bytes, string? readProblem, string keyboardJsonPath, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(keyboardJsonPath);
        ArgumentNullException.ThrowIfNull(output);
        IReadOnlySet<char> keys;
        try
        {
            byte[] layouts = WordListFile.Read(keyboardJsonPath, out string? problem) ?? throw new InvalidDataException(problem);
            keys = WordListKeys.Read(Encoding.UTF8.GetString(layouts));
        }
        catch (InvalidDataException e)
        {
            output.WriteLine(new WordListProblem(0, 0, "the keyboard layouts cannot be read: " + e.Message, true).Format(keyboardJsonPath));
            return 1;
        }
        if (bytes == null)
        {
            output.WriteLine(new WordListProblem(0, 0, readProblem ?? "the file cannot be read", true).Format(path));
            return 1;
        }
        return Report(path, WordListFormats.Read(path, bytes), new WordListAlphabet(keys, LetterRules.English), output).IsPlayable ? 0 : 1;
    }

    /// <summary>
    /// Checks the file in the language <see cref="WordListLanguage.Of"/> gives it: the one named by
    /// <paramref name="languageId"/>, else the one the list names, else the one the game plays in
    /// (<paramref name="storedLanguage"/>, else <paramref name="systemLanguage"/>, else English). Writes which
    /// rules it checked against, one line per problem, the summary and the verdict.
    /// </summary>
    public static int Run(string path, LanguageCatalog languages, string? languageId, string? storedLanguage, string? systemLanguage, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(path);
        byte[]? bytes = ReadFile(path, out string? readProblem);
        return Run(path, bytes, readProblem, languages, languageId, storedLanguage, systemLanguage, output);
    }

    /// <summary>The same for a file already read with <see cref="ReadFile"/>: <paramref name="bytes"/> null with the reason it could not be read.</summary>
    public static int Run(string path, byte[]? bytes, string? readProblem, LanguageCatalog languages, string? languageId,
        string? storedLanguage, string? systemLanguage, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(languages);
        ArgumentNullException.ThrowIfNull(output);
        if (bytes == null)
        {
            output.WriteLine(new WordListProblem(0, 0, readProblem ?? "the file cannot be read", true).Format(path));
            return 1;
        }
        if (languageId != null && LanguageNames.Find(languages, languageId) == null)
        {
            output.WriteLine(new WordListProblem(0, 0, LanguageNames.Unknown(languages, languageId), true).Format(path));
            return 1;
        }
        WordListSource source = WordListFormats.Read(path, bytes);
        WordListLanguageChoice choice = WordListLanguage.Of(path, source.Json, languages, languageId, storedLanguage, systemLanguage);
        WordListReport report = Report(path, source, WordListAlphabet.Of(choice.Language), output, languages);
        // A list written in another language that does not say so fails on letters it has no keys for: name the
        // language it would play in, and how to say so.
        if (report.FailsOnLettersOnly && choice.Source == WordListLanguageSource.Game && PlaysIn(source, languages, choice.Language) is WordLanguage other)
            output.WriteLine(OtherLanguageHint(choice.Language, other, source.Format));
        return report.IsPlayable ? 0 : 1;
    }

    /// <summary>The first other language of the game that plays the list, or null.</summary>
    private static WordLanguage? PlaysIn(WordListSource source, LanguageCatalog languages, WordLanguage checkedIn)
    {
        foreach (WordLanguage language in languages.Languages)
            if (language != checkedIn && Check(source, WordListAlphabet.Of(language)).IsPlayable) return language;
        return null;
    }

    internal static string OtherLanguageHint(WordLanguage checkedIn, WordLanguage other, WordListFormat format = WordListFormat.Json) =>
        "It was checked in " + checkedIn.Name + " (" + checkedIn.Id + "), the language the game is set to, as the list names no language; it plays in "
        + other.Name + " (" + other.Id + "): " + NameTheLanguage(other.Id, format) + ", or name the file words." + other.Id + Extension(format) + ".";

    private static string NameTheLanguage(string id, WordListFormat format) => format switch
    {
        WordListFormat.PlainText => "add a line \"language: " + id + "\" to the list",
        WordListFormat.CommaSeparated => "add a row \"language," + id + "\" above the header row",
        WordListFormat.TabSeparated => "add a row \"language\" and \"" + id + "\" above the header row",
        _ => "add \"language\": \"" + id + "\" to the list",
    };

    private static string Extension(WordListFormat format) => format switch
    {
        WordListFormat.PlainText => ".txt",
        WordListFormat.CommaSeparated => ".csv",
        WordListFormat.TabSeparated => ".tsv",
        _ => ".json",
    };

    private static WordListReport Report(string path, WordListSource source, WordListAlphabet alphabet, TextWriter output, LanguageCatalog? languages = null)
    {
        WordListReport report = Check(source, alphabet, languages);
        foreach (WordListProblem p in report.Problems) output.WriteLine(p.Format(path));
        if (report.Unlisted > 0) output.WriteLine(report.UnlistedLine);
        if (alphabet.LanguageName != null) output.WriteLine(report.Alphabet.Describe());
        output.WriteLine(report.Summary);
        output.WriteLine(report.Verdict);
        return report;
    }
}
