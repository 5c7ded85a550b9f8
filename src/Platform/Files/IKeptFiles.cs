namespace WordSplash.Platform;

/// <summary>
/// Small files the game keeps beside its settings (statistics, a game that waits), each read and replaced
/// whole. Names are plain file names ("statistics.json"), never paths.
/// </summary>
public interface IKeptFiles
{
    /// <summary>The file's text; null when there is none, or it cannot be used.</summary>
    string? Read(string name);

    /// <summary>Replaces the file in one step; false when it could not be written (the caller keeps its copy).</summary>
    bool Write(string name, string text);

    /// <summary>Removes the file; nothing happens when there is none.</summary>
    void Delete(string name);

    /// <summary>Moves a damaged file aside, kept under a new name that is returned; null when it could not be moved.</summary>
    string? SetAside(string name);
}
