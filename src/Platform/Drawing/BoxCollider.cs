using System.Numerics;

namespace WordSplash.Platform;

/// <summary>A box in its object's local space that the pointer ray test can hit, on the object's layer.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public bool Enabled { get; set; } = true;
}
