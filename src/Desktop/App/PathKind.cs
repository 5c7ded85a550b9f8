namespace WordSplash.Desktop;

/// <summary>What a path names once its links are followed.</summary>
internal enum PathKind
{
    Missing,
    RegularFile,
    Folder,

    /// <summary>A device, a pipe or a socket: nothing to put a saved file in place of.</summary>
    Other,
}
