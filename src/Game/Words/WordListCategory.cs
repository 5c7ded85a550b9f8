namespace WordSplash.Game.Words;

/// <summary>
/// One member of "data" as the checker reads it: the id with its place, the value's kind and place, the first
/// "title" and "words" (the game reads only those) and the places of any later ones.
/// </summary>
internal sealed class WordListCategory(WordListEntry id, WordListEntry value)
{
    public WordListEntry Id { get; } = id;
    public WordListEntry Value { get; } = value;
    public WordListEntry? Title { get; set; }
    public WordListEntry? Words { get; set; }

    /// <summary>The elements of "words" when it is a list.</summary>
    public List<WordListItem> Items { get; } = [];

    /// <summary>Later "title" or "words" members, which the game never reads.</summary>
    public List<WordListEntry> Repeats { get; } = [];
}
