using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>
/// One entry of the settings menu: an id for its label updates, its label (the touch area), an optional
/// image, and what choosing it does.
/// </summary>
public sealed class WordMenuItem
{
    public string id = string.Empty;
    public ScreenLabel? text;
    public ScreenImage? texture;
    public MenuAction? action;
}
