using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>
/// One entry of the settings menu: an id for its label updates, its label (the touch area), an optional
/// image, what choosing it does, and the rim that shows the keyboard's focus on it.
/// </summary>
public sealed class WordMenuItem
{
    public string id = string.Empty;
    public ScreenLabel? text;
    public ScreenImage? texture;
    public MenuAction? action;

    /// <summary>An optional rim around the entry's band, shown while the entry has the keyboard's focus.</summary>
    public ScreenImage? focusRim;

    /// <summary>A colour the entry's band keeps whether focused, pointed at or at rest (the focus still shows by its rim); null: the band's own.</summary>
    public Color4? plate;
}
