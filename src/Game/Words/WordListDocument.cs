namespace WordSplash.Game.Words;

/// <summary>The parts of a word list the game reads, with their places; everything else is only validated.</summary>
internal sealed class WordListDocument(WordListEntry root)
{
    public WordListEntry Root { get; } = root;

    /// <summary>The first "data" member's value; null when there is none or the top level is no object.</summary>
    public WordListEntry? Data { get; set; }

    /// <summary>The first top-level "language" member's value, which names the list's language.</summary>
    public WordListEntry? Language { get; set; }

    /// <summary>Names of later "data" members, which the game never reads.</summary>
    public List<WordListEntry> RepeatedData { get; } = [];

    /// <summary>The members of "data" in file order, each name once, as the game loads them.</summary>
    public List<WordListCategory> Categories { get; } = [];

    /// <summary>Names that stood in "data" before, which the game skips.</summary>
    public List<WordListEntry> RepeatedIds { get; } = [];

    /// <summary>Where a string whose escapes make no text starts, or −1; the game loads nothing from such a file.</summary>
    public int BrokenTextOffset { get; set; } = -1;
}
