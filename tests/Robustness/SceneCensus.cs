/*
 * Counts a scene's contents into a record that compares by value, so SoakTests can hold the title
 * after each game against the title after the first.
 */
using WordSplash.Platform;

namespace WordSplash.Tests.Robustness;

/// <summary>What a scene holds: live objects (every level), components and running sequences.</summary>
internal readonly record struct SceneCensus(int Objects, int Components, int Sequences)
{
    public static SceneCensus Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        int objects = 0;
        foreach (SceneObject root in scene.Roots) objects += Count(root);
        return new SceneCensus(objects, scene.Components.Count, scene.Sequences.Count);
    }

    private static int Count(SceneObject o)
    {
        // A destroyed object ends the descent, so its children are left out too.
        if (o.IsDestroyed) return 0;
        int n = 1;
        foreach (SceneObject child in o.Children) n += Count(child);
        return n;
    }
}
