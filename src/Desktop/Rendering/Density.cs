using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// Points and pixels of the high-DPI window. The game lays itself out in points (on a normal screen, the
/// window's pixels); the picture is drawn at the display's own pixels. raylib 5.5 keeps the two apart only until
/// the window is first resized (on X11 and Windows its screen size then turns into pixels while its scale
/// stays), so they are worked out here, once a frame, from what stays true: its render size is the window in
/// the desktop's own units (pixels on X11 and Windows, points on macOS), and the content scale is the pixels
/// per point. On a normal screen (scale 1) every figure is raylib's own and nothing is drawn differently.
/// </summary>
internal static class Density
{
    private static readonly bool PointsAreWindowUnits = OperatingSystem.IsMacOS();

    /// <summary>Pixels per point.</summary>
    public static float Scale { get; private set; } = 1f;

    /// <summary>The picture's size in pixels.</summary>
    public static int PixelWidth { get; private set; }

    public static int PixelHeight { get; private set; }

    /// <summary>The window's size in points, which the game lays out in.</summary>
    public static int PointWidth { get; private set; }

    public static int PointHeight { get; private set; }

    /// <summary>Reads the window's sizes and scale; the mouse is then read in points. Call after the window opens and at the start of each frame.</summary>
    public static void Update()
    {
        Vector2 dpi = GetWindowScaleDPI();
        float s = float.IsFinite(dpi.X) && dpi.X >= 0.25f ? dpi.X : 1f;
        int rw = GetRenderWidth(), rh = GetRenderHeight();
        Scale = s;
        if (s == 1f)
        {
            PixelWidth = PointWidth = rw;
            PixelHeight = PointHeight = rh;
            SetMouseScale(1f, 1f);
            return;
        }
        PixelWidth = PointsAreWindowUnits ? (int)MathF.Round(rw * s) : rw;
        PixelHeight = PointsAreWindowUnits ? (int)MathF.Round(rh * s) : rh;
        PointWidth = Math.Max(1, (int)MathF.Round(PixelWidth / s));
        PointHeight = Math.Max(1, (int)MathF.Round(PixelHeight / s));
        // The cursor comes in window units; raylib scales it to points only until the first resize.
        float k = PointsAreWindowUnits ? 1f : 1f / s;
        SetMouseScale(k, k);
    }

    /// <summary>A size in points as the window's own units (what SetWindowSize and SetWindowMinSize take).</summary>
    public static int ToWindowUnits(int points) => PointsAreWindowUnits || Scale == 1f ? points : (int)MathF.Round(points * Scale);

    /// <summary>A size in the window's own units as points.</summary>
    public static int FromWindowUnits(int units) => PointsAreWindowUnits || Scale == 1f ? units : (int)MathF.Round(units / Scale);

    /// <summary>Drawing in points over the whole picture again, after a pass set its own viewport and matrices.</summary>
    public static unsafe void RestoreScreen()
    {
        Rlgl.Viewport(0, 0, PixelWidth, PixelHeight);
        LoadScreenModelView();
    }

    /// <summary>The model-view matrix that takes points to the window's drawing units (raylib's projection is in window units).</summary>
    public static unsafe void LoadScreenModelView()
    {
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        if (Scale == 1f || PointsAreWindowUnits) return;
        Matrix4x4 scale = Matrix4x4.CreateScale(Scale, Scale, 1f);
        Rlgl.MultMatrixf((float*)&scale);
    }
}
