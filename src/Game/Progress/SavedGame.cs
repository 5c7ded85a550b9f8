using WordSplash.Platform;

namespace WordSplash.Game.Progress;

/// <summary>
/// A game that waits for the next start: which list and language it was played with, the word and its
/// category, the letters guessed at it so far (hits and misses, in order), the letters on the platform, the
/// score, the number of the word, the words solved, whether the high score was beaten, the animal, and the
/// date of the word of the day when it is that word.
/// </summary>
public sealed class SavedGame
{
    public string List { get; init; } = string.Empty;
    public string Language { get; init; } = string.Empty;
    public string Category { get; init; } = string.Empty;
    public string Word { get; init; } = string.Empty;
    public string Guesses { get; init; } = string.Empty;
    public string Platform { get; init; } = string.Empty;
    public int Score { get; init; }
    public int WordNumber { get; init; }
    public int WordsGuessed { get; init; }
    public bool BeatHighScore { get; init; }
    public string Animal { get; init; } = string.Empty;
    public string Daily { get; init; } = string.Empty;

    public string ToJson() => KeptJson.Write(w =>
    {
        w.WriteString(nameof(List), List);
        w.WriteString(nameof(Language), Language);
        w.WriteString(nameof(Category), Category);
        w.WriteString(nameof(Word), Word);
        w.WriteString(nameof(Guesses), Guesses);
        w.WriteString(nameof(Platform), Platform);
        w.WriteNumber(nameof(Score), Score);
        w.WriteNumber("Word Number", WordNumber);
        w.WriteNumber("Words Guessed", WordsGuessed);
        w.WriteNumber("Beat High Score", BeatHighScore ? 1 : 0);
        w.WriteString(nameof(Animal), Animal);
        w.WriteString(nameof(Daily), Daily);
    });

    /// <summary>
    /// The game a file holds, or null for a file that holds none that could be played: not a JSON object, no
    /// word, no list, a word number below 1, or more letters on the platform than a game that goes on can have.
    /// </summary>
    public static SavedGame? FromJson(string text, ILog log, string source)
    {
        JsonNode? root = JsonReader.Parse(text, log, source);
        if (root == null || !root.IsObject) return null;
        var g = new SavedGame
        {
            List = KeptJson.Text(root, nameof(List)),
            Language = KeptJson.Text(root, nameof(Language)),
            Category = KeptJson.Text(root, nameof(Category)),
            Word = KeptJson.Text(root, nameof(Word)),
            Guesses = KeptJson.Text(root, nameof(Guesses)),
            Platform = KeptJson.Text(root, nameof(Platform)),
            Score = KeptJson.Count(root, nameof(Score)),
            WordNumber = KeptJson.Count(root, "Word Number"),
            WordsGuessed = KeptJson.Count(root, "Words Guessed"),
            BeatHighScore = KeptJson.Count(root, "Beat High Score") == 1,
            Animal = KeptJson.Text(root, nameof(Animal)),
            Daily = KeptJson.Text(root, nameof(Daily)),
        };
        bool playable = g.Word.Trim().Length > 0 && g.List.Length > 0 && g.WordNumber >= 1 &&
            g.Platform.Length < Gameplay.Constants.SLIDE_LETTER_COUNT && g.WordsGuessed < g.WordNumber;
        return playable ? g : null;
    }
}
