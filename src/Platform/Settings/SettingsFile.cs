using System.Globalization;

namespace WordSplash.Platform;

/// <summary>
/// The settings file on disk, handled as a careful editor would: only a regular file is read, and never more
/// than <see cref="MaxBytes"/> of it; a symbolic link is followed, and written through to its target; a new
/// version is written to a temporary file of a fresh, unique name (created exclusively, so no link or old
/// file of that name is ever followed), flushed to the disk and renamed over the target in one step, so a
/// crash leaves the old or the new file, never half of one. A writer holds the folder's <see cref="FolderLock"/>
/// for as long as its temporary file exists, so one found while holding that lock was left by a crash.
/// </summary>
public static class SettingsFile
{
    /// <summary>A settings file is a few hundred bytes; anything above this is not one and is never loaded.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>Without the folder's lock, only temporary files older than this are surely left over from a crash.</summary>
    private static readonly TimeSpan StaleTemp = TimeSpan.FromHours(1);

    /// <summary>The random part of a temporary file's name: "settings.json." + 12 hex digits + ".tmp".</summary>
    private const int TempRandomBytes = 6;

    /// <summary>
    /// Reads the file at <paramref name="path"/>. <paramref name="target"/> is the file a write should replace:
    /// the path itself, or the final target of a link. <paramref name="problem"/> says why a file is unusable.
    /// </summary>
    public static SettingsFileState Read(string path, out string target, out byte[]? bytes, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(path);
        target = path;
        bytes = null;
        problem = null;
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget == null && Directory.Exists(path)) return SettingsFileState.Folder;
            if (info.LinkTarget != null)
            {
                FileSystemInfo? final = info.ResolveLinkTarget(returnFinalTarget: true);
                if (final != null)
                {
                    target = final.FullName;
                    info = new FileInfo(target);
                }
                if (Directory.Exists(target))
                {
                    problem = "it is a link to a folder";
                    return SettingsFileState.Unusable;
                }
            }
            if (!info.Exists) return SettingsFileState.Absent;
            // A pipe, a device or a socket has no size, and opening one could wait forever or never end: only a
            // regular file with bytes in it is opened at all.
            if (info.Length == 0)
            {
                problem = "it is empty, or not a regular file";
                return SettingsFileState.Unusable;
            }
            if (info.Length > MaxBytes)
            {
                problem = TooLarge(info.Length);
                return SettingsFileState.Unusable;
            }
            using var stream = new FileStream(target, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.None);
            byte[] buffer = new byte[MaxBytes + 1];
            int total = 0, n;
            while (total < buffer.Length && (n = stream.Read(buffer, total, buffer.Length - total)) > 0) total += n;
            if (total > MaxBytes)
            {
                problem = TooLarge(total);
                return SettingsFileState.Unusable;
            }
            bytes = buffer[..total];
            return SettingsFileState.Read;
        }
        catch (UnauthorizedAccessException)
        {
            // Nothing is wrong with the file itself: it stays as it is.
            problem = "permission denied";
            return SettingsFileState.Unreadable;
        }
        catch (IOException e)
        {
            problem = "it cannot be read (" + e.Message + ")";
            return SettingsFileState.Unusable;
        }
    }

    private static string TooLarge(long length) =>
        "it is " + length.ToString(CultureInfo.InvariantCulture) + " bytes, more than a settings file can be (at most 1 MiB)";

    /// <summary>Replaces <paramref name="target"/> with <paramref name="bytes"/>, safely; throws IOException or UnauthorizedAccessException.</summary>
    public static void Write(string target, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(bytes);
        string folder = Path.GetDirectoryName(Path.GetFullPath(target))!;
        Directory.CreateDirectory(folder);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = ModeFor(target);
        string temp = null!;
        FileStream? stream = null;
        for (int attempt = 0; stream == null; attempt++)
        {
            temp = Path.Combine(folder, Path.GetFileName(target) + "." + RandomHex(TempRandomBytes) + ".tmp");
            try
            {
                stream = new FileStream(temp, options);
            }
            catch (IOException) when (attempt < 5 && Path.Exists(temp))
            {
                // Someone else's file by that name (or a link planted there): never touch it, pick another name.
            }
        }
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
            throw;
        }
    }

    /// <summary>
    /// Hex digits from the system's secure random source (the random part of a new GUID, at most its first six
    /// bytes), for names nobody can guess; unlike the crypto library's generator it maps no library into the game.
    /// </summary>
    private static string RandomHex(int bytes)
    {
        Span<byte> guid = stackalloc byte[16];
        Guid.NewGuid().TryWriteBytes(guid);
        return Convert.ToHexStringLower(guid[..bytes]);
    }

    /// <summary>The new file keeps the old one's permissions; a first file is readable by all, writable by its owner.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static UnixFileMode ModeFor(string target)
    {
        const UnixFileMode Default = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        try
        {
            return File.Exists(target) ? File.GetUnixFileMode(target) & (UnixFileMode)0x1FF : Default;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Default;
        }
    }

    /// <summary>Moves <paramref name="path"/> (the file or link in the settings folder) aside; returns the new name.</summary>
    public static string SetAside(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string aside = path + ".bad-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        if (Path.Exists(aside)) aside += "-" + RandomHex(4);
        // rename(2) moves the entry itself; for a link to a folder only the folder call accepts it.
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
        return aside;
    }

    /// <summary>
    /// Removes temporary files of this program's own naming that a crashed run left beside <paramref name="path"/>:
    /// every one while <paramref name="lockHeld"/> (no writer is between its temporary file and its rename), else
    /// only old ones, for another window may be writing.
    /// </summary>
    public static void RemoveStaleTemps(string path, bool lockHeld)
    {
        ArgumentNullException.ThrowIfNull(path);
        string? folder = Path.GetDirectoryName(path);
        string name = Path.GetFileName(path);
        if (folder == null || !Directory.Exists(folder)) return;
        try
        {
            foreach (string temp in Directory.EnumerateFiles(folder, name + ".*.tmp"))
            {
                var info = new FileInfo(temp);
                if (!IsTempOf(info.Name, name) || info.LinkTarget != null) continue;
                if (lockHeld || DateTime.UtcNow - info.LastWriteTimeUtc > StaleTemp) info.Delete();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next run.
        }
    }

    /// <summary>Whether <paramref name="file"/> is named as <see cref="Write"/> names a temporary file for <paramref name="name"/>.</summary>
    private static bool IsTempOf(string file, string name)
    {
        if (file.Length != name.Length + 1 + 2 * TempRandomBytes + 4 || !file.StartsWith(name + ".", StringComparison.Ordinal) ||
            !file.EndsWith(".tmp", StringComparison.Ordinal))
        {
            return false;
        }
        foreach (char c in file.AsSpan(name.Length + 1, 2 * TempRandomBytes))
        {
            if (!char.IsAsciiDigit(c) && c is < 'a' or > 'f') return false;
        }
        return true;
    }
}
