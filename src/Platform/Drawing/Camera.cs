using System.Numerics;

namespace WordSplash.Platform;

/// <summary>
/// A perspective camera at its object's placement, looking along its local −z with +y up. The viewport is a
/// rectangle of the screen in fractions, origin at the bottom left.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 200f;
    public RectF Viewport { get; set; } = new(0f, 0f, 1f, 1f);
    public Color4 Background { get; set; } = Color4.Black;
    public bool IsMain { get; set; } = true;

    /// <summary>The viewport in pixels of the current screen.</summary>
    public RectF PixelRect
    {
        get
        {
            ScreenState s = Engine.Screen;
            return new RectF(Viewport.X * s.Width, Viewport.Y * s.Height, Viewport.Width * s.Width, Viewport.Height * s.Height);
        }
    }

    public Vector3 Position => SceneObject.WorldPosition;

    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(-Vector3.UnitZ, SceneObject.WorldRotation));

    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, SceneObject.WorldRotation));

    /// <summary>The ray from the camera through a screen pixel (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 pixel) => RayMath.ScreenPointToRay(Position, SceneObject.WorldRotation, FieldOfView, PixelRect, pixel);

    /// <summary>Where a world point lands on the screen, in pixels from the bottom left; z is the depth.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => RayMath.WorldToScreenPoint(Position, SceneObject.WorldRotation, FieldOfView, PixelRect, world);
}
