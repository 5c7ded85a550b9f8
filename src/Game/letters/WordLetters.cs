using WordSplash.Platform;

namespace WordSplash.Game;

// Outline only; the letter row is being written on its own branch.
public sealed class WordLetters : Component
{
    public IReadOnlyList<WordLetter?> Letters => [];
    public string Word { get; set; } = string.Empty;
    public void SetWord(string s) { }
    public bool AllLettersVisible() => true;
}
