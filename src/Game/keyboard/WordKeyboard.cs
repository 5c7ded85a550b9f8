using WordSplash.Platform;

namespace WordSplash.Game;

// Outline only; the keyboard is being written on its own branch.
public sealed class WordKeyboard : Component
{
    public bool IsActive { get; set; } = true;
    public IReadOnlyList<string> Lines => [];
    public bool Contains(char c) => false;
    public bool Contains(string s) => false;
    public void EnableAllKeys() { }
}
