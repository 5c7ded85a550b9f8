namespace WordSplash.Game.Words;

/// <summary>
/// One category of the word data: its id (the key in the file), its title and its words. A word written as an
/// object may bring a hint and a meaning; <see cref="hints"/> and <see cref="meanings"/> stand beside
/// <see cref="words"/>, one each per word, empty where the list gives none.
/// </summary>
public sealed class WordDataItem
{
    public string id = string.Empty;
    public string title = string.Empty;
    public List<string> words = [];
    public List<string> hints = [];
    public List<string> meanings = [];

    /// <summary>The hint of the word at that place, empty when it has none.</summary>
    public string HintAt(int i) => (uint)i < (uint)hints.Count ? hints[i] : string.Empty;

    /// <summary>The meaning of the word at that place, empty when it has none.</summary>
    public string MeaningAt(int i) => (uint)i < (uint)meanings.Count ? meanings[i] : string.Empty;
}
