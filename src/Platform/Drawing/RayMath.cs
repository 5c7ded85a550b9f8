using System.Numerics;

namespace WordSplash.Platform;

/// <summary>
/// The camera and picking maths, on System.Numerics, shared by the headless tests and the window so both
/// pick the same key. It matches raylib's screen-to-world ray for a perspective camera with the same
/// position, orientation, vertical field of view and viewport.
/// </summary>
public static class RayMath
{
    public static Ray ScreenPointToRay(Vector3 position, Quaternion rotation, float fovDegrees, RectF viewport, Vector2 pixel)
    {
        float aspect = viewport.Height > 0f ? viewport.Width / viewport.Height : 1f;
        float tanHalf = MathF.Tan(fovDegrees * MathF.PI / 360f);
        float nx = viewport.Width > 0f ? (pixel.X - viewport.X) / viewport.Width * 2f - 1f : 0f;
        float ny = viewport.Height > 0f ? (pixel.Y - viewport.Y) / viewport.Height * 2f - 1f : 0f;
        var local = new Vector3(nx * tanHalf * aspect, ny * tanHalf, -1f);
        Vector3 dir = Vector3.Normalize(Vector3.Transform(local, rotation));
        return new Ray(position, dir);
    }

    public static Vector3 WorldToScreenPoint(Vector3 position, Quaternion rotation, float fovDegrees, RectF viewport, Vector3 world)
    {
        Vector3 local = Vector3.Transform(world - position, Quaternion.Inverse(rotation));
        float depth = -local.Z;
        if (depth <= 1e-6f) return new Vector3(float.NaN, float.NaN, depth);
        float aspect = viewport.Height > 0f ? viewport.Width / viewport.Height : 1f;
        float tanHalf = MathF.Tan(fovDegrees * MathF.PI / 360f);
        float nx = local.X / depth / (tanHalf * aspect);
        float ny = local.Y / depth / tanHalf;
        return new Vector3(viewport.X + (nx + 1f) * 0.5f * viewport.Width, viewport.Y + (ny + 1f) * 0.5f * viewport.Height, depth);
    }

    /// <summary>
    /// The distance along the ray to a box given in an object's local space (centre, size) under its world
    /// matrix, or null when the ray misses it or the box is wholly behind the origin.
    /// </summary>
    public static float? IntersectBox(Ray ray, Matrix4x4 world, Vector3 center, Vector3 size)
    {
        if (!Matrix4x4.Invert(world, out Matrix4x4 inverse)) return null;
        // Affine maps keep the ray's parameter: transform two points and keep t in world units.
        Vector3 o = Vector3.Transform(ray.Origin, inverse);
        Vector3 d = Vector3.Transform(ray.Origin + ray.Direction, inverse) - o;
        Vector3 half = Vector3.Abs(size) * 0.5f;
        Vector3 min = center - half, max = center + half;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        if (!Slab(o.X, d.X, min.X, max.X, ref tMin, ref tMax)) return null;
        if (!Slab(o.Y, d.Y, min.Y, max.Y, ref tMin, ref tMax)) return null;
        if (!Slab(o.Z, d.Z, min.Z, max.Z, ref tMin, ref tMax)) return null;
        if (tMax < 0f) return null;
        return tMin >= 0f ? tMin : 0f;
    }

    private static bool Slab(float o, float d, float min, float max, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= min && o <= max;
        float t1 = (min - o) / d, t2 = (max - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tMin) tMin = t1;
        if (t2 < tMax) tMax = t2;
        return tMin <= tMax;
    }

    /// <summary>Moves a point towards a target by at most a distance, never past it; a distance below 0 stays put.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 delta = target - current;
        float dist = delta.Length();
        if (dist <= maxDistance || dist < 1e-9f) return target;
        return current + delta * (MathF.Max(maxDistance, 0f) / dist);
    }

    /// <summary>Linear interpolation with the fraction clamped to [0, 1].</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
