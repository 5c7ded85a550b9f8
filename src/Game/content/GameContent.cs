using WordSplash.Platform;

namespace WordSplash.Game;

/// <summary>The data files and options the scenes are built with; read once when the game starts.</summary>
public sealed class GameContent
{
    public GameContent(GameOptions options, TextAsset? words, TextAsset? keyboard)
    {
        Options = options;
        Words = words;
        Keyboard = keyboard;
    }

    public GameOptions Options { get; }
    public TextAsset? Words { get; }
    public TextAsset? Keyboard { get; }
}
