namespace WordSplash.Game.Content;

/// <summary>What the command line may change about the game.</summary>
public sealed class GameOptions
{
    /// <summary>The folder that holds the word lists, keyboard.json and the language files.</summary>
    public string DataDirectory { get; init; } = DataFolder.Find(AppContext.BaseDirectory);

    /// <summary>Another word data file to play with, in the same format.</summary>
    public string? WordsFile { get; init; }

    /// <summary>The text of <see cref="WordsFile"/> when the host has read it already (a pipe can be read only once); else the file is read.</summary>
    public string? WordsText { get; init; }

    /// <summary>Writes each drawn word and the word data summary to the info log.</summary>
    public bool DebugMode { get; init; }

    /// <summary>The system's language ("de" from LANG=de_DE.UTF-8), which a first start plays in when the game has it.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>Sound effects off for this run; the stored setting stays as it is.</summary>
    public bool Mute { get; init; }

    /// <summary>The player's own word lists: the "lists" folder beside the settings file; null when settings live in memory only.</summary>
    public string? ListsDirectory { get; init; }
}
