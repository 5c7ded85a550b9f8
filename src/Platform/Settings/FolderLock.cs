using System.Diagnostics;

namespace WordSplash.Platform;

/// <summary>
/// One writer at a time in a folder, across every running window: an advisory lock held while a file there is
/// read, merged and replaced, and for as long as that write's temporary file exists. The settings take it; any
/// other file kept in the same folder (statistics, a saved game, lists) takes the same lock the same way.
///
/// The lock is the file <see cref="FileName"/> in the folder, opened with FileShare.None: on Unix .NET takes
/// flock(LOCK_EX | LOCK_NB) on it, on Windows an exclusive share mode. It is opened to be deleted on close, so
/// it stands in the folder only while someone holds it: on Unix .NET removes the name before it lets go, and
/// after locking checks that the name still leads to the file it locked (else it opens again), so two windows
/// never hold two files of one name. A window that is killed lets go at once (the system drops its lock), and
/// the file it leaves is removed by the next holder.
///
/// Taking never blocks: it is tried every millisecond for at most the wait given, then the holder is
/// <see cref="FolderLockState.Busy"/> and the caller keeps its change for later. A folder that cannot hold the
/// lock file (missing, read-only, a folder or a link of that name) gives <see cref="FolderLockState.Unavailable"/>
/// at once, and the caller writes as it did before there was a lock.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = ".lock";

    /// <summary>How long a write waits for another window's: a few frames at most, and only when both write at once.</summary>
    public static readonly TimeSpan Wait = TimeSpan.FromMilliseconds(250);

    private readonly FileStream? stream;

    private FolderLock(FolderLockState state, FileStream? stream)
    {
        State = state;
        this.stream = stream;
    }

    public FolderLockState State { get; }

    /// <summary>Takes the lock of <paramref name="folder"/> (which is not made here), waiting at most <paramref name="wait"/>.</summary>
    public static FolderLock Take(string folder, TimeSpan wait)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        string path = Path.Combine(folder, FileName);
        long deadline = Stopwatch.GetTimestamp() + (long)(wait.TotalSeconds * Stopwatch.Frequency);
        while (true)
        {
            try
            {
                // A link of that name is not ours to lock (nor to delete through).
                if (new FileInfo(path).LinkTarget != null) return new FolderLock(FolderLockState.Unavailable, null);
                var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None, 0, FileOptions.DeleteOnClose);
                return new FolderLock(FolderLockState.Held, stream);
            }
            catch (IOException e) when (HeldElsewhere(e, path))
            {
                if (Stopwatch.GetTimestamp() >= deadline) return new FolderLock(FolderLockState.Busy, null);
                Thread.Sleep(1);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new FolderLock(FolderLockState.Unavailable, null);
            }
        }
    }

    /// <summary>
    /// Someone else holds the file: flock's EWOULDBLOCK (11 on Linux, 35 on macOS), or Windows's sharing and
    /// lock violations. Any other failure (no folder, no right to make a file there) is not worth waiting for.
    /// </summary>
    private static bool HeldElsewhere(IOException e, string path)
    {
        if (e is FileNotFoundException or DirectoryNotFoundException or PathTooLongException) return false;
        if (OperatingSystem.IsWindows()) return (e.HResult & 0xFFFF) is 32 or 33 && File.Exists(path);
        return e.HResult is 11 or 35;
    }

    /// <summary>Lets go; on Unix the lock file's name is removed first, so nobody takes a file that is gone.</summary>
    public void Dispose() => stream?.Dispose();
}
