using WordSplash.Platform;

namespace WordSplash.Game.Languages;

/// <summary>
/// A word list's own letter rules and language: the optional top-level members "letters" (with "folds" and
/// "shown", as in a language file) and "language" (the id of the language it is written in).
/// </summary>
public static class WordListLetters
{
    /// <summary>The list's own rules, or null when it sets none (or is no JSON the game reads).</summary>
    public static LetterRules? Read(string listText)
    {
        JsonNode? letters = JsonReader.ParseMember(listText, "letters");
        return letters != null && letters.IsObject ? LetterRules.Read(letters) : null;
    }

    /// <summary>The language the list names, or null; a list with mistakes in its JSON still names it.</summary>
    public static string? Language(string listText)
    {
        ArgumentNullException.ThrowIfNull(listText);
        JsonNode? language = JsonReader.ParseMember(listText, "language");
        // Only a list the reader refuses can still name one that the tolerant scan finds.
        if (language == null) return Words.WordListJsonLint.LanguageOf(listText);
        return language != null && language.IsString && language.AsText().Trim().Length > 0 ? language.AsText().Trim() : null;
    }
}
