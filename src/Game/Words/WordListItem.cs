namespace WordSplash.Game.Words;

/// <summary>
/// One element of a category's "words": a word in quotes, or an object with the word in "word" and an
/// optional "hint" and "meaning". For an object, the first of each member is kept (the game reads only
/// those) and the names of later ones. A list may hold a million plain words, so a plain one is kept as
/// small as its value; only an object carries its parts.
/// </summary>
internal readonly struct WordListItem(WordListEntry value, WordListItemParts? parts)
{
    public WordListEntry Value { get; } = value;

    public bool IsObject => Value.Kind == System.Text.Json.JsonTokenType.StartObject;

    /// <summary>The word: the value itself when it is text, else the object's "word".</summary>
    public WordListEntry? Word => parts != null ? parts.Word : Value.IsString ? Value : null;

    public WordListEntry? Hint => parts?.Hint;
    public WordListEntry? Meaning => parts?.Meaning;
    public IReadOnlyList<WordListEntry> Repeats => parts?.Repeats ?? (IReadOnlyList<WordListEntry>)[];
}

/// <summary>The members of a word written as an object, as the checker reads them.</summary>
internal sealed class WordListItemParts
{
    public WordListEntry? Word { get; set; }
    public WordListEntry? Hint { get; set; }
    public WordListEntry? Meaning { get; set; }
    public List<WordListEntry> Repeats { get; } = [];
}
