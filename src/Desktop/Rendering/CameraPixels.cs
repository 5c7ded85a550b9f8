using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// A camera's part of the window: in whole points as the layout has it (from the bottom left), and in the
/// picture's pixels as its viewport. Drawing and working out what a frame redraws both take it from here.
/// </summary>
internal readonly record struct CameraPixels(int X, int Y, int W, int H, int Vx, int Vy, int Vw, int Vh)
{
    /// <summary>The camera's part of a window of these sizes; null when it covers nothing.</summary>
    public static CameraPixels? Of(Camera cam, int pixelWidth, int pixelHeight, int pointWidth, int pointHeight)
    {
        RectF px = cam.PixelRect;
        int x = (int)MathF.Round(px.X), y = (int)MathF.Round(px.Y);
        int w = (int)MathF.Round(px.XMax) - x, h = (int)MathF.Round(px.YMax) - y;
        if (w <= 0 || h <= 0) return null;
        float sx = (float)pixelWidth / Math.Max(1, pointWidth), sy = (float)pixelHeight / Math.Max(1, pointHeight);
        return new CameraPixels(x, y, w, h, (int)(x * sx), (int)(y * sy), (int)(w * sx), (int)(h * sy));
    }

    /// <summary>Whether it covers the whole window (no bars beside or above it).</summary>
    public bool Covers(int pointWidth, int pointHeight) => X <= 0 && Y <= 0 && X + W >= pointWidth && Y + H >= pointHeight;
}
