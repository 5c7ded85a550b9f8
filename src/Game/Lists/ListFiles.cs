using WordSplash.Game.Words;

namespace WordSplash.Game.Lists;

/// <summary>The files the lists screen takes for word lists: those <see cref="WordListFormats"/> reads.</summary>
public static class ListFiles
{
    /// <summary>Whether a file of this name is a word list by its ending (any case).</summary>
    public static bool IsList(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        return WordListFormats.IsWordListFile(fileName);
    }

    /// <summary>".json, .txt, .csv, .tsv": the endings as the screen names them.</summary>
    public static string EndingsShown() => string.Join(", ", WordListFormats.Extensions);
}
