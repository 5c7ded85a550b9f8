namespace WordSplash.Game.Words;

/// <summary>One drawn pair of category title and word; made new for every draw.</summary>
public sealed class WordRandomData
{
    public string title = string.Empty;
    public string word = string.Empty;
}
