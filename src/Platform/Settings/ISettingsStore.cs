namespace WordSplash.Platform;

/// <summary>Integers and texts by key that survive the run; a read names the value for an absent key.</summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue);
    string GetString(string key, string defaultValue);
    void SetInt(string key, int value);
    void SetString(string key, string value);
    bool HasKey(string key);
}
