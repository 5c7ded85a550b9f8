namespace WordSplash.Desktop;

/// <summary>How much of the player's attention the window can have.</summary>
internal enum WindowAttention
{
    Focused,

    /// <summary>Visible, but another window has the keyboard.</summary>
    Unfocused,

    Minimised,
}
