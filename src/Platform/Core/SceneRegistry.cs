namespace WordSplash.Platform;

/// <summary>The scene list: builders by scene name, and the scene the application opens first.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<string> order = [];

    /// <summary>The first scene of the list.</summary>
    public string? FirstScene => order.Count > 0 ? order[0] : null;

    public IReadOnlyList<string> Names => order;

    /// <summary>
    /// Whether the screen texts of the scenes run right to left now (the language they speak is written that
    /// way); asked by each label as it is drawn, so a change of language turns them at once. Null: never.
    /// </summary>
    public Func<bool>? TextRightToLeft { get; set; }
    /// <summary>Runs before every scene's own builder, for what every scene is built from alike.</summary>
    public Action<Scene>? BeforeBuild { get; set; }

    public void Add(string name, Action<Scene> build)
    {
        if (!builders.ContainsKey(name)) order.Add(name);
        builders[name] = build;
    }

    public bool TryGet(string name, out Action<Scene> build) => builders.TryGetValue(name, out build!);
}
