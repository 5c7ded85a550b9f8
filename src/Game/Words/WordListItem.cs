namespace WordSplash.Game.Words;

/// <summary>
/// One element of a category's "words": a word in quotes, or an object with the word in "word" and an
/// optional "hint" and "meaning". For an object, the first of each member is kept (the game reads only
/// those) and the names of later ones.
/// </summary>
internal sealed class WordListItem(WordListEntry value)
{
    public WordListEntry Value { get; } = value;

    public bool IsObject => Value.Kind == System.Text.Json.JsonTokenType.StartObject;

    /// <summary>The word: the value itself when it is text, else the object's "word".</summary>
    public WordListEntry? Word { get; set; }

    public WordListEntry? Hint { get; set; }
    public WordListEntry? Meaning { get; set; }
    public List<WordListEntry> Repeats { get; } = [];
}
