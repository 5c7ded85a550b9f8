using WordSplash.Platform;

namespace WordSplash.Tests.Keyboard;

/// <summary>Templates for the failure cases: a real template with some children renamed out of reach.</summary>
public static class Templates
{
    public static ObjectTemplate Without(ObjectTemplate template, params string[] missingChildren)
    {
        ArgumentNullException.ThrowIfNull(template);
        return new ObjectTemplate(template.Name, root =>
        {
            template.Build(root);
            foreach (SceneObject child in root.Children)
            {
                if (Array.IndexOf(missingChildren, child.Name) >= 0) child.Name = "(left out) " + child.Name;
            }
        });
    }

    /// <summary>A template whose object carries no component at all.</summary>
    public static ObjectTemplate Empty(string name) => new(name, _ => { });
}
