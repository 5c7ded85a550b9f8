namespace WordSplash.Platform;

/// <summary>A text file given to a component as scene data.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }
    public string Text { get; }

    /// <summary>Reads a file as UTF-8; null when it cannot be read (the caller reports it).</summary>
    public static TextAsset? FromFile(string path, out string? error)
    {
        try
        {
            error = null;
            return new TextAsset(Path.GetFileName(path), File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }
}
