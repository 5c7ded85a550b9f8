using WordSplash.Game.Words;

namespace WordSplash.Game.Lists;

/// <summary>The files the lists screen takes for word lists, and the word-list text the game reads from each.</summary>
public static class ListFiles
{
    /// <summary>The endings of the files that are word lists, in lower case.</summary>
    public static IReadOnlyList<string> Endings { get; } = [".json"];

    /// <summary>Whether a file of this name is a word list by its ending (any case).</summary>
    public static bool IsList(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        foreach (string ending in Endings)
            if (fileName.EndsWith(ending, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>"*.json, *.txt": the endings as the screen names them.</summary>
    public static string EndingsShown() => string.Join(", ", Endings);

    /// <summary>
    /// The word-list text of a list file and what reading it found; a list in JSON is its own text. The
    /// checker's positions point into the file as written.
    /// </summary>
    public static string ListText(string fileName, string text, out IReadOnlyList<WordListProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        problems = [];
        return text;
    }
}
