namespace WordSplash.Game.Languages;

/// <summary>One named layout of keyboard.json: its id (also the stored "Keyboard Layout" text), its name in the menu, its rows.</summary>
public sealed record KeyboardLayout(string Id, string Title, IReadOnlyList<string> Rows);
