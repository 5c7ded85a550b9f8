using WordSplash.Platform;

namespace WordSplash.Game;

// Outline only; the slider is being written on its own branch.
public sealed class WordSlider : Component
{
    public IReadOnlyList<WordSlideLetter> SlideLetters => [];
    public void SetRandomPlayerTexture() { }
    public IEnumerator<Wait> AddLetter(char c) { yield break; }
    public IEnumerator<Wait> PlayerJump() { yield break; }
    public IEnumerator<Wait> RemoveLastLetter() { yield break; }
}
