namespace WordSplash.Platform;

/// <summary>Settings kept in memory only: for tests, and the values a store holds between writes.</summary>
public sealed class MemorySettings : ISettingsStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>How many writes happened (tests check that a write did or did not happen).</summary>
    public int Writes { get; private set; }

    public IReadOnlyDictionary<string, object> Values => values;

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out object? v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out object? v) && v is string s ? s : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        values[key] = value;
        Writes++;
    }

    public void SetString(string key, string value)
    {
        values[key] = value;
        Writes++;
    }

    public void ResetInt(string key, int value) => SetInt(key, value);

    public void Flush()
    {
    }
}
