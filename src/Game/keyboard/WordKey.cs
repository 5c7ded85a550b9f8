using WordSplash.Platform;

namespace WordSplash.Game;

// Outline only; the key is being written on its own branch.
public sealed class WordKey : Component
{
    public char Letter { get; set; }
    public WordKeyState State { get; set; }
}
