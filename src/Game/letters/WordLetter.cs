using WordSplash.Platform;

namespace WordSplash.Game;

// Outline only; the letter slot is being written on its own branch.
public sealed class WordLetter : Component
{
    public char Letter { get; set; }
    public bool TextVisible { get; set; }
    public IEnumerator<Wait> Show(float duration) { yield break; }
    public void SetTextColor(Color4 textColor) { }
}
