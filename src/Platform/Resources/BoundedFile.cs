namespace WordSplash.Platform;

/// <summary>
/// Reads a file the user named, once and whole into memory, never more than a given size of it. A pipe, a
/// process substitution or /dev/stdin works too (it is read once, so whoever reads the bytes next gets all
/// of them); a device that never ends stops at the size limit.
/// </summary>
public static class BoundedFile
{
    /// <summary>The file's bytes, or null and a line for the user saying why not.</summary>
    public static byte[]? Read(string path, int maxBytes, string tooLarge, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(tooLarge);
        problem = null;
        try
        {
            if (Directory.Exists(path))
            {
                problem = "it is a folder, not a file";
                return null;
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.None);
            // The length can lie (devices, pipes, a file still growing), so the reading is bounded as well.
            if (stream.CanSeek && stream.Length > maxBytes)
            {
                problem = tooLarge;
                return null;
            }
            using var content = new MemoryStream();
            byte[] chunk = new byte[64 * 1024];
            int n;
            while ((n = stream.Read(chunk)) > 0)
            {
                if (content.Length + n > maxBytes)
                {
                    problem = tooLarge;
                    return null;
                }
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
            problem = "the file cannot be opened (no permission)";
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
}
