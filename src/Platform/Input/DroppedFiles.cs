namespace WordSplash.Platform;

/// <summary>
/// Paths of files dropped onto the window, oldest first, waiting until a screen that takes them looks. Unlike
/// typed characters they outlast a scene: a file dropped during a game waits for the next screen that takes
/// files. At most <see cref="Capacity"/> wait; more from one drop are dropped.
/// </summary>
public sealed class DroppedFiles
{
    /// <summary>How many paths wait at most.</summary>
    public const int Capacity = 16;

    private readonly Queue<string> paths = new();

    /// <summary>How many paths wait.</summary>
    public int Count => paths.Count;

    /// <summary>The host adds a dropped path; false when it was not kept (blank, or too many wait).</summary>
    public bool Add(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || paths.Count >= Capacity) return false;
        paths.Enqueue(path);
        return true;
    }

    /// <summary>Takes the oldest waiting path; false when none waits.</summary>
    public bool TryTake(out string path)
    {
        if (paths.TryDequeue(out string? p))
        {
            path = p;
            return true;
        }
        path = string.Empty;
        return false;
    }
}
