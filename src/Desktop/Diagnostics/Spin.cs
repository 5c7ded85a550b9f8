using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>Turns its object about the vertical axis, so motion shows in the render check.</summary>
internal sealed class Spin : Component
{
    public float DegreesPerSecond { get; set; } = 30f;

    protected override void OnFrame()
    {
        float angle = DegreesPerSecond * MathF.PI / 180f * Clock.FrameTime;
        SceneObject.LocalRotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle) * SceneObject.LocalRotation);
    }
}
