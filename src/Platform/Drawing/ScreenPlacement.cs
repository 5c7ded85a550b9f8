/*
 * Turns an object's local x and y into a pixel point within a camera's rectangle, and lays a box
 * of known size against such a point; labels use both steps, images only the first.
 */
using System.Numerics;

namespace WordSplash.Platform;

/// <summary>Where screen labels and images stand: fractions of a camera's pixel rectangle.</summary>
internal static class ScreenPlacement
{
    public static Vector2 AnchorPoint(Component c, Camera? camera)
    {
        Vector3 p = c.SceneObject.LocalPosition;
        // Without a camera the fractions span the whole screen.
        RectF area = camera?.PixelRect ?? new RectF(0f, 0f, c.Engine.Screen.Width, c.Engine.Screen.Height);
        return new Vector2(area.X + p.X * area.Width, area.Y + p.Y * area.Height);
    }

    public static RectF Place(Vector2 anchor, float width, float height, TextAnchor a)
    {
        float x = a switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => anchor.X - width * 0.5f,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => anchor.X - width,
            _ => anchor.X,
        };
        // y is the box's bottom edge: anchor (100, 50), a 40 by 20 box and UpperCenter give x 80,
        // y 30.
        float y = a switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => anchor.Y - height,
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => anchor.Y - height * 0.5f,
            _ => anchor.Y,
        };
        return new RectF(x, y, width, height);
    }
}
