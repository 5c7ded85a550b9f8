using System.Numerics;

namespace WordSplash.Platform;

/// <summary>The pointer ray test against the colliders of one layer.</summary>
public static class Physics
{
    /// <summary>The nearest hit of the ray among the enabled colliders on active objects of that layer.</summary>
    public static bool Raycast(Scene scene, Ray ray, string layer, out RayHit hit)
    {
        ArgumentNullException.ThrowIfNull(scene);
        hit = default;
        bool found = false;
        float best = float.PositiveInfinity;
        IReadOnlyList<Component> all = scene.Components;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not BoxCollider box || box.IsDestroyed || !box.Enabled) continue;
            SceneObject o = box.SceneObject;
            if (!string.Equals(o.Layer, layer, StringComparison.Ordinal) || !o.ActiveInHierarchy) continue;
            float? t = RayMath.IntersectBox(ray, o.WorldMatrix, box.Center, box.Size);
            if (t is float d && d < best)
            {
                best = d;
                hit = new RayHit(box, d, ray.PointAt(d));
                found = true;
            }
        }
        return found;
    }

    /// <summary>The ray test from a camera through a screen pixel (origin bottom left).</summary>
    public static bool Raycast(Camera camera, Vector2 pixel, string layer, out RayHit hit)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return Raycast(camera.Scene, camera.ScreenPointToRay(pixel), layer, out hit);
    }
}
