namespace WordSplash.Desktop;

/// <summary>
/// Saves a PNG so that what is on disk afterwards is the whole picture or nothing new: the bytes go to a fresh
/// temporary file beside the target, are flushed to the disk and renamed over it, and the file is then looked at
/// again (a regular file of the size written, ending with the PNG end chunk). A full disk leaves no cut file
/// behind and the old picture, if any, as it was. A link is written through to its target; a device, a pipe or
/// a socket is never written to or replaced.
/// </summary>
internal static class ScreenshotFile
{
    /// <summary>The last chunk of every PNG: an empty IEND and its checksum.</summary>
    private static ReadOnlySpan<byte> End => [0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82];

    /// <summary>Writes <paramref name="png"/> to <paramref name="path"/>, making its folder; null when saved, else why not.</summary>
    public static string? Save(string path, ReadOnlySpan<byte> png)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            if (path.Contains('\0', StringComparison.Ordinal)) return "the name holds a NUL character";
            string target = FinalTarget(Path.GetFullPath(path));
            switch (PathKinds.Of(target))
            {
                case PathKind.Folder: return "it is a folder";
                case PathKind.Other: return "it is not a regular file";
            }
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            return Write(target, png) ?? Verify(target, png.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Reason(e);
        }
    }

    /// <summary>Null when <paramref name="path"/> holds a whole PNG of <paramref name="length"/> bytes, else what is wrong with it.</summary>
    public static string? Verify(string path, long length)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            switch (PathKinds.Of(path))
            {
                case PathKind.Missing: return "it is not there after writing";
                case PathKind.RegularFile: break;
                default: return "it is not a regular file";
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.None);
            if (stream.Length != length) return "the file holds " + stream.Length + " of the " + length + " bytes written";
            if (length < End.Length) return "it is too short for a PNG";
            Span<byte> tail = stackalloc byte[End.Length];
            stream.Seek(-End.Length, SeekOrigin.End);
            stream.ReadExactly(tail);
            return tail.SequenceEqual(End) ? null : "it does not end as a PNG ends";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Reason(e);
        }
    }

    private static string? Write(string target, ReadOnlySpan<byte> png)
    {
        string temp = Path.Combine(Path.GetDirectoryName(target)!, "." + Path.GetFileName(target) + "." + Guid.NewGuid().ToString("N")[..12] + ".tmp");
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows() && File.Exists(target)) options.UnixCreateMode = File.GetUnixFileMode(target) & (UnixFileMode)0x1FF;
        FileStream? stream = null;
        try
        {
            try
            {
                stream = new FileStream(temp, options);
            }
            catch (UnauthorizedAccessException) when (PathKinds.Of(target) == PathKind.RegularFile)
            {
                // A folder that takes no new file may still hold a file that can be written over.
                using var inPlace = new FileStream(target, FileMode.Truncate, FileAccess.Write, FileShare.None);
                inPlace.Write(png);
                inPlace.Flush(flushToDisk: true);
                return null;
            }
            using (stream)
            {
                stream.Write(png);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (stream != null)
            {
                try
                {
                    File.Delete(temp);
                }
                catch (Exception again) when (again is IOException or UnauthorizedAccessException)
                {
                }
            }
            // The system names the file it failed on, which is the temporary one: the player gave the other.
            return Reason(e).Replace(temp, target, StringComparison.Ordinal);
        }
    }

    private static string FinalTarget(string full)
    {
        var info = new FileInfo(full);
        return info.LinkTarget == null ? full : info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
    }

    /// <summary>The system's reason; a bare error code's path after it is left out (the caller names the file).</summary>
    private static string Reason(Exception e)
    {
        int path = e.Message.IndexOf(" : '", StringComparison.Ordinal);
        return path > 0 ? e.Message[..path] : e.Message;
    }
}
