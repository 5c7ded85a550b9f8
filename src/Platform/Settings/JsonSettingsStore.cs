using System.Globalization;

namespace WordSplash.Platform;

/// <summary>
/// The stored settings as one human-readable JSON object per user: {"High Score": 120, "Keyboard Layout": "abc"}.
///
/// Every change goes to disk at once (see <see cref="SettingsFile"/> for how safely). Several windows may share
/// the file, so a write never simply puts this window's copy back: it reads the stored file again and merges,
/// holding the folder's <see cref="FolderLock"/> from the read to the rename, so no other window's write can
/// land in between and be undone.
/// The change being made wins; every other key keeps what is stored, so a window never puts back an old
/// value it did not change; and a key kept at its largest (the high score) is never lowered by a change,
/// only by <see cref="ResetInt"/>. Members the game does not read (a newer version's settings, a known key
/// of another type) are kept as they stand.
///
/// A file that is not a JSON object, or not a regular file, or too large, is reported once, moved aside
/// (kept) and replaced by defaults. A file this user may not read is reported once and left as it is; the run
/// then keeps its settings in memory. A write that fails (a full disk, a folder that cannot be written,
/// another window holding the lock past <see cref="FolderLock.Wait"/>) is reported once; the changes stay in
/// memory and are written at the next change, when the game leaves a screen and at quit (<see cref="Flush"/>),
/// until a write succeeds, which is reported too. Opening the store, under the lock, clears the temporary
/// files a crashed run left.
/// </summary>
public sealed class JsonSettingsStore : ISettingsStore
{
    private readonly ILog log;
    private readonly HashSet<string> keptLargest;
    private readonly string folder;
    private OrderedDictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    // Changes not yet on disk, with whether each lowers a kept-largest key on purpose.
    private readonly OrderedDictionary<string, (StoredValue Value, bool Lowers)> pending = new(StringComparer.Ordinal);
    private bool failing;
    private bool memoryOnly;

    /// <param name="keptLargest">Integer keys that only ever grow, whichever run writes them, except by <see cref="ResetInt"/>.</param>
    public JsonSettingsStore(string directory, ILog log, IEnumerable<string>? keptLargest = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.keptLargest = new HashSet<string>(keptLargest ?? [], StringComparer.Ordinal);
        folder = Path.GetFullPath(directory);
        FilePath = Path.Combine(folder, SettingsLocation.FileName);
        using FolderLock held = FolderLock.Take(folder, FolderLock.Wait);
        values = ReadStored(out string target) ?? values;
        SettingsFile.RemoveStaleTemps(target, held.State == FolderLockState.Held);
    }

    public string FilePath { get; }

    /// <summary>
    /// The text stored under <paramref name="key"/> in the settings file of <paramref name="directory"/>, read
    /// and changed nothing: null when there is none, or the file is missing or unusable (the game reports and
    /// sets such a file aside when it runs).
    /// </summary>
    public static string? ReadString(string directory, string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        ArgumentNullException.ThrowIfNull(key);
        string path = Path.Combine(Path.GetFullPath(directory), SettingsLocation.FileName);
        if (SettingsFile.Read(path, out _, out byte[]? bytes, out _) != SettingsFileState.Read) return null;
        OrderedDictionary<string, StoredValue>? members = SettingsDocument.Parse(bytes, out _);
        return members != null && members.TryGetValue(key, out StoredValue v) && v.Value is string s ? s : null;
    }

    /// <summary>Whether changes are waiting for a write that failed.</summary>
    public bool HasUnsavedChanges => pending.Count > 0;

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out StoredValue v) && v.Value is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out StoredValue v) && v.Value is string s ? s : defaultValue;

    public bool HasKey(string key) => values.TryGetValue(key, out StoredValue v) && v.Value != null;

    public void SetInt(string key, int value) => Change(key, StoredValue.Of(value), lowers: false);

    public void SetString(string key, string value) => Change(key, StoredValue.Of(value), lowers: false);

    public void ResetInt(string key, int value) => Change(key, StoredValue.Of(value), lowers: true);

    public void Flush()
    {
        if (pending.Count > 0) Save();
    }

    private void Change(string key, StoredValue value, bool lowers)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A reset still waiting to be written stays a reset when the score grows again after it.
        bool stillLowers = lowers || (pending.TryGetValue(key, out (StoredValue Value, bool Lowers) waiting) && waiting.Lowers);
        pending[key] = (value, stillLowers);
        Save();
    }

    /// <summary>The stored members, or null when there are none to use (reported and set aside when damaged).</summary>
    private OrderedDictionary<string, StoredValue>? ReadStored(out string target)
    {
        SettingsFileState state = SettingsFile.Read(FilePath, out target, out byte[]? bytes, out string? problem);
        switch (state)
        {
            case SettingsFileState.Read:
                OrderedDictionary<string, StoredValue>? members = SettingsDocument.Parse(bytes, out problem);
                if (members != null) return members;
                SetAside(problem!);
                target = FilePath;
                return null;
            case SettingsFileState.Unusable:
                SetAside(problem!);
                target = FilePath;
                return null;
            case SettingsFileState.Unreadable:
                if (!memoryOnly)
                    log.Error("Settings file " + FilePath + " cannot be read (" + problem + "); it is left as it is, and settings are kept in memory for this run.");
                memoryOnly = true;
                return null;
            case SettingsFileState.Folder:
                if (!memoryOnly) log.Error("Settings file " + FilePath + " is a folder, not a file; playing on with settings kept in memory.");
                memoryOnly = true;
                return null;
            default:
                return null;
        }
    }

    private void SetAside(string problem)
    {
        try
        {
            string aside = SettingsFile.SetAside(FilePath);
            log.Error("Settings file " + FilePath + " was unusable: " + problem + "; kept it as " + aside + " and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("Settings file " + FilePath + " was unusable: " + problem + "; it could not be moved aside (" + e.Message + "); started from defaults.");
        }
    }

    private void Save()
    {
        if (memoryOnly)
        {
            values = Merge(read: false, out _);
            pending.Clear();
            return;
        }
        MakeFolder();
        using FolderLock held = FolderLock.Take(folder, FolderLock.Wait);
        if (held.State == FolderLockState.Busy)
        {
            values = Merge(read: false, out _);
            Failed(folder, "other windows were saving them for more than " + FolderLock.Wait.TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s");
            return;
        }
        OrderedDictionary<string, StoredValue> merged = Merge(read: true, out string target);
        values = merged;
        if (memoryOnly)
        {
            pending.Clear();
            return;
        }
        try
        {
            SettingsFile.Write(target, SettingsDocument.Serialize(merged));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Failed(Path.GetDirectoryName(target)!, e.Message);
            return;
        }
        pending.Clear();
        if (failing) log.Info("Settings saved in " + Path.GetDirectoryName(target) + " after all.");
        failing = false;
    }

    /// <summary>The folder is made before its lock is taken; one that cannot be made fails at the write, as it says.</summary>
    private void MakeFolder()
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private void Failed(string where, string why)
    {
        if (!failing)
        {
            log.Error("Settings cannot be saved in " + where + " (" + why +
                "); playing on with them in memory, and trying again at the next change, on leaving a screen and at quit.");
        }
        failing = true;
    }

    /// <summary>What is stored now, with this window's waiting changes put over it.</summary>
    private OrderedDictionary<string, StoredValue> Merge(bool read, out string target)
    {
        target = FilePath;
        OrderedDictionary<string, StoredValue>? stored = read ? ReadStored(out target) : null;
        var merged = stored ?? new OrderedDictionary<string, StoredValue>(values, StringComparer.Ordinal);
        if (stored != null)
        {
            // What this window knows and the file has lost (a hand edit, say) is kept too.
            foreach (KeyValuePair<string, StoredValue> v in values) merged.TryAdd(v.Key, v.Value);
        }
        foreach (KeyValuePair<string, (StoredValue Value, bool Lowers)> change in pending)
        {
            if (!change.Value.Lowers && keptLargest.Contains(change.Key) &&
                merged.TryGetValue(change.Key, out StoredValue there) && there.Value is int best &&
                change.Value.Value.Value is int mine && best > mine)
            {
                continue;
            }
            merged[change.Key] = change.Value.Value;
        }
        return merged;
    }
}
