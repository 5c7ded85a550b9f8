namespace WordSplash.Game.Screens;

/// <summary>
/// The marks the screens draw besides their texts. They are made of characters every font atlas holds
/// anyway (printable ASCII and the middle dot), so adding them changes no glyph of any other text.
/// </summary>
public static class ScreenSymbols
{
    /// <summary>At the right end of the first and the last entry in sight while a long menu has more above or below.</summary>
    public const string MoreAbove = "· · ·";
    public const string MoreBelow = "· · ·";

    public static IReadOnlyList<string> All { get; } = [MoreAbove, MoreBelow];
}
