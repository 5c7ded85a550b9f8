using System.Numerics;

namespace WordSplash.Platform;

/// <summary>A ray in world space; the direction is normalised.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}

/// <summary>The nearest collider a ray met, and how far along the ray.</summary>
public readonly record struct RayHit(BoxCollider Collider, float Distance, Vector3 Point);
