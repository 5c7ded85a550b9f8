namespace WordSplash.Platform;

/// <summary>What was found where the settings file should be.</summary>
public enum SettingsFileState
{
    /// <summary>A readable file: its bytes are given.</summary>
    Read,

    /// <summary>No file yet (or a link to a file not made yet).</summary>
    Absent,

    /// <summary>A file the game must not use: empty, not a regular file, too large, or failing to read (an I/O error).</summary>
    Unusable,

    /// <summary>A file this user may not read: nothing is wrong with it, so it is left as it is.</summary>
    Unreadable,

    /// <summary>A folder stands there: nothing can be read from it or written over it.</summary>
    Folder,
}
