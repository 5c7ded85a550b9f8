using WordSplash.Platform;

namespace WordSplash.Game;

// Outline only; the status lines are being written on their own branch.
public sealed class WordUI : Component
{
    public void WriteCategory(string category) { }
    public void WriteScores(int word, int score, int high) { }
}
