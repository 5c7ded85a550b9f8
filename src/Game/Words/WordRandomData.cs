namespace WordSplash.Game.Words;

/// <summary>One drawn pair of category title and word, with the word's hint and meaning (empty when the list gives none); made new for every draw.</summary>
public sealed class WordRandomData
{
    public string title = string.Empty;
    public string word = string.Empty;
    public string hint = string.Empty;
    public string meaning = string.Empty;
}
