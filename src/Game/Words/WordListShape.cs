using WordSplash.Game.Languages;

namespace WordSplash.Game.Words;

/// <summary>
/// How the list the rules judge was written, for the few messages that speak of its shape: a .json's own
/// members, or the lines and rows of a plain-text list or a sheet written out as JSON.
/// </summary>
/// <param name="Languages">The game's languages, against which a list's "language" is judged; null to leave it unjudged.</param>
internal readonly record struct WordListShape(WordListFormat Format, bool HasReadErrors, LanguageCatalog? Languages = null)
{
    /// <summary>The error of a list without a single category; null when reading the file has said why already.</summary>
    public string? NoCategories => Format switch
    {
        WordListFormat.Json => "\"data\" has no categories",
        _ when HasReadErrors => null,
        WordListFormat.PlainText => "there are no words: start a category with a line such as \"# Animals\" and write its words below it, one a line",
        _ => "there are no words: below the header row, write one word a row with its category",
    };
}
