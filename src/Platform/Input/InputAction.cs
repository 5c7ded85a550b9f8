namespace WordSplash.Platform;

/// <summary>
/// What a key means to the game, whichever key gave it: the host's own table says which keys give which
/// action, and one key may give several. Components ask <see cref="InputState.Pressed"/>; the values number
/// from 0 without gaps, as they index tables.
/// </summary>
public enum InputAction
{
    /// <summary>Choose: start a game, pick the focused menu entry.</summary>
    Confirm,

    /// <summary>Leave the screen: from a game to the title, from the title out.</summary>
    Back,

    /// <summary>Open the settings menu (or leave it).</summary>
    Menu,

    /// <summary>Move a menu's focus up.</summary>
    Up,

    /// <summary>Move a menu's focus down.</summary>
    Down,

    /// <summary>Move a menu's focus on; on the desktop the Tab key gives Menu as well.</summary>
    Tab,

    /// <summary>Pause the game, or play on; the play screen reads it.</summary>
    Pause,

    /// <summary>Ask for a hint.</summary>
    Hint,
}
