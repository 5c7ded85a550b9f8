namespace WordSplash.Game.Words;

/// <summary>One category of the word data: its id (the key in the file), its title and its words.</summary>
public sealed class WordDataItem
{
    public string id = string.Empty;
    public string title = string.Empty;
    public List<string> words = [];
}
