namespace WordSplash.Game.Screens;

/// <summary>The marks the screens draw besides their texts; the font holds them whatever the language.</summary>
public static class ScreenSymbols
{
    /// <summary>Beside the first and the last entry in sight while a long menu has more above or below.</summary>
    public const string MoreAbove = "▲";
    public const string MoreBelow = "▼";

    public static IReadOnlyList<string> All { get; } = [MoreAbove, MoreBelow];
}
