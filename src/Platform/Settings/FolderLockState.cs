namespace WordSplash.Platform;

/// <summary>What taking a <see cref="FolderLock"/> came to.</summary>
public enum FolderLockState
{
    /// <summary>This window holds the lock until it lets go.</summary>
    Held,

    /// <summary>Another window held it for the whole wait: the change waits for a later write.</summary>
    Busy,

    /// <summary>The folder cannot hold a lock file: the caller writes as it would without one.</summary>
    Unavailable,
}
