using System.Text;

namespace WordSplash.Platform;

/// <summary>
/// Kept files in the settings folder, written as safely as the settings themselves: under the folder's
/// <see cref="FolderLock"/>, to a fresh temporary file that is flushed and renamed over the old one
/// (<see cref="SettingsFile"/>), so a crash leaves the old file or the new one, never half of one. Only a
/// regular file of at most <see cref="SettingsFile.MaxBytes"/> is read. The temporary files a crashed write left
/// are removed the first time a name is read. Each failure is reported once per file; the game plays on.
/// </summary>
public sealed class FolderKeptFiles : IKeptFiles
{
    private readonly string folder;
    private readonly ILog log;
    private readonly HashSet<string> cleaned = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public FolderKeptFiles(string directory, ILog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        folder = Path.GetFullPath(directory);
    }

    public string? Read(string name)
    {
        string path = PathOf(name);
        if (cleaned.Add(name))
        {
            using FolderLock held = FolderLock.Take(folder, FolderLock.Wait);
            SettingsFile.RemoveStaleTemps(path, held.State == FolderLockState.Held);
        }
        SettingsFileState state = SettingsFile.Read(path, out _, out byte[]? bytes, out string? problem);
        if (state == SettingsFileState.Read) return Encoding.UTF8.GetString(bytes!);
        if (state != SettingsFileState.Absent) ReportOnce(name, path + " cannot be used (" + (problem ?? "it is a folder") + "); the game does without it.");
        return null;
    }

    public bool Write(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string path = PathOf(name);
        try
        {
            Directory.CreateDirectory(folder);
            using FolderLock held = FolderLock.Take(folder, FolderLock.Wait);
            if (held.State == FolderLockState.Busy)
            {
                ReportOnce(name, path + " was not written: other windows were writing in " + folder + "; trying again at the next change.");
                return false;
            }
            SettingsFile.Read(path, out string target, out _, out _);
            SettingsFile.Write(target, Encoding.UTF8.GetBytes(text));
            if (reported.Remove(name)) log.Info(path + " written after all.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            ReportOnce(name, path + " could not be written (" + e.Message + "); trying again at the next change.");
            return false;
        }
    }

    public void Delete(string name)
    {
        string path = PathOf(name);
        try
        {
            if (!File.Exists(path)) return;
            using FolderLock held = FolderLock.Take(folder, FolderLock.Wait);
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportOnce(name, path + " cannot be removed (" + e.Message + ").");
        }
    }

    public string? SetAside(string name)
    {
        string path = PathOf(name);
        try
        {
            using FolderLock held = FolderLock.Take(folder, FolderLock.Wait);
            return Path.Exists(path) ? SettingsFile.SetAside(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportOnce(name, path + " cannot be moved aside (" + e.Message + ").");
            return null;
        }
    }

    private string PathOf(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Path.GetFileName(name) != name || name is "." or ".." || name == FolderLock.FileName)
            throw new ArgumentException("a kept file is named by a plain file name", nameof(name));
        return Path.Combine(folder, name);
    }

    private void ReportOnce(string name, string line)
    {
        if (reported.Add(name)) log.Error(line);
    }
}
