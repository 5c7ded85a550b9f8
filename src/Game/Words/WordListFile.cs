namespace WordSplash.Game.Words;

/// <summary>Reads a file the user named for checking, never more than <see cref="WordListCheck.MaxBytes"/> of it.</summary>
internal static class WordListFile
{
    /// <summary>The file's bytes, or null and a line for the user saying why not.</summary>
    public static byte[]? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // The length can lie (devices, pipes, a file still growing), so the reading is bounded as well.
            if (stream.CanSeek && stream.Length > WordListCheck.MaxBytes) return TooLarge(out problem);
            using var content = new MemoryStream();
            byte[] chunk = new byte[64 * 1024];
            int n;
            while ((n = stream.Read(chunk)) > 0)
            {
                if (content.Length + n > WordListCheck.MaxBytes) return TooLarge(out problem);
                content.Write(chunk, 0, n);
            }
            return content.ToArray();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            problem = "there is no such file";
        }
        catch (UnauthorizedAccessException)
        {
            problem = "the file cannot be opened (no permission, or it is a folder)";
        }
        catch (IOException e)
        {
            problem = "the file cannot be read: " + e.Message;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException)
        {
            problem = "this is not a file name";
        }
        return null;
    }

    private static byte[]? TooLarge(out string problem)
    {
        problem = WordListCheck.TooLargeMessage;
        return null;
    }
}
