namespace WordSplash.Platform;

/// <summary>Integers and texts by key that survive the run; a read names the value for an absent key.</summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue);
    string GetString(string key, string defaultValue);
    void SetInt(string key, int value);
    void SetString(string key, string value);
    bool HasKey(string key);

    /// <summary>
    /// Sets an integer lower on purpose (the player's reset): where the store keeps a key at the largest value
    /// any run has stored, a plain <see cref="SetInt"/> never lowers it, and this does.
    /// </summary>
    void ResetInt(string key, int value);

    /// <summary>Stores whatever an earlier write could not store; nothing happens when all is stored.</summary>
    void Flush();
}
