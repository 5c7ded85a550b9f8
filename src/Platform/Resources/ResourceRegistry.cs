namespace WordSplash.Platform;

/// <summary>
/// Resources by path ("Templates/UI/Key", "Textures/Player Owl"): object templates, textures, sounds.
/// A factory runs once, on the first load of its path, and its result is kept.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object?>> factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> loaded = new(StringComparer.Ordinal);

    public void Add(string path, object resource)
    {
        loaded[path] = resource;
        factories.Remove(path);
    }

    public void AddFactory(string path, Func<object?> factory)
    {
        factories[path] = factory;
        loaded.Remove(path);
    }

    public bool Contains(string path) => loaded.ContainsKey(path) || factories.ContainsKey(path);

    /// <summary>The resource at the path when it is of the kind asked for; null otherwise.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!loaded.TryGetValue(path, out object? value))
        {
            if (!factories.TryGetValue(path, out Func<object?>? factory)) return null;
            value = factory();
            loaded[path] = value;
            factories.Remove(path);
        }
        return value as T;
    }

    /// <summary>Every path known, loaded or not.</summary>
    public IEnumerable<string> Paths => loaded.Keys.Concat(factories.Keys);
}
