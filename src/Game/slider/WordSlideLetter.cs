using WordSplash.Platform;

namespace WordSplash.Game;

// Outline only; the slide letter is being written on its own branch.
public sealed class WordSlideLetter : Component
{
}
