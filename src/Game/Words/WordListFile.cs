using WordSplash.Platform;

namespace WordSplash.Game.Words;

/// <summary>Reads a file the user named for checking, never more than <see cref="WordListCheck.MaxBytes"/> of it.</summary>
internal static class WordListFile
{
    /// <summary>The file's bytes, or null and a line for the user saying why not.</summary>
    public static byte[]? Read(string path, out string? problem) =>
        BoundedFile.Read(path, WordListCheck.MaxBytes, WordListCheck.TooLargeMessage, out problem);
}
