using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// The visible renderers of a scene for one camera, split into the opaque and the transparent pass and each
/// put in its draw order (<see cref="DrawOrder"/>). The renderer draws from it and the bench counts from it,
/// so both see the same order. The lists are kept from frame to frame: collecting makes no garbage.
/// </summary>
internal sealed class DrawList
{
    public List<DrawItem> Opaque { get; } = new(256);

    public List<DrawItem> Transparent { get; } = new(256);

    /// <summary>Every visible renderer in creation order, sorted; transparent ones by their distance to <paramref name="cameraPosition"/>.</summary>
    public void Collect(Scene scene, Vector3 cameraPosition)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Clear();
        IReadOnlyList<Component> all = scene.Components;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is Renderer r && r.IsVisible) Add(r, i, cameraPosition);
        }
        Sort();
    }

    /// <summary>One renderer into its pass; <paramref name="order"/> breaks ties in the sort.</summary>
    public void Add(Renderer r, int order, Vector3 cameraPosition)
    {
        Material m = r.Material;
        if (m.IsTransparent)
            Transparent.Add(new DrawItem(r, m.RenderQueue, Vector3.DistanceSquared(cameraPosition, r.SceneObject.WorldPosition), order));
        else
            Opaque.Add(new DrawItem(r, m.RenderQueue, 0f, order));
    }

    /// <summary>Puts both passes in their draw order, once everything is added.</summary>
    public void Sort()
    {
        if (Opaque.Count > 1) Opaque.Sort(DrawOrder.Opaque);
        if (Transparent.Count > 1) Transparent.Sort(DrawOrder.Transparent);
    }

    /// <summary>Keeps only the renderers <paramref name="keep"/> says yes to, in their order.</summary>
    public void Keep(Predicate<Component> keep)
    {
        Compact(Opaque, keep);
        Compact(Transparent, keep);
    }

    /// <summary>Keeps only the items whose renderer <paramref name="keep"/> says yes to, in their order.</summary>
    public static void Compact(List<DrawItem> items, Predicate<Component> keep)
    {
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            if (keep(items[i].Renderer)) items[kept++] = items[i];
        }
        items.RemoveRange(kept, items.Count - kept);
    }

    /// <summary>Lets go of the renderers, so a scene that is left is not kept alive by the lists.</summary>
    public void Clear()
    {
        Opaque.Clear();
        Transparent.Clear();
    }
}
