using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Game.Support;

/// <summary>
/// Fits a scene laid out for 800 × 480 (15:9) to the real screen: cameras get the largest centred 15:9
/// viewport, and screen labels and images are scaled by the width of the picture the main camera shows
/// (<see cref="GetPictureRatio(Scene)"/>), so text and bands keep their places inside the picture at every
/// window shape; scaling by the whole window's width would make them outgrow a pillarboxed picture. All
/// arithmetic is in 32-bit floats. Each operation scales what it finds, so a scene calls each one once, on creation.
/// </summary>
public static class AspectRatio
{
    public static readonly float SCREEN_X = 15.0f;
    public static readonly float SCREEN_Y = 9.0f;
    public static readonly int ORIGINAL_WIDTH = 800;
    public static readonly int ORIGINAL_HEIGHT = 480;

    public static float GetWidthRatio(ScreenState screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        return screen.Width / (float)ORIGINAL_WIDTH;
    }

    public static float GetHeightRatio(ScreenState screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        return screen.Height / (float)ORIGINAL_HEIGHT;
    }

    public static float GetTargetAspect() => SCREEN_X / SCREEN_Y;

    public static float GetWindowAspect(ScreenState screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        return screen.Width / (float)screen.Height;
    }

    public static float GetScaleHeight(ScreenState screen) => GetWindowAspect(screen) / GetTargetAspect();

    public static float GetWidthRatio(Scene scene) => GetWidthRatio(ScreenOf(scene));

    /// <summary>
    /// The width of the main camera's picture over <see cref="ORIGINAL_WIDTH"/>: the scale of everything laid out
    /// for 800 × 480. Without a main camera, the picture is the largest centred 15:9 part of the screen. The
    /// width is taken in whole pixels, as the picture is drawn (1600 × 600 shows 1000, not 999.99994).
    /// </summary>
    public static float GetPictureRatio(Scene scene)
    {
        ScreenState screen = ScreenOf(scene);
        Camera? main = scene.MainCamera;
        float width = main != null ? main.PixelRect.Width : MathF.Min(screen.Width, screen.Height * GetTargetAspect());
        return MathF.Round(width) / ORIGINAL_WIDTH;
    }

    public static float GetHeightRatio(Scene scene) => GetHeightRatio(ScreenOf(scene));

    public static float GetWindowAspect(Scene scene) => GetWindowAspect(ScreenOf(scene));

    public static float GetScaleHeight(Scene scene) => GetScaleHeight(ScreenOf(scene));

    /// <summary>Letterboxes (narrower screens) or pillarboxes (wider ones) every camera given; null entries are skipped.</summary>
    public static void SetCamerasAspect(Scene scene, IReadOnlyList<Camera?>? cameras)
    {
        if (cameras == null) return;
        ScreenState screen = ScreenOf(scene);
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera? camera = cameras[i];
            if (camera == null) continue;
            float s = GetScaleHeight(screen);
            if (s < 1f)
            {
                camera.Viewport = new RectF(0f, (1f - s) * 0.5f, 1f, s);
            }
            else
            {
                float w = 1f / s;
                camera.Viewport = new RectF((1f - w) * 0.5f, 0f, w, 1f);
            }
        }
    }

    /// <summary>Scales the font size (always rounded down) and pixel offset of every label on an active object.</summary>
    public static void SetScreenLabelsAspect(Scene scene)
    {
        float r = GetPictureRatio(scene);
        var labels = new List<ScreenLabel>();
        scene.FindAll(labels);
        foreach (ScreenLabel label in labels)
        {
            label.FontSize = (int)MathF.Floor(r * label.FontSize);
            label.PixelOffset = new Vector2(r * label.PixelOffset.X, r * label.PixelOffset.Y);
        }
    }

    /// <summary>Scales the pixel rectangle of every image on an active object, ties going to the even pixel.</summary>
    public static void SetScreenImagesAspect(Scene scene)
    {
        float r = GetPictureRatio(scene);
        var images = new List<ScreenImage>();
        scene.FindAll(images);
        foreach (ScreenImage image in images)
        {
            RectF p = image.PixelRect;
            image.PixelRect = new RectF(Scale(r, p.X), Scale(r, p.Y), Scale(r, p.Width), Scale(r, p.Height));
        }
    }

    private static float Scale(float r, float value) => MathF.Round(r * value, MidpointRounding.ToEven);

    private static ScreenState ScreenOf(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.Engine.Screen;
    }
}
