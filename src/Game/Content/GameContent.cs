using WordSplash.Platform;

namespace WordSplash.Game.Content;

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

    private bool muteUnused = true;

    /// <summary>
    /// True once, for the first title screen of a muted run: it loads the stored sound setting and then
    /// keeps effects off. A player who switches them on in the menu gets them from then on.
    /// </summary>
    public bool TakeMute()
    {
        bool mute = Options.Mute && muteUnused;
        muteUnused = false;
        return mute;
    }
}
