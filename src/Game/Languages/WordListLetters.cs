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

    /// <summary>The language id the list names, or null.</summary>
    public static string? Language(string listText)
    {
        JsonNode? language = JsonReader.ParseMember(listText, "language");
        return language != null && language.IsString && language.AsText().Trim().Length > 0 ? language.AsText().Trim() : null;
    }
}
