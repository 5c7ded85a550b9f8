namespace WordSplash.Game.Languages;

/// <summary>
/// One text of the screens: where a language file keeps it (its group and key, "menu" and "heading") and its
/// English, the game's own words. Rows are made only by <see cref="TextRows"/>, which numbers them.
/// </summary>
public sealed class TextRow
{
    internal TextRow(int index, string group, string key, string english)
    {
        Index = index;
        Group = group;
        Key = key;
        English = english;
    }

    /// <summary>Its place in every language's texts, so reading one is an array index.</summary>
    public int Index { get; }

    /// <summary>The object of a language file's "texts" that holds it.</summary>
    public string Group { get; }

    /// <summary>Its member in that group.</summary>
    public string Key { get; }

    /// <summary>The text in English, which also stands in for it in a language file that lacks it.</summary>
    public string English { get; }

    public override string ToString() => Group + "." + Key;
}
