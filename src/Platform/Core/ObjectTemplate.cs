namespace WordSplash.Platform;

/// <summary>
/// A recipe for a scene object tree, instantiated at run time. The builder makes the objects and sets the
/// components' fields; the creation hooks run once it returns (see <see cref="Scene.Instantiate"/>).
/// </summary>
public sealed class ObjectTemplate
{
    public ObjectTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }

    /// <summary>Fills the root object (already named) with children and components.</summary>
    public Action<SceneObject> Build { get; }

    /// <summary>The name an instantiated root carries until its maker renames it.</summary>
    public string InstanceName => Name + " (Clone)";
}
