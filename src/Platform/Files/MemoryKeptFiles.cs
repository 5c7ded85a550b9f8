namespace WordSplash.Platform;

/// <summary>Kept files that last as long as the object: for tests, and for a run whose settings stay in memory.</summary>
public sealed class MemoryKeptFiles : IKeptFiles
{
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);

    /// <summary>How many writes and deletions were made.</summary>
    public int Changes { get; private set; }

    public string? Read(string name) => files.TryGetValue(name, out string? text) ? text : null;

    public bool Write(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(text);
        files[name] = text;
        Changes++;
        return true;
    }

    public void Delete(string name)
    {
        if (files.Remove(name)) Changes++;
    }

    public string? SetAside(string name)
    {
        if (!files.Remove(name, out string? text)) return null;
        files[name + ".bad"] = text;
        Changes++;
        return name + ".bad";
    }
}
